using Stardrift.Platform.App;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.Storage;

/// <summary>What a settings file held when the game started. <see cref="Recovered"/>: the file was unusable, so
/// the values in use (the backup's, or none) are to be written in its place at once.</summary>
internal sealed record LoadedSettings(
    IReadOnlyList<KeyValuePair<string, SettingValue>> Values,
    byte[]? GoodContents,
    bool Recovered);

/// <summary>
/// Reads the settings file at start. No file and no backup is a first start: an empty store. Anything else that
/// leaves the file unusable never stops the game, nor lets the next save overwrite the backup with nothing: a
/// damaged file (or a folder in its place) is moved aside under a timestamped name, the backup is used when it
/// is readable, and one error line says what happened. A file counts as damaged when it is not JSON, not of the
/// store's shape, holds a kind the schema does not allow, or fails its checksum.
/// </summary>
internal static class SettingsFileLoader
{
    private static readonly LoadedSettings FirstStart = new([], null, false);
    private static readonly LoadedSettings Lost = new([], null, true);

    public static LoadedSettings Load(string path, ILog log, IWallClock clock, SettingsSchema schema)
    {
        string problem;
        bool missing = false;
        if (Directory.Exists(path))
            problem = $"is a folder, not a file; {FileAside.Move(path, clock)}";
        else if (!File.Exists(path))
            (problem, missing) = ("is missing", true);
        else if (TryRead(path, schema, out var values, out var contents, out string why))
            return new LoadedSettings(values, contents, false);
        else
            problem = $"is unreadable ({why}); {FileAside.Move(path, clock)}";

        string backup = path + SettingsFileSaver.BackupSuffix;
        if (!File.Exists(backup) && !Directory.Exists(backup))
        {
            if (!missing) // without either file this is the first start
                log.Error($"Settings file '{path}' {problem}, no backup, starting with empty settings.");
            return missing ? FirstStart : Lost;
        }
        if (!TryRead(backup, schema, out var backupValues, out var backupContents, out string backupProblem))
        {
            log.Error($"Settings file '{path}' {problem}, and the backup '{backup}' is unreadable too ({backupProblem}), starting with empty settings.");
            return Lost;
        }
        log.Error($"Settings file '{path}' {problem}; loaded the backup '{backup}' instead.");
        return new LoadedSettings(backupValues, backupContents, true);
    }

    private static bool TryRead(
        string path,
        SettingsSchema schema,
        out IReadOnlyList<KeyValuePair<string, SettingValue>> values,
        out byte[] contents,
        out string problem)
    {
        values = [];
        contents = [];
        try
        {
            contents = File.ReadAllBytes(path);
            values = contents.Length == 0 ? throw new FormatException("the file is empty") : SettingsJson.Parse(contents, schema);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }
}
