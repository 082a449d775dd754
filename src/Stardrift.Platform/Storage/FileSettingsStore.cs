using Stardrift.Platform.App;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.Storage;

/// <summary>
/// The settings store kept in a JSON file (format in <see cref="SettingsJson"/>). Each frame's changes go out in
/// one atomic write on a background thread; <see cref="Save"/> waits for its write. The previous good file is
/// kept as "&lt;file&gt;.bak". When the disk refuses a write the game carries on with the values in memory.
/// </summary>
public sealed class FileSettingsStore : TableSettingsStore, IDisposable
{
    private readonly SettingsFileSaver saver;
    private readonly SettingsWriteQueue queue;
    private long lastTicket;

    public FileSettingsStore(string path, ILog log, IWallClock? clock = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(path);
        var loaded = SettingsFileLoader.Load(FilePath, log, clock ?? new SystemWallClock());
        table.Load(loaded.Values);
        saver = new SettingsFileSaver(FilePath, log) { PreviousGood = loaded.GoodContents };
        queue = new SettingsWriteQueue(saver.Write);
        // The unreadable file was moved aside: put the backup's values back in its place.
        if (loaded.RestoredFromBackup)
            lastTicket = queue.Enqueue(table.TakeSnapshot());
    }

    public string FilePath { get; }

    /// <summary>Disk writes started so far, for tests.</summary>
    internal int Writes => saver.Writes;


    public override void EndOfFrame()
    {
        if (table.Changed)
            lastTicket = queue.Enqueue(table.TakeSnapshot());
    }

    public override void Save()
    {
        // A failed write is tried again here even without new changes: the caller wants the values on disk.
        if (table.Changed || saver.LastWriteFailed)
            lastTicket = queue.Enqueue(table.TakeSnapshot());
        queue.WaitFor(lastTicket);
    }

    public override void Shutdown()
    {
        EndOfFrame();
        queue.Stop();
    }

    public void Dispose() => Shutdown();
}
