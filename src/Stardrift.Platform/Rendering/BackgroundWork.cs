namespace Stardrift.Platform.Rendering;

/// <summary>Work that the frame should not wait for (decoding images ahead of use), run on the thread pool two jobs at a
/// time so that a burst of it leaves the other cores, and the main thread, free.</summary>
internal static class BackgroundWork
{
    static readonly SemaphoreSlim slots = new(2);
    static int pending;

    /// <summary>Jobs queued or running.</summary>
    public static int Pending => Volatile.Read(ref pending);

    public static Task<T> Run<T>(Func<T> work)
    {
        Interlocked.Increment(ref pending);
        return Task.Run(async () =>
        {
            await slots.WaitAsync().ConfigureAwait(false);
            try { return work(); }
            finally
            {
                slots.Release();
                Interlocked.Decrement(ref pending);
            }
        });
    }
}
