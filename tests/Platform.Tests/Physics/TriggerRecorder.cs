using Cargoway.Platform.Scenes;

namespace Cargoway.Platform.Tests.Physics;

/// <summary>Writes down every trigger report its object receives, as "+other" for an entry and "-other" for an exit.</summary>
internal sealed class TriggerRecorder : Component
{
    public List<string> Reports { get; } = new();

    protected internal override void OnTriggerEntered(SceneObject other) => Reports.Add("+" + other.Name);
    protected internal override void OnTriggerExited(SceneObject other) => Reports.Add("-" + other.Name);
}
