namespace Stardrift.Platform.Resources;

public sealed partial class ResourceLoader
{
    [ThreadStatic] static bool onPreloadThread;
    Task? preload;

    /// <summary>Runs <paramref name="work"/> (loads into this loader's cache) on a worker thread, for start-up work
    /// that can overlap something the main thread must wait for anyway, such as the window opening. The loader is
    /// the worker's alone until it is done: the first call from any other thread waits for it. A failure is left
    /// for that later load to meet and report.</summary>
    public void Preload(Action<ResourceLoader> work)
    {
        AwaitPreload();
        preload = Task.Run(() =>
        {
            onPreloadThread = true;
            try { work(this); }
            catch (Exception) { }
            finally { onPreloadThread = false; }
        });
    }

    void AwaitPreload()
    {
        if (preload is not { } running || onPreloadThread) return;
        // Waiting is the point here: the work was the caller's own, started early.
        running.GetAwaiter().GetResult();
        preload = null;
    }
}
