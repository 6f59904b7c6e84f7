using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

#pragma warning disable CS8981 // the scene binds to this lower-case class name

/// <summary>Advert hook for a panel: a full-screen advert each time the panel is shown.</summary>
public sealed class splashadd : Component
{
    protected override void OnActivated() => Engine.Services.AdsOrThrow().ShowFullScreenAdvert();
}
