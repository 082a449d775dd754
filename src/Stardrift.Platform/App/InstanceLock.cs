namespace Stardrift.Platform.App;

/// <summary>
/// Keeps a second copy of the application from running on the same data folder. The holder keeps the lock file open
/// with FileShare.None for its whole life: on Windows that is a sharing lock, on Unix .NET takes an advisory
/// flock. Either way the OS lets go when the process ends, even when it is killed, so a crashed instance never
/// blocks the next start.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    private readonly FileStream stream;

    private InstanceLock(FileStream stream) => this.stream = stream;

    public string FilePath => stream.Name;

    /// <summary>
    /// Takes the lock, or returns null when another instance holds it. Other failures (a missing folder, no
    /// permission) throw, since they do not mean another instance is running.
    /// </summary>
    public static InstanceLock? TryAcquire(string path)
    {
        try
        {
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        // A held lock is reported as a plain IOException (a sharing violation); its subclasses are other failures.
        catch (IOException e) when (e.GetType() == typeof(IOException))
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
