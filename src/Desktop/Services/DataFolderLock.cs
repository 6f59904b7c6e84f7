namespace Cargoway.Desktop.Services;

/// <summary>
/// One running copy of the game per data folder. Each copy saves its whole set of values, so two copies on
/// one folder would erase each other's progress. The lock is the operating system's own lock on
/// cargoway.lock in the folder, held while the game runs: it goes with the process however the process
/// ends, so a crashed copy never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "cargoway.lock";

    // How a lock held elsewhere is reported: EWOULDBLOCK on Linux (11) and macOS (35), a sharing or lock
    // violation on Windows.
    private static readonly int[] HeldElsewhere = { 11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021) };

    private readonly FileStream? _held;

    private DataFolderLock(FileStream? held) => _held = held;

    /// <summary>False when no lock file could be made (a read-only folder, a file in its place): nothing is locked.</summary>
    public bool Held => _held is not null;

    /// <summary>
    /// Takes the folder's lock; null when another running copy holds it. Where no lock file can be made at all,
    /// the run goes on unlocked (<see cref="Held"/> false, <paramref name="problem"/> says why): such a copy
    /// cannot save anything over another's either.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out string? problem)
    {
        problem = null;
        try
        {
            // FileShare.None is an exclusive lock the runtime takes from the operating system (flock on Linux).
            return new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (HeldElsewhere.Contains(e.HResult))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _held?.Dispose();
}
