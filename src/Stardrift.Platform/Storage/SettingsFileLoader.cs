using System.Globalization;
using Stardrift.Platform.App;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.Storage;

/// <summary>What a settings file held when the game started.</summary>
internal sealed record LoadedSettings(
    IReadOnlyList<KeyValuePair<string, SettingValue>> Values,
    byte[]? GoodContents,
    bool RestoredFromBackup);

/// <summary>
/// Reads the settings file at start. A missing file is an empty store. An unreadable one never stops the game:
/// it is moved aside under a timestamped name, the backup is used when it is readable, and one error line says
/// what happened.
/// </summary>
internal static class SettingsFileLoader
{
    public const string CorruptSuffix = ".corrupt-";

    private static readonly LoadedSettings Empty = new([], null, false);

    public static LoadedSettings Load(string path, ILog log, IWallClock clock)
    {
        if (!File.Exists(path))
            return Empty;
        if (TryRead(path, out var values, out var contents, out string problem))
            return new LoadedSettings(values, contents, false);

        string movedTo = MoveAside(path, clock);
        string backup = path + SettingsFileSaver.BackupSuffix;
        string report = $"Settings file '{path}' is unreadable ({problem}); {movedTo}";
        if (!File.Exists(backup))
        {
            log.Error($"{report}, no backup, starting with empty settings.");
            return Empty;
        }
        if (!TryRead(backup, out values, out contents, out string backupProblem))
        {
            log.Error($"{report}, and the backup '{backup}' is unreadable too ({backupProblem}), starting with empty settings.");
            return Empty;
        }
        log.Error($"{report}, loaded the backup '{backup}' instead.");
        return new LoadedSettings(values, contents, true);
    }

    private static bool TryRead(
        string path,
        out IReadOnlyList<KeyValuePair<string, SettingValue>> values,
        out byte[] contents,
        out string problem)
    {
        values = [];
        contents = [];
        try
        {
            contents = File.ReadAllBytes(path);
            values = contents.Length == 0 ? throw new FormatException("the file is empty") : SettingsJson.Parse(contents);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static string MoveAside(string path, IWallClock clock)
    {
        string stamp = clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + CorruptSuffix + stamp;
        for (int n = 2; File.Exists(target); n++)
            target = $"{path}{CorruptSuffix}{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return $"moved it to '{target}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message})";
        }
    }
}
