using Stardrift.Platform.App;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.Storage;

/// <summary>
/// The settings store kept in a JSON file (format in <see cref="SettingsJson"/>). Each frame's changes go out in
/// one atomic write on a background thread; <see cref="Save"/> waits for its write. The previous good file is
/// kept as "&lt;file&gt;.bak". When the disk refuses a write the game carries on with the values in memory.
/// A read-only store (for a data folder the game cannot write) reads the file and never writes.
/// </summary>
public sealed class FileSettingsStore : TableSettingsStore, IDisposable
{
    private readonly SettingsFileSaver saver;
    private readonly SettingsWriteQueue? queue;
    private long lastTicket;

    public FileSettingsStore(string path, ILog log, IWallClock? clock = null, SettingsSchema? schema = null, bool readOnly = false)
    {
        ArgumentNullException.ThrowIfNull(log);
        FilePath = Path.GetFullPath(path);
        var loaded = SettingsFileLoader.Load(FilePath, log, clock ?? new SystemWallClock(), schema ?? SettingsSchema.Any);
        table.Load(loaded.Values);
        saver = new SettingsFileSaver(FilePath, log) { PreviousGood = loaded.GoodContents };
        if (readOnly)
            return;
        queue = new SettingsWriteQueue(saver.Write);
        // The file was unusable: put the values in use (the backup's, or none) in its place, so the next start
        // finds a good file and reports nothing again.
        if (loaded.Recovered)
            lastTicket = queue.Enqueue(table.TakeSnapshot());
    }

    public string FilePath { get; }

    /// <summary>Disk writes started so far, for tests.</summary>
    internal int Writes => saver.Writes;

    public override void EndOfFrame()
    {
        if (table.Changed)
            Enqueue();
    }

    public override void Save()
    {
        // A failed write is tried again here even without new changes: the caller wants the values on disk.
        if (table.Changed || saver.LastWriteFailed)
            Enqueue();
        queue?.WaitFor(lastTicket);
    }

    public override void Shutdown()
    {
        EndOfFrame();
        queue?.Stop();
    }

    public void Dispose() => Shutdown();

    private void Enqueue()
    {
        var snapshot = table.TakeSnapshot();
        if (queue != null)
            lastTicket = queue.Enqueue(snapshot);
    }
}
