/*
 * Passes file operations on to the real disk unless Fault selects a failure for them, so code that
 * takes an IFileSystem can be tested on real files. Fault is read at each call, so a test can let
 * one save succeed, arm a fault and disarm it on the same instance. Checking and reading files
 * ignore it.
 */
using Cargoway.Platform.Services;

namespace Cargoway.Platform.Tests.Services;

/// <summary>The real disk, except for one chosen fault.</summary>
public sealed class FaultyFileSystem : IFileSystem
{
    private readonly LocalFileSystem _disk = LocalFileSystem.Instance;

    public FileFault Fault { get; set; }

    public bool FileExists(string path) => _disk.FileExists(path);
    public byte[] ReadAtMost(string path, int maxBytes) => _disk.ReadAtMost(path, maxBytes);

    public void CreateDirectory(string path)
    {
        // A folder that already exists passes, so the failure then comes from the write that
        // follows.
        if (Fault == FileFault.FolderReadOnly && !Directory.Exists(path)) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        _disk.CreateDirectory(path);
    }

    public void WriteAndFlush(string path, ReadOnlySpan<byte> bytes)
    {
        switch (Fault)
        {
            case FileFault.FolderReadOnly:
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            case FileFault.WriteCutOffHalfway:
                // The half is written before the throw, so a damaged file is really there. The
                // division rounds down: 7 bytes leave 3.
                _disk.WriteAndFlush(path, bytes[..(bytes.Length / 2)]);
                throw new IOException("No space left on device");
            default:
                _disk.WriteAndFlush(path, bytes);
                break;
        }
    }

    public void AppendAndFlush(string path, ReadOnlySpan<byte> bytes)
    {
        switch (Fault)
        {
            case FileFault.FolderReadOnly:
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            case FileFault.WriteCutOffHalfway:
                _disk.AppendAndFlush(path, bytes[..(bytes.Length / 2)]);
                throw new IOException("No space left on device");
            default:
                _disk.AppendAndFlush(path, bytes);
                break;
        }
    }

    public void Move(string sourcePath, string destinationPath, bool overwrite)
    {
        // Delete still works under RenameFails, so a caller can remove the temporary file it could
        // not rename.
        if (Fault is FileFault.RenameFails or FileFault.FolderReadOnly) throw new IOException($"could not rename '{sourcePath}'");
        _disk.Move(sourcePath, destinationPath, overwrite);
    }

    public void Delete(string path)
    {
        if (Fault == FileFault.FolderReadOnly) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        _disk.Delete(path);
    }
}
