namespace Cargoway.Platform.Services;

/// <summary>The real disk.</summary>
public sealed class LocalFileSystem : IFileSystem
{
    public static LocalFileSystem Instance { get; } = new();

    public bool FileExists(string path) => File.Exists(path);
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public byte[] ReadAtMost(string path, int maxBytes)
    {
        // The size the operating system reports decides before anything is opened: opening a pipe waits for a
        // writer, and devices report no size (so an empty file and a device are refused alike).
        var info = new FileInfo(path);
        var target = info.LinkTarget is null ? info : File.ResolveLinkTarget(path, returnFinalTarget: true) as FileInfo ?? info;
        if (!target.Exists) throw new IOException(Directory.Exists(target.FullName) ? "it is a folder, not a file" : "the file is missing");
        long length = target.Length;
        if (length == 0) throw new IOException("it is empty or not a regular file");
        if (length > maxBytes) throw new IOException($"it holds {length} bytes, more than the {maxBytes} it may");

        using var stream = new FileStream(target.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // One byte past the size: a file that grew since (or lied about its size) is refused, not read on and on.
        var buffer = new byte[length + 1];
        int total = 0, read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        if (total > length) throw new IOException("it grew while being read");
        return buffer[..total];
    }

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
    {
        if (Directory.Exists(sourcePath)) Directory.Move(sourcePath, destinationPath);
        else File.Move(sourcePath, destinationPath, overwrite);
    }

    /// <summary>
    /// A missing file is no error here, but a missing folder throws.
    /// </summary>
    public void Delete(string path) => File.Delete(path);
}
