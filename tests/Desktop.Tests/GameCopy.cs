namespace Cargoway.Desktop.Tests;

/// <summary>
/// A copy of the game program and its content folder in a temporary folder, for runs on broken content: a test
/// breaks one file of the copy and puts it back when done.
/// </summary>
public sealed class GameCopy : IDisposable
{
    private static readonly string[] ProgramFiles =
        ["Cargoway.dll", "Cargoway.deps.json", "Cargoway.runtimeconfig.json", "Cargoway.Game.dll", "Cargoway.Platform.dll",
         "Aether.Physics2D.dll", "Raylib-cs.dll", "YamlDotNet.dll"];

    public GameCopy()
    {
        Root = Directory.CreateTempSubdirectory("cargoway-copy-").FullName;
        foreach (var file in ProgramFiles) File.Copy(Path.Combine(AppContext.BaseDirectory, file), Path.Combine(Root, file));
        foreach (var folder in new[] { "runtimes", "content" }) CopyFolder(Path.Combine(AppContext.BaseDirectory, folder), Path.Combine(Root, folder));
    }

    public string Root { get; }
    public string Program => Path.Combine(Root, "Cargoway.dll");
    public string Content => Path.Combine(Root, "content");

    /// <summary>Replaces a content file (path under content/) with this text, or removes it (null), until disposed.</summary>
    public IDisposable Break(string contentPath, string? text)
    {
        string path = Path.Combine(Content, contentPath);
        byte[] original = File.ReadAllBytes(path);
        if (text is null) File.Delete(path);
        else File.WriteAllText(path, text);
        return new Restore(() => File.WriteAllBytes(path, original));
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
