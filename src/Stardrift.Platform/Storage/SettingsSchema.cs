namespace Stardrift.Platform.Storage;

/// <summary>
/// The kind of value that known keys hold, exactly or by prefix ("PlanetProgress_" and any id after it). A settings
/// file that holds another kind under such a key did not come from the game: it is treated as damaged, since
/// reading it would silently turn the value into its default. Keys the schema does not name may hold any kind.
/// </summary>
public sealed class SettingsSchema
{
    /// <summary>No key is known; any kind is accepted anywhere.</summary>
    public static readonly SettingsSchema Any = new();

    private readonly Dictionary<string, SettingKind> exact = new(StringComparer.Ordinal);
    private readonly List<KeyValuePair<string, SettingKind>> prefixes = [];

    public SettingsSchema Ints(params string[] keys) => Add(keys, SettingKind.Int);
    public SettingsSchema Floats(params string[] keys) => Add(keys, SettingKind.Float);
    public SettingsSchema Strings(params string[] keys) => Add(keys, SettingKind.String);
    public SettingsSchema IntsStartingWith(string prefix) => AddPrefix(prefix, SettingKind.Int);
    public SettingsSchema FloatsStartingWith(string prefix) => AddPrefix(prefix, SettingKind.Float);
    public SettingsSchema StringsStartingWith(string prefix) => AddPrefix(prefix, SettingKind.String);

    internal SettingKind? KindOf(string key)
    {
        if (exact.TryGetValue(key, out var kind))
            return kind;
        foreach (var (prefix, prefixKind) in prefixes)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
                return prefixKind;
        }
        return null;
    }

    private SettingsSchema Add(string[] keys, SettingKind kind)
    {
        if (ReferenceEquals(this, Any))
            throw new InvalidOperationException("Build a new schema rather than changing SettingsSchema.Any");
        foreach (string key in keys)
            exact[key] = kind;
        return this;
    }

    private SettingsSchema AddPrefix(string prefix, SettingKind kind)
    {
        if (ReferenceEquals(this, Any))
            throw new InvalidOperationException("Build a new schema rather than changing SettingsSchema.Any");
        prefixes.Add(new(prefix, kind));
        return this;
    }
}
