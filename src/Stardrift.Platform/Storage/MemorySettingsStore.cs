namespace Stardrift.Platform.Storage;

/// <summary>
/// A settings store that keeps its values in memory, for tests. It counts explicit saves and the writes a file
/// store would have made, so a test can assert that the game saved.
/// </summary>
public sealed class MemorySettingsStore : TableSettingsStore
{

    /// <summary>Calls of <see cref="Save"/>.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Writes a file store would have made: frames with changes, saves and a shutdown with changes pending.</summary>
    public int WriteCount { get; private set; }

    public bool HasUnsavedChanges => table.Changed;


    public override void Save()
    {
        SaveCount++;
        Write();
    }

    public override void EndOfFrame() => Write();
    public override void Shutdown() => Write();

    private void Write()
    {
        if (!table.Changed)
            return;
        table.TakeSnapshot();
        WriteCount++;
    }
}
