/*
 * Checks that a content source can read a scene's files early through Prepare and use them in a
 * later Build. Both tests work on their own copy of the fixture content, so they may delete or
 * rewrite its files, and they compare object paths or exception messages.
 */
using Cargoway.Platform.Scenes.Loading;

namespace Cargoway.Platform.Tests.Loading;

/// <summary>Reading a scene's files ahead, on a worker thread, while another scene plays.</summary>
public class ScenePreparationTests
{
    [Fact]
    public async Task A_scene_read_ahead_on_a_worker_thread_builds_from_what_was_read_even_once_its_files_are_gone()
    {
        using var content = FixtureContent.Copy();
        var expected = Paths(FixtureContent.OriginalSource().Build("Yard"));
        var source = content.Source();

        // The await matters: Prepare must have finished before the folders go, since Build then
        // has no scene or prefab files left to read.
        await Task.Run(() => source.Prepare("Yard"));
        Directory.Delete(Path.Combine(content.Root, "scenes"), recursive: true);
        Directory.Delete(Path.Combine(content.Root, "prefabs"), recursive: true);

        Assert.Equal(expected, Paths(source.Build("Yard")));
    }

    [Fact]
    public void A_faulty_scene_read_ahead_fails_there_and_fails_again_with_the_same_message_when_loaded()
    {
        using var content = FixtureContent.Copy();
        // The index must list Case, or the load would fail on the scene's name before reaching the
        // Sprocket component.
        content.Write("scenes/index.yaml", "first: Yard\nscenes:\n  Yard: yard.yaml\n  Case: case.yaml\n");
        content.Write("scenes/case.yaml", "objects:\n  - name: A\n    components:\n      - Sprocket: {}\n");
        var source = content.Source();

        var ahead = Assert.Throws<SceneLoadException>(() => source.Prepare("Case"));
        var onLoad = Assert.Throws<SceneLoadException>(() => source.Build("Case"));

        Assert.Equal(ahead.Message, onLoad.Message);
        Assert.Contains("Sprocket", onLoad.Message);
    }

    private static List<string> Paths(Cargoway.Platform.Scenes.Scene scene) => scene.AllObjects().Select(o => o.Path).ToList();
}
