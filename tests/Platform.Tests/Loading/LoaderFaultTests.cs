/*
 * Writes small faulty scene files into a temporary copy of the fixture content and checks how
 * loading reports them. Most faults are rows of one table, and a single test method runs them all:
 * it writes the row's files, builds the scene and compares the exception's file, line, object path
 * and message. Sound files that are missing or unreadable follow another rule, tested separately:
 * the scene still loads, the clip stays null and one line goes to a callback.
 */
using Cargoway.Platform.Scenes.Loading;

namespace Cargoway.Platform.Tests.Loading;

/// <summary>
/// Each kind of fault in a scene or prefab file is refused with one message that names the file, the line and
/// the object path. The scene under test is written to scenes/case.yaml (and a prefab to prefabs/case.yaml) in a
/// copy of the fixture content, so it can use the fixture's prefabs, clips and materials.
/// </summary>
public class LoaderFaultTests
{
    public static readonly TheoryData<string, string, string?, string, int, string?, string> Faults = new()
    {
        {
            "unknown class", """
            objects:
              - name: A
                components:
                  - Sprocket: {}
            """, null, "scenes/case.yaml", 4, "A", "unknown component class 'Sprocket'"
        },
        {
            "class name held by two classes", """
            objects:
              - name: A
                components:
                  - Twin
            """, null, "scenes/case.yaml", 4, "A",
            "'Twin' is ambiguous|Cargoway.Platform.Tests.Loading.Left.Twin|Cargoway.Platform.Tests.Loading.Right.Twin"
        },
        {
            "abstract class", """
            objects:
              - name: A
                components:
                  - Component
            """, null, "scenes/case.yaml", 4, "A", "Component is abstract"
        },
        {
            "unknown field", """
            objects:
              - name: A
                components:
                  - LoaderProbe: { Cont: 3 }
            """, null, "scenes/case.yaml", 4, "A", "LoaderProbe has no public field or settable property 'Cont'"
        },
        {
            "field name in the wrong case", """
            objects:
              - name: A
                components:
                  - LoaderProbe: { okl1s: x }
            """, null, "scenes/case.yaml", 4, "A", "no public field or settable property 'okl1s'"
        },
        {
            "text for a number", """
            objects:
              - name: A
                components:
                  - LoaderProbe:
                      Count: three
            """, null, "scenes/case.yaml", 5, "A", "LoaderProbe.Count expects a whole number, not 'three'"
        },
        {
            "single value for a list", """
            objects:
              - name: A
                components:
                  - LoaderProbe:
                      Items: A
            """, null, "scenes/case.yaml", 5, "A", "LoaderProbe.Items expects a list"
        },
        {
            "two numbers for a vector", """
            objects:
              - name: A
                components:
                  - LoaderProbe:
                      Offset: [1, 2]
            """, null, "scenes/case.yaml", 5, "A", "LoaderProbe.Offset expects [x, y, z], not a list"
        },
        {
            "unknown enum name", """
            objects:
              - name: A
                components:
                  - LoaderProbe:
                      Mode: Sleeping
            """, null, "scenes/case.yaml", 5, "A", "expects one of Idle, Busy, not 'Sleeping'"
        },
        {
            "colour channel above one", """
            objects:
              - name: A
                components:
                  - LoaderProbe:
                      Tint: [255, 128, 0]
            """, null, "scenes/case.yaml", 5, "A", "colour channels run from 0 to 1"
        },
        {
            "empty value for a number", """
            objects:
              - name: A
                components:
                  - LoaderProbe:
                      Ratio:
            """, null, "scenes/case.yaml", 5, "A", "LoaderProbe.Ratio needs a number; it cannot be left empty"
        },
        {
            "reference to no object", """
            objects:
              - name: A
                components:
                  - LoaderProbe:
                      Target: A/Wheel
            """, null, "scenes/case.yaml", 5, "A", "no object at 'A/Wheel': 'A' has no child named 'Wheel'"
        },
        {
            "reference through two objects of one name", """
            objects:
              - name: A
                components:
                  - LoaderProbe: { Target: A/B }
                children:
                  - name: B
                  - name: B
            """, null, "scenes/case.yaml", 4, "A", "the path 'A/B' is ambiguous"
        },
        {
            "reference to a component the object lacks", """
            objects:
              - name: A
                components:
                  - LoaderProbe:
                      Speaker: A
            """, null, "scenes/case.yaml", 5, "A", "'A' has no AudioSource"
        },
        {
            "reference to a component past the last of its class", """
            objects:
              - name: A
                components:
                  - AudioSource
                  - LoaderProbe: { Speaker: "A#AudioSource[1]" }
            """, null, "scenes/case.yaml", 5, "A", "'A' has no AudioSource number 1 (counting from 0)"
        },
        {
            "reference to a component of the wrong class", """
            objects:
              - name: A
                components:
                  - LoaderProbe:
                      Speaker: A#LoaderProbe
            """, null, "scenes/case.yaml", 5, "A", "LoaderProbe.Speaker holds AudioSource components, and LoaderProbe is not one"
        },
        {
            "material that does not exist", """
            objects:
              - name: A
                components:
                  - LoaderProbe:
                      Surface: Velvet
            """, null, "scenes/case.yaml", 5, "A", "no material named 'Velvet'"
        },
        {
            "handler that does not exist", """
            objects:
              - name: A
                components:
                  - LoaderProbe
                  - Button:
                      Bindings:
                        - A:LoaderProbe.Jump
            """, null, "scenes/case.yaml", 7, "A", "LoaderProbe has no public handler Jump() without arguments"
        },
        {
            "handler called with an argument it does not take", """
            objects:
              - name: A
                components:
                  - LoaderProbe
                  - Button:
                      Bindings:
                        - A:LoaderProbe.Next(3)
            """, null, "scenes/case.yaml", 7, "A", "LoaderProbe has no public handler Next(int)"
        },
        {
            "binding to an object without the handler's class", """
            objects:
              - name: A
                components:
                  - Button:
                      Bindings:
                        - B:LoaderProbe.Next
              - name: B
            """, null, "scenes/case.yaml", 6, "A", "button binding: 'B' has no LoaderProbe"
        },
        {
            "prefab that does not exist", """
            objects:
              - name: Ghost
                prefab: trucks/none.yaml
            """, null, "scenes/case.yaml", 3, "Ghost", "no prefab 'trucks/none.yaml'"
        },
        {
            "fault inside a prefab file", """
            objects:
              - prefab: case.yaml
                name: Placed
            """, """
            name: Thing
            components:
              - LoaderProbe: { Flag: maybe }
            """, "prefabs/case.yaml", 3, "Thing", "LoaderProbe.Flag expects true or false, not 'maybe'"
        },
        {
            "prefab that places itself", """
            objects:
              - prefab: case.yaml
            """, """
            name: Loop
            children:
              - prefab: case.yaml
            """, "prefabs/case.yaml", 3, "Loop", "the prefab 'case.yaml' places itself"
        },
        {
            "override of an object the prefab lacks", """
            objects:
              - prefab: trucks/small.yaml
                name: Red
                overrides:
                  Cab/Siren:
                    AudioSource: { Volume: 1 }
            """, null, "scenes/case.yaml", 6, "Red", "no object at 'Cab/Siren': 'Cab' has no child named 'Siren'"
        },
        {
            "unknown key on an object", """
            objects:
              - name: A
                positon: [1, 2, 3]
            """, null, "scenes/case.yaml", 3, "A", "unknown key 'positon' in an object"
        },
        {
            "object without a name", """
            objects:
              - name: A
                children:
                  - tag: Player
            """, null, "scenes/case.yaml", 4, "A", "a child of this object needs a name:"
        },
        {
            "unknown key at the top of a scene", """
            object:
              - name: A
            """, null, "scenes/case.yaml", 1, null, "unknown key 'object' in a scene file"
        },
        {
            "YAML syntax: unclosed bracket", """
            objects:
              - name: A
                position: [1, 2
              - name: B
            """, null, "scenes/case.yaml", 3, null, "YAML syntax error: the file ends inside an unclosed bracket"
        },
        {
            "YAML syntax: broken indentation", """
            objects:
              - name: A
                 tag: B
            """, null, "scenes/case.yaml", 3, null, "YAML syntax error"
        },
        {
            "YAML syntax: a key written twice", """
            objects:
              - name: A
                tag: X
                tag: Y
            """, null, "scenes/case.yaml", 4, null, "YAML syntax error: Duplicate key"
        },
    };

