namespace Cargoway.Desktop.Services;

/// <summary>Another running copy of the game holds the data folder, so this copy must not start.</summary>
public sealed class AnotherCopyRunningException : Exception
{
    public AnotherCopyRunningException(string folder)
        : base($"another copy of Cargoway is already running on the data folder '{folder}'; close it first, or give this one its own --data-dir")
        => Folder = folder;

    public string Folder { get; }
}
