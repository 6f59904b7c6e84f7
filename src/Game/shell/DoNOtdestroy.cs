using Cargoway.Platform.Scenes;

namespace Cargoway.Game;

/// <summary>
/// Keeps the menu-music object alive across scene loads. A scene that brings its own copy while the kept
/// one lives sees two objects with the tag as the copy wakes, and the copy removes itself, so the music
/// that is already playing goes on untouched.
/// </summary>
public sealed class DoNOtdestroy : Component
{
    private const string MusicTag = "Gamemusic";

    protected override void OnWake()
    {
        // This object carries the tag itself, so two or more means an earlier copy is already kept.
        if (Engine.FindActiveWithTag(MusicTag).Count >= 2) Object.Destroy();

        // Also for a copy that is going: the end-of-frame destroy removes it from the kept objects again.
        Engine.KeepAcrossLoads(Object);
    }
}
