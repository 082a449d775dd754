namespace Stardrift.Platform.Storage;

/// <summary>
/// Hands snapshots to a background thread that writes them in order, so no frame waits on the disk. Each
/// snapshot holds every value, so when the thread falls behind only the newest waiting one is written.
/// After <see cref="Stop"/> snapshots are written on the caller's thread.
/// </summary>
internal sealed class SettingsWriteQueue
{
    private readonly object gate = new();
    private readonly Action<KeyValuePair<string, SettingValue>[]> write;
    private readonly Thread thread;
    private KeyValuePair<string, SettingValue>[]? waiting;
    private long queued;
    private long written;
    private bool stopping;
    private bool stopped;

    public SettingsWriteQueue(Action<KeyValuePair<string, SettingValue>[]> write)
    {
        this.write = write;
        thread = new Thread(Run) { IsBackground = true, Name = "Settings writer" };
        thread.Start();
    }

    /// <summary>Queues a snapshot and returns its ticket for <see cref="WaitFor"/>.</summary>
    public long Enqueue(KeyValuePair<string, SettingValue>[] snapshot)
    {
        lock (gate)
        {
            long ticket = ++queued;
            if (stopped)
            {
                write(snapshot);
                written = ticket;
                return ticket;
            }
            waiting = snapshot;
            Monitor.PulseAll(gate);
            return ticket;
        }
    }

    /// <summary>Blocks until the snapshot with this ticket, or a newer one, has been written.</summary>
    public void WaitFor(long ticket)
    {
        lock (gate)
        {
            while (written < ticket)
                Monitor.Wait(gate);
        }
    }

    /// <summary>Writes what is waiting, then ends the thread and waits for it.</summary>
    public void Stop()
    {
        lock (gate)
        {
            if (stopping)
                return;
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thread.Join();
        lock (gate)
            stopped = true;
    }

    private void Run()
    {
        while (true)
        {
            KeyValuePair<string, SettingValue>[] snapshot;
            long ticket;
            lock (gate)
            {
                while (waiting == null && !stopping)
                    Monitor.Wait(gate);
                if (waiting == null)
                    return;
                snapshot = waiting;
                ticket = queued;
                waiting = null;
            }

            try
            {
                write(snapshot);
            }
            finally
            {
                lock (gate)
                {
                    written = ticket;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }
}
