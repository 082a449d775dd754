using Stardrift.Platform.App;

namespace Stardrift.Platform.Storage;

/// <summary>
/// Writes snapshots of a settings store to its file, one at a time and from one thread at a time: the previous
/// good contents go to the backup, then the new contents replace the file, then the folder is flushed. A failing
/// disk is reported once per streak of failures, and once more when writing works again. A data folder deleted
/// while the game runs is made again and gets both files.
/// </summary>
internal sealed class SettingsFileSaver(string path, ILog log)
{
    public const string BackupSuffix = ".bak";

    private readonly string directory = Path.GetDirectoryName(path) ?? ".";
    private volatile bool failing;
    private int writes;

    /// <summary>The contents of the good file now on disk, which become the backup on the next write.</summary>
    public byte[]? PreviousGood { get; set; }

    public bool LastWriteFailed => failing;
    public int Writes => Volatile.Read(ref writes);

    public void Write(KeyValuePair<string, SettingValue>[] snapshot)
    {
        Interlocked.Increment(ref writes);
        byte[] contents = SettingsJson.Serialize(snapshot);
        bool recreated = false;
        try
        {
            if (PreviousGood is { } previous)
                recreated = AtomicFile.Replace(path + BackupSuffix, previous);
            recreated |= AtomicFile.Replace(path, contents);
            DirectorySync.Flush(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
                log.Error($"Could not save settings to '{path}': {e.Message} The game keeps its settings in memory and tries again on the next change.");
            failing = true;
            return;
        }

        PreviousGood = contents;
        if (recreated)
            log.Error($"The data folder '{directory}' was missing (deleted while the game ran?); made it again and saved the settings to '{path}'.");
        if (failing)
            log.Info($"Settings saved to '{path}' again.");
        failing = false;
    }
}
