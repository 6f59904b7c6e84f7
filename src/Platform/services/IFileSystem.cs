namespace Cargoway.Platform.Services;

/// <summary>
/// The few file operations the services need, so that a test can make one of them fail (a full disk,
/// a read-only folder, a write cut off halfway) without touching the real disk's permissions.
/// </summary>
public interface IFileSystem
{
    bool FileExists(string path);

    /// <summary>True when anything is at the path: a file, a folder, a device, a pipe.</summary>
    bool AnythingAt(string path) => File.Exists(path) || Directory.Exists(path);
    void CreateDirectory(string path);

    /// <summary>
    /// Reads a regular file of at most <paramref name="maxBytes"/>. A folder, a pipe, a device or a longer
    /// file throws <see cref="IOException"/> without being read, so no read blocks or fills the memory.
    /// </summary>
    byte[] ReadAtMost(string path, int maxBytes);

    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the disk itself.</summary>
    void WriteAndFlush(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Appends the bytes to the file (created when missing) and flushes them to the disk.</summary>
    void AppendAndFlush(string path, ReadOnlySpan<byte> bytes);

    /// <summary>Renames a file (or a folder, never replacing one), replacing the destination when asked (atomic within one file system).</summary>
    void Move(string sourcePath, string destinationPath, bool overwrite);

    void Delete(string path);
}
