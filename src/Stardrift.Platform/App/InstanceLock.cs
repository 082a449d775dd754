namespace Stardrift.Platform.App;

/// <summary>
/// Keeps a second copy of the application from running on the same data folder. The holder keeps the lock file open
/// with FileShare.None for its whole life: on Windows that is a sharing lock, on Unix .NET takes an advisory
/// flock. Either way the OS lets go when the process ends, even when it is killed, so a crashed instance never
/// blocks the next start.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    private const int WouldBlockLinux = 11; // EWOULDBLOCK: the flock is held
    private const int WouldBlockMac = 35;
    private const int SharingViolation = 32; // ERROR_SHARING_VIOLATION, ERROR_LOCK_VIOLATION
    private const int LockViolation = 33;

    private readonly FileStream stream;

    private InstanceLock(FileStream stream) => this.stream = stream;

    public string FilePath => stream.Name;

    /// <summary>
    /// Takes the lock, or returns null when another process holds it. Every other failure (a missing or read-only
    /// folder, a full disk, no permission) throws, since it does not mean another instance is running.
    /// </summary>
    public static InstanceLock? TryAcquire(string path)
    {
        try
        {
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();

    // A held lock is a plain IOException carrying the OS's "would block" or sharing-violation code; a full disk or
    // a read-only file system is a plain IOException too, with its own code.
    private static bool IsHeldElsewhere(IOException e)
    {
        if (e.GetType() != typeof(IOException))
            return false;
        if (OperatingSystem.IsWindows())
            return (e.HResult & 0xFFFF) is SharingViolation or LockViolation;
        return e.HResult == (OperatingSystem.IsMacOS() ? WouldBlockMac : WouldBlockLinux);
    }
}
