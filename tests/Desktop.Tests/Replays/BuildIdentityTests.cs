/*
 * Checks the identity computed from a content folder: the same for the same content, different
 * once a scene or prefab file changes. Of is called again after each edit and compared with an
 * earlier result, so the order of the edits matters. OrUnknown covers content that cannot be read.
 */
using Cargoway.Desktop.Replays;
using Cargoway.Platform.Services;
using Cargoway.TestSupport;

namespace Cargoway.Desktop.Tests.Replays;

public class BuildIdentityTests
{
    [Fact]
    public void The_identity_follows_every_change_to_what_a_level_is_built_from_and_nothing_else()
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(content.File("scenes"));
        Directory.CreateDirectory(content.File("prefabs/trucks"));
        File.WriteAllText(content.File("scenes/gameplay.yaml"), "roots: []\n");
        File.WriteAllText(content.File("prefabs/trucks/truck.yaml"), "mass: 9000\n");
        File.WriteAllText(content.File("levels.json"), "[]");
        string first = BuildIdentity.Of(content.Path);

        Assert.Equal(first, BuildIdentity.Of(content.Path));
        File.WriteAllText(content.File("settings.yaml"), "fog: false\n"); // the player's settings travel in the replay, not the build
        Assert.Equal(first, BuildIdentity.Of(content.Path));

        // The new text is as long as the old, so a check of file sizes alone would miss it.
        File.WriteAllText(content.File("prefabs/trucks/truck.yaml"), "mass: 9001\n");
        string heavier = BuildIdentity.Of(content.Path);
        Assert.NotEqual(first, heavier);
        // Moving the file keeps its bytes, so only the name can change the identity; the
        // comparison is with heavier because the mass already differs from first.
        File.Move(content.File("prefabs/trucks/truck.yaml"), content.File("prefabs/trucks/lorry.yaml"));
        Assert.NotEqual(heavier, BuildIdentity.Of(content.Path));
    }

    [Fact]
    public void Content_that_cannot_be_read_gives_an_identity_no_other_copy_shares()
    {
        using var content = new TempFolder();
        Directory.CreateDirectory(content.File("scenes"));
        // A scene file that names one gone missing: listed, but not read, even by root.
        File.CreateSymbolicLink(content.File("scenes/gameplay.yaml"), "/nonexistent/gameplay.yaml");
        var log = new DiagnosticLog();
        // Both calls see the same folder, yet their results must differ, so unreadable content
        // does not match even itself.
        string a = BuildIdentity.OrUnknown(content.Path, log), b = BuildIdentity.OrUnknown(content.Path, log);
        Assert.NotEqual(a, b);
        Assert.StartsWith("unknown-", a);
        Assert.Contains(log.Lines, l => l.Contains("could not be read for its identity"));
    }
}
