namespace Cargoway.Platform.Scenes;

/// <summary>Thrown when code addresses a scene object or component after its end-of-frame destroy.</summary>
public sealed class ObjectDestroyedException : InvalidOperationException
{
    public ObjectDestroyedException(string what)
        : base($"{what} was destroyed and can no longer be used") { }
}
