namespace Stardrift.Platform.App;

/// <summary>A log that keeps its lines in memory, for tests. Safe to write from any thread.</summary>
public sealed class MemoryLog : ILog
{
    private readonly object gate = new();
    private readonly List<string> infos = [];
    private readonly List<string> errors = [];

    public IReadOnlyList<string> Infos
    {
        get
        {
            lock (gate)
                return infos.ToArray();
        }
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (gate)
                return errors.ToArray();
        }
    }

    public void Info(string message)
    {
        lock (gate)
            infos.Add(message);
    }

    public void Error(string message)
    {
        lock (gate)
            errors.Add(message);
    }
}
