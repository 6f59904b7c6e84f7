/*
 * Checks that the menu music survives scene loads as a single, uninterrupted object. Each test
 * starts the menu through ShellHost, takes hold of its music object, and then calls Load to move
 * to the silent scene or to the menu again. The scene source holds builders, so a return to the
 * menu brings a new music copy, which has to give way to the kept one.
 */
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Sound;

namespace Cargoway.Game.Tests.Shell;

public class MenuMusicTests
{
    private const string Silent = "Silent";

    private static CodeSceneSource Scenes() => new CodeSceneSource()
        .Add(ShellHost.MenuScene, () => MenuScene.Build())
        .Add(Silent, () => new Scene(Silent));

    private static void Load(ShellHost shell, string scene)
    {
        shell.Engine.LoadScene(scene);
        shell.Step(2); // the load, then a whole frame of the new scene
    }

    [Fact]
    public void The_first_music_object_is_kept_and_plays_on_in_a_scene_without_one()
    {
        using var shell = new ShellHost(Scenes()).Start(ShellHost.MenuScene);
        var music = shell.Find(MenuScene.MusicObject);

        Load(shell, Silent);

        Assert.Contains(music, shell.Engine.KeptObjects);
        Assert.False(music.IsDestroyed);
        Assert.True(music.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_copy_brought_by_a_later_scene_removes_itself_and_the_kept_music_is_not_restarted(int reloads)
    {
        using var shell = new ShellHost(Scenes()).Start(ShellHost.MenuScene);
        var kept = shell.Find(MenuScene.MusicObject);
        var source = kept.GetComponent<AudioSource>()!;
        // Counted after the menu's start, so the first play is already included and a restart
        // during a reload would raise the number.
        int plays = source.PlayCount;

        for (int i = 0; i < reloads; i++) Load(shell, ShellHost.MenuScene);

        Assert.Equal(new[] { kept }, shell.Engine.FindActiveWithTag("Gamemusic"));
        Assert.Equal(new[] { kept }, shell.Engine.KeptObjects);
        Assert.True(source.IsPlaying);
        Assert.Equal(plays, source.PlayCount);
        Assert.Same(kept, shell.Get<MainMenu>(MenuScene.Root).objectmusic);
        Assert.Empty(shell.Log.Errors);
    }
}
