namespace Stardrift.Platform.Storage;

/// <summary>
/// A settings store that keeps its values in memory, for tests. It counts explicit saves and the writes a file
/// store would have made, so a test can assert that the game saved.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly SettingsTable table = new();

    /// <summary>Calls of <see cref="Save"/>.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Writes a file store would have made: frames with changes, saves and a shutdown with changes pending.</summary>
    public int WriteCount { get; private set; }

    public bool HasUnsavedChanges => table.Changed;

    public bool HasKey(string key) => table.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => table.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => table.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => table.GetString(key, defaultValue);
    public void SetInt(string key, int value) => table.Set(key, SettingValue.FromInt(value));
    public void SetFloat(string key, float value) => table.Set(key, SettingValue.FromFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        table.Set(key, SettingValue.FromString(value));
    }

    public void DeleteKey(string key) => table.Delete(key);

    public void Save()
    {
        SaveCount++;
        Write();
    }

    public void EndOfFrame() => Write();
    public void Shutdown() => Write();

    private void Write()
    {
        if (!table.Changed)
            return;
        table.TakeSnapshot();
        WriteCount++;
    }
}
