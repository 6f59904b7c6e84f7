/*
 * Passes each file operation straight to the .NET file classes, so their exceptions reach the
 * caller unchanged.
 */
namespace Cargoway.Platform.Services;

/// <summary>The real disk.</summary>
public sealed class LocalFileSystem : IFileSystem
{
    public static LocalFileSystem Instance { get; } = new();

    public bool FileExists(string path) => File.Exists(path);
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);
    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteAndFlush(string path, ReadOnlySpan<byte> bytes)
    {
        // Create empties an existing file before the write, so a failure midway loses the old
        // contents; writing to another path and then calling Move avoids that.
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        // Past the operating system's cache too: a power cut after the rename must find these bytes.
        stream.Flush(flushToDisk: true);
    }

    public void AppendAndFlush(string path, ReadOnlySpan<byte> bytes)
    {
        // Even an empty span creates a missing file, which lets JsonLinesAnalytics test for write
        // access without adding a line.
        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Move(string sourcePath, string destinationPath, bool overwrite)
        => File.Move(sourcePath, destinationPath, overwrite);

    /// <summary>
    /// A missing file is no error here, but a missing folder throws.
    /// </summary>
    public void Delete(string path) => File.Delete(path);
}
