namespace Stardrift.Platform.Storage;

/// <summary>
/// The values of a settings store and whether they changed since the last snapshot. Reads and unchanged frames
/// allocate nothing; setting a key to the value it already holds is not a change.
/// </summary>
internal sealed class SettingsTable
{
    private readonly Dictionary<string, SettingValue> values = new(StringComparer.Ordinal);

    public bool Changed { get; private set; }
    public int Count => values.Count;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(key, out var v) && v.Kind == SettingKind.String ? v.String : defaultValue;

    public void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        values[key] = value;
        Changed = true;
    }

    public void Delete(string key)
    {
        if (values.Remove(key))
            Changed = true;
    }

    /// <summary>Replaces the contents with loaded values; not a change.</summary>
    public void Load(IEnumerable<KeyValuePair<string, SettingValue>> entries)
    {
        values.Clear();
        foreach (var (key, value) in entries)
            values[key] = value;
        Changed = false;
    }

    /// <summary>Copies the values for a write and clears <see cref="Changed"/>.</summary>
    public KeyValuePair<string, SettingValue>[] TakeSnapshot()
    {
        Changed = false;
        var snapshot = new KeyValuePair<string, SettingValue>[values.Count];
        ((ICollection<KeyValuePair<string, SettingValue>>)values).CopyTo(snapshot, 0);
        return snapshot;
    }
}