    /// <summary>
    /// Each row runs as a test of its own, with the parameters in the same order as the columns of
    /// the table.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_file_is_refused_with_one_message_naming_file_line_and_object(
        string fault, string scene, string? prefab, string file, int line, string? objectPath, string expected)
    {
        // Every row gets its own folder, deleted at the end, so the case.yaml files of different
        // rows cannot meet and the shared fixtures stay unchanged.
        using var content = FixtureContent.Copy();
        // A raw string literal ends without a line break, so one is added to close the last line
        // of the file. It comes after the text and leaves the expected line numbers as they are.
        content.Write("scenes/case.yaml", scene + "\n");
        // A null prefab means that the row needs only the scene; no prefabs/case.yaml is written
        // then.
        if (prefab is not null) content.Write("prefabs/case.yaml", prefab + "\n");

        // The file is named relative to the scenes folder, and the row's label serves as the scene
        // name. Assert.Throws accepts only this exact exception type, so a parser error that
        // escaped unwrapped would fail the row.
        var e = Assert.Throws<SceneLoadException>(() => content.Source().BuildFile("case.yaml", fault));

        // Comparing the three as one tuple shows all of them in the failure message, not just the
        // first that differs.
        Assert.Equal((file, line, objectPath), (e.File, e.Line, e.ObjectPath));
        Assert.StartsWith($"{file}, line {line}" + (objectPath is null ? ":" : $", object '{objectPath}':"), e.Message);
        // A bar separates pieces that must each occur somewhere in the message, in any order. The
        // row for 'Twin' has three: the complaint and the full names of both classes. A bar
        // therefore cannot be part of an expected text.
        foreach (var part in expected.Split('|')) Assert.Contains(part, e.Message);
    }

    /// <summary>
    /// One case names a file that does not exist, the other a file that exists but has no WAV
    /// header; both must end the same way, apart from the message.
    /// </summary>
    [Theory]
    [InlineData("audio/missing.wav", "no audio file 'audio/missing.wav'")]
    [InlineData("audio/not-a-wav.wav", "the audio file cannot be used: audio/not-a-wav.wav is not a WAV file (no RIFF/WAVE header)")]
    public void A_missing_or_broken_sound_file_leaves_its_source_silent_with_one_line_and_the_scene_loads(string clip, string expected)
    {
        using var content = FixtureContent.Copy();
        content.Write("scenes/case.yaml", $"""
            objects:
              - name: A
                components:
                  - AudioSource:
                      Clip: {clip}
              - name: B
              - name: C
                components:
                  - AudioSource:
                      Clip: {clip}
            """ + "\n");
        // A second scene names the same clip, to show that the single report covers the source and
        // not just one scene.
        content.Write("scenes/other.yaml", $"""
            objects:
              - name: D
                components:
                  - AudioSource:
                      Clip: {clip}
            """ + "\n");
        // All three builds go through this one source, since a new source for each build could not
        // show that repeats are held back between them.
        var source = content.Source();
        var reported = new List<string>();
        // Set before the first build, because that build is the one expected to report.
        source.ReportAssetProblem = reported.Add;

        var scene = source.BuildFile("case.yaml", "case");
        // Building the same file again must add no second line. Over the three builds the clip is
        // named five times: two, two and one.
        source.BuildFile("case.yaml", "case again");
        var other = source.BuildFile("other.yaml", "other");

        // One line for the file, however many objects and scenes use it.
        Assert.Null(scene.Find("A")!.GetComponent<Sound.AudioSource>()!.Clip);
        // The later use gets no report of its own, but its clip must be null just like the first.
        Assert.Null(scene.Find("C")!.GetComponent<Sound.AudioSource>()!.Clip);
        Assert.Null(other.Find("D")!.GetComponent<Sound.AudioSource>()!.Clip);
        Assert.NotNull(scene.Find("B"));
        // Fails on an empty list as well as on two lines, so the problem must be reported, and
        // only once.
        var line = Assert.Single(reported);
        Assert.StartsWith("scenes/case.yaml, line 5, object 'A':", line);
        Assert.Contains(expected, line);
    }
}
