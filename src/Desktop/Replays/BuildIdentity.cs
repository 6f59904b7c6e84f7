using System.Security.Cryptography;
using System.Text;
using Cargoway.Game;
using Cargoway.Platform.Services;

namespace Cargoway.Desktop.Replays;

/// <summary>
/// What a run's replay depends on, as one short text: the compiled game code (the version ids of the engine,
/// game and desktop assemblies, which change whenever their code does) and the content a level is built from
/// (scene files, prefabs, the level list, animation controllers). Two builds with the same identity play a
/// recorded input the same way.
/// </summary>
public static class BuildIdentity
{
    private static readonly string[] ContentFolders = ["scenes", "prefabs", "animations"];
    private static readonly string[] ContentFiles = ["levels.json", "materials.yaml"];

    public static string Of(string contentFolder)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var assembly in new[] { typeof(EngineServices).Assembly, typeof(GamePlay).Assembly, typeof(BuildIdentity).Assembly })
            hash.AppendData(assembly.ManifestModule.ModuleVersionId.ToByteArray());
        foreach (var file in ContentPaths(contentFolder))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(contentFolder, file).Replace('\\', '/') + "\n"));
            hash.AppendData(File.ReadAllBytes(file));
        }
        return Convert.ToHexString(hash.GetHashAndReset())[..20].ToLowerInvariant();
    }

    /// <summary>The identity, or, when the content cannot be read, one that matches no other build (logged).</summary>
    public static string OrUnknown(string contentFolder, DiagnosticLog log)
    {
        try { return Of(contentFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the build's content could not be read for its identity ({e.Message}): its runs can be replayed by no other copy");
            return "unknown-" + Guid.NewGuid().ToString("N")[..12];
        }
    }

    private static List<string> ContentPaths(string contentFolder)
    {
        var paths = new List<string>();
        foreach (var folder in ContentFolders)
        {
            string full = Path.Combine(contentFolder, folder);
            if (Directory.Exists(full)) paths.AddRange(Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories));
        }
        foreach (var file in ContentFiles)
        {
            string full = Path.Combine(contentFolder, file);
            if (File.Exists(full)) paths.Add(full);
        }
        paths.Sort(StringComparer.Ordinal);
        return paths;
    }
}
