namespace Cargoway.Platform.Tests.Services;

/// <summary>Where a <see cref="FaultyFileSystem"/> fails once it is armed.</summary>
public enum FileFault
{
    None,
    /// <summary>Half the bytes of a write or an append reach the file, then the disk is full.</summary>
    WriteCutOffHalfway,
    /// <summary>The new file is written but the rename over the old one fails.</summary>
    RenameFails,
    /// <summary>The folder refuses every change, as a read-only folder does.</summary>
    FolderReadOnly,
}
