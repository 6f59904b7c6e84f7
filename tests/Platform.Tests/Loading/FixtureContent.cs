using Cargoway.Platform.Scenes.Loading;

namespace Cargoway.Platform.Tests.Loading;

/// <summary>
/// The fixture content folder copied next to the tests, and throw-away copies of it into which a test
/// writes files of its own.
/// </summary>
public sealed class FixtureContent : IDisposable
{
    public static readonly string Original = Path.Combine(AppContext.BaseDirectory, "Loading", "Fixtures");

    private FixtureContent(string root) => Root = root;

    public string Root { get; }

    public static SceneFileSource OriginalSource() => new(Original, typeof(LoaderProbe).Assembly);

    /// <summary>A fresh copy of the fixtures in a temporary folder.</summary>
    public static FixtureContent Copy()
    {
        var root = Path.Combine(Path.GetTempPath(), "cargoway-loader-" + Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.GetFiles(Original, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(Original, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return new FixtureContent(root);
    }

    /// <summary>Writes a content file (path relative to the content folder, "/" separated).</summary>
    public void Write(string relativePath, string text)
    {
        var full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public SceneFileSource Source() => new(Root, typeof(LoaderProbe).Assembly);

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { /* a leftover temporary folder harms nothing */ }
    }
}
