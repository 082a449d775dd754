/*
 * Reads and writes go straight to one SettingsTable per instance, with setters wrapping the value
 * in a SettingValue first. Nothing here saves on a write: subclasses decide that in Save,
 * EndOfFrame and Shutdown.
 */
namespace Stardrift.Platform.Storage;

/// <summary>The reading and writing of values, shared by the stores: they differ only in how changes are kept.</summary>
public abstract class TableSettingsStore : ISettingsStore
{
    /// <summary>
    /// Private protected, so only subclasses in this assembly can reach the table directly.
    /// </summary>
    private protected readonly SettingsTable table = new();

    public bool HasKey(string key) => table.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => table.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => table.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => table.GetString(key, defaultValue);
    public void SetInt(string key, int value) => table.Set(key, SettingValue.FromInt(value));
    public void SetFloat(string key, float value) => table.Set(key, SettingValue.FromFloat(value));

    public void SetString(string key, string value)
    {
        // Throws before the table is touched, so a null leaves the key's value as it was.
        ArgumentNullException.ThrowIfNull(value);
        table.Set(key, SettingValue.FromString(value));
    }

    public void DeleteKey(string key) => table.Delete(key);

    public abstract void Save();
    public abstract void EndOfFrame();
    public abstract void Shutdown();
}
