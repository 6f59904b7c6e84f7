/*
 * Times how long it takes to build a scene from YAML files on disk. Setup writes a scene index,
 * one generated scene, a crate prefab and a short sound into a fresh temporary folder, then builds
 * the scene once to check its size. Both benchmarks read that folder: one through the source kept
 * from Setup, the other through a new source on each call. Cleanup deletes the folder, so it has
 * to run last.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Cargoway.Platform.Scenes;
using Cargoway.Platform.Scenes.Loading;

namespace Cargoway.Bench;

/// <summary>
/// Loading a generated scene the size of the gameplay scene: 15 level groups of 56 blocks, each block with a
/// placed crate prefab (4 objects, a clip, a button binding) and a waypoint marker, and per level a route whose
/// waypoint list points forward at the markers: 5,071 objects in all.
/// <c>Rebuild</c> is every later load of the scene (files already read); <c>FirstLoad</c> reads and checks them too.
/// Runs in process: the bench project's file name differs from its assembly name, which the out-of-process
/// runner cannot find.
/// </summary>
[MemoryDiagnoser]

public class SceneLoadBenchmarks
{
    private const int LevelCount = 15;
    private const int BlocksPerLevel = 56;
    private const string SceneName = "Generated";

    private string _root = "";
    private SceneFileSource _warm = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The GUID gives each run its own folder, so runs side by side don't overwrite or delete
        // each other's files.
        _root = Path.Combine(Path.GetTempPath(), "cargoway-scene-bench-" + Guid.NewGuid().ToString("N"));
        Write("scenes/index.yaml", $"first: {SceneName}\nscenes:\n  {SceneName}: generated.yaml\n");
        Write("scenes/generated.yaml", GeneratedScene());
        Write("prefabs/props/crate.yaml", Crate);
        WriteSilentWav("audio/knock.wav", seconds: 0.2);
        _warm = new SceneFileSource(_root, typeof(SceneLoadBenchmarks).Assembly);
        // This build also makes the kept source read its files before timing starts, so Rebuild
        // doesn't pay for that.
        int count = _warm.Build(SceneName).AllObjects().Count();
        // One Levels root; per level the group and its Route; per block the block, the crate's
        // four objects and the Marker. That is 1 + 15 * (2 + 56 * 6) = 5071. Change these numbers
        // together with the crate or the generated text, or Setup throws.
        if (count != 1 + LevelCount * (2 + BlocksPerLevel * 6))
            throw new InvalidOperationException($"the generated scene has {count} objects, not the expected count");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_root, recursive: true);

    [Benchmark]
    public Scene Rebuild() => _warm.Build(SceneName);

    /// <summary>
    /// The source is made inside the timed call, so nothing held by an earlier source instance is
    /// reused.
    /// </summary>
    [Benchmark]
    public Scene FirstLoad() => new SceneFileSource(_root, typeof(SceneLoadBenchmarks).Assembly).Build(SceneName);

    /// <summary>
    /// The generated scene overrides the Light on Lid by name, and Setup writes the sound to the
    /// path in Clip, so renames must be made in both places.
    /// </summary>
    private const string Crate = """
        name: Crate
        components:
          - AudioSource: { Clip: audio/knock.wav, Volume: 0.5 }
          - RigidBody: { Kind: Dynamic, Drag: 2 }
        children:
          - name: Lid
            position: [0, 0.5, 0]
            components:
              - Light: { Color: "#ffeecc", Intensity: 0.5 }
          - name: Tag
            components:
              - Label: { Text: crate, Color: [1, 1, 1] }
          - name: Knock
            components:
              - Button: { Bindings: [".:AudioSource.Play", self.Hide] }
        """;

    private static string GeneratedScene()
    {
        var s = new StringBuilder("objects:\n  - name: Levels\n    children:\n");
        for (int level = 0; level < LevelCount; level++)
        {
            string group = $"Level{level:00}";
            s.Append(CultureInfo.InvariantCulture, $"      - name: {group}\n        active: false\n        children:\n");
            s.Append("          - name: Route\n            components:\n              - PathFollower:\n                  Speed: 3\n                  Waypoints:\n");
            // These paths name blocks written further down, so the name format must match the one
            // used for the blocks below.
            for (int b = 0; b < BlocksPerLevel; b++)
                s.Append(CultureInfo.InvariantCulture, $"                    - Levels/{group}/Block{b:000}/Marker\n");
            for (int b = 0; b < BlocksPerLevel; b++)
            {
                // Blocks stand 4 apart along x and levels 50 apart along z, so the last block is
                // at [220, 0, 700]. The leading spaces are YAML structure: they make each block a
                // sibling of Route.
                s.Append(CultureInfo.InvariantCulture, $"          - name: Block{b:000}\n            position: [{b * 4}, 0, {level * 50}]\n");
                s.Append("            rotation: [0, 90, 0]\n            components:\n              - RigidBody: { Kind: Static }\n");
                s.Append("            children:\n              - prefab: props/crate.yaml\n                position: [0, 1, 0]\n");
                s.Append("                overrides:\n                  Lid:\n                    Light: { Intensity: 0.8 }\n");
                s.Append("              - name: Marker\n                position: [0, 0, 2]\n");
            }
        }
        return s.ToString();
    }

    private void Write(string relative, string text)
    {
        var full = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    private void WriteSilentWav(string relative, double seconds)
    {
        const int rate = 8000;
        // One byte per sample: 0.2 seconds at 8000 gives 1600 bytes.
        int data = (int)(rate * seconds);
        var full = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        using var w = new BinaryWriter(File.Create(full));
        // The RIFF size leaves out its own first 8 bytes, so it is the 44-byte header less 8, plus
        // the data.
        w.Write("RIFF"u8); w.Write(36 + data); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate); w.Write((short)1); w.Write((short)8);
        w.Write("data"u8); w.Write(data); w.Write(new byte[data]);
    }
}
