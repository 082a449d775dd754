namespace Stardrift.Platform.Rendering;

/// <summary>Work that the frame should not wait for (decoding images ahead of use), run on the thread pool two jobs at a
/// time so that a burst of it leaves the other cores, and the main thread, free.</summary>
internal static class BackgroundWork
{
    static readonly SemaphoreSlim slots = new(2);

    public static Task<T> Run<T>(Func<T> work) => Task.Run(async () =>
    {
        await slots.WaitAsync().ConfigureAwait(false);
        try { return work(); }
        finally { slots.Release(); }
    });
}
