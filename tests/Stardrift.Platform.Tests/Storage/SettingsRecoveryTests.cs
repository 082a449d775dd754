/*
 * Opens FileSettingsStore on files, backups and folders that are not as they should be. The main
 * test runs each name in Damages against each state of the backup: SaveTwice makes a good file and
 * backup, Damage spoils the file, then a store is opened, shut down and opened again. The
 * remaining tests cover two bad files in one second, a file without a checksum, a folder deleted
 * between saves, and read-only use.
 */
using System.Text;
using Stardrift.Platform.App;
using Stardrift.Platform.Storage;
using Stardrift.Platform.Timing;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Storage;

public class SettingsRecoveryTests
{
    private static readonly DateTime Start = new(2026, 12, 23, 17, 45, 12);
    private static readonly SettingsSchema Schema = new SettingsSchema().Ints("level", "ConsumableStars");

    /// <summary>
    /// State of the .bak file when the store opens: as SaveTwice left it, deleted, or cut off in
    /// the middle of its JSON.
    /// </summary>
    public enum Backup { Good, None, Bad }

    /// <summary>
    /// Thirteen kinds of damage times three backup states give 39 cases.
    /// </summary>
    public static TheoryData<string, Backup> Cases()
    {
        var cases = new TheoryData<string, Backup>();
        foreach (string damage in Damages)
            foreach (var backup in Enum.GetValues<Backup>())
                cases.Add(damage, backup);
        return cases;
    }

    /// <summary>
    /// Each name needs a branch in Damage, which throws for one it does not know.
    /// </summary>
    private static readonly string[] Damages =
    [
        "missing", "folder in its place", "truncated", "empty", "garbage", "not an object", "version as text",
        "version true", "future version", "int holding text", "stars stored as a string", "flipped bit in a key",
        "flipped bit in a digit",
    ];

    // The file holds level 2 and its backup level 1; whatever happens to the file, the backup's level comes back
    // when it is readable, one error names both files, the damaged file is kept, and the next start is clean.
    [Theory]
    [MemberData(nameof(Cases))]
    public void AnUnusableFileIsKeptAsideWithOneErrorAndTheBackupUsedWhenReadable(string damage, Backup backup)
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        SaveTwice(path);
        byte[]? damaged = Damage(path, damage);
        if (backup == Backup.None)
            File.Delete(path + ".bak");
        if (backup == Backup.Bad)
            File.WriteAllText(path + ".bak", "{\"version\":1,\"val");

        var log = new MemoryLog();
        var store = new FileSettingsStore(path, log, new ManualWallClock(Start), Schema);

        // Level 1 can only come from the backup, as the file held 2. Without a readable backup the
        // key is absent and GetInt gives 0.
        Assert.Equal(backup == Backup.Good ? 1 : 0, store.GetInt("level"));
        if (damage == "missing" && backup == Backup.None)
        {
            Assert.Empty(log.Errors); // neither file: a first start
            return;
        }
        string error = Assert.Single(log.Errors);
        Assert.Contains(path, error);
        if (backup != Backup.None)
            Assert.Contains(path + ".bak", error);
        string movedTo = path + ".corrupt-20261223-174512";
        // No bytes come back for "missing", where nothing can be moved, or for the folder, which
        // has its own check below.
        if (damaged != null)
        {
            Assert.Contains(movedTo, error);
            Assert.Equal(damaged, File.ReadAllBytes(movedTo));
        }
        if (damage == "folder in its place")
            Assert.True(Directory.Exists(movedTo));
        // This file is valid JSON and fails only because Schema wants an int there, so the error
        // must name the key.
        if (damage == "stars stored as a string")
            Assert.Contains("\"ConsumableStars\"", error);

        // The values in use are what the next start finds, even without a change.
        store.Shutdown();
        var next = new MemoryLog();
        // Had the first store left the recovered values only in memory, this one would find no
        // usable file and log an error again.
        using var reopened = new FileSettingsStore(path, next, schema: Schema);
        Assert.Equal(backup == Backup.Good ? 1 : 0, reopened.GetInt("level"));
        Assert.Empty(next.Errors);
    }

    [Fact]
    public void ASecondBadFileInTheSameSecondGetsItsOwnName()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        var clock = new ManualWallClock(Start);
        // Both rounds share one clock standing at Start, so both bad files ask for the same name
        // and the second must get the suffix -2 instead of replacing the first.
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(path, $"bad {i}");
            new FileSettingsStore(path, new MemoryLog(), clock).Shutdown();
        }

        Assert.Equal("bad 0", File.ReadAllText(path + ".corrupt-20261223-174512"));
        Assert.Equal("bad 1", File.ReadAllText(path + ".corrupt-20261223-174512-2"));
    }

    [Fact]
    public void AFileWrittenBeforeTheChecksumIsStillRead()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        // There is no sha256 property here, and its absence alone must not count as damage. The
        // key "name" is not in Schema and is still read.
        File.WriteAllText(path, """{"version":1,"values":{"level":{"int":4},"name":{"string":"Ann"}}}""");

        var log = new MemoryLog();
        using var store = new FileSettingsStore(path, log, schema: Schema);

        Assert.Empty(log.Errors);
        Assert.Equal(4, store.GetInt("level"));
        Assert.Equal("Ann", store.GetString("name"));
    }

    [Fact]
    public void TheDataFolderDeletedWhileRunningIsMadeAgainByTheNextSave()
    {
        using var folder = new TempFolder();
        string data = folder.File("data");
        string path = Path.Combine(data, "settings.json");
        Directory.CreateDirectory(data);
        var log = new MemoryLog();
        using var store = new FileSettingsStore(path, log);
        store.SetInt("level", 1);
        store.Save();

        Directory.Delete(data, recursive: true);
        store.SetInt("level", 2);
        store.Save();

        // The second save has to succeed, yet the lost folder is still reported once, by its path.
        Assert.Contains(data, Assert.Single(log.Errors));
        using var reopened = new FileSettingsStore(path, new MemoryLog());
        Assert.Equal(2, reopened.GetInt("level"));
        // The old backup went with the folder, so this one was made after it.
        Assert.True(File.Exists(path + ".bak"));
        Assert.Empty(Directory.GetFiles(data, "*.tmp"));
    }

    [Fact]
    public void AReadOnlyStoreReadsTheFileAndNeverWrites()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        SaveTwice(path);
        byte[] before = File.ReadAllBytes(path);

        // The store is disposed before the bytes are compared, so a write made while closing would
        // show up too.
        using (var store = new FileSettingsStore(path, new MemoryLog(), readOnly: true))
        {
            Assert.Equal(2, store.GetInt("level"));
            // The change is visible to later reads but lives in memory only; EndOfFrame and Save
            // are both called because either could write it out.
            store.SetInt("level", 3);
            store.EndOfFrame();
            store.Save();
            Assert.Equal(3, store.GetInt("level"));
            Assert.Equal(0, store.Writes);
        }

        Assert.Equal(before, File.ReadAllBytes(path));
    }

    /// <summary>
    /// The second save turns the first content into the backup, leaving level 2 in the file and
    /// level 1 in the .bak file. The tests tell the two apart by that number.
    /// </summary>
    private static void SaveTwice(string path)
    {
        using var store = new FileSettingsStore(path, new MemoryLog());
        store.SetInt("level", 1);
        store.Save();
        store.SetInt("level", 2);
        store.Save();
    }

    /// <summary>Damages the file; returns the damaged bytes left in its place, or null when no file is left.</summary>
    private static byte[]? Damage(string path, string damage)
    {
        byte[] good = File.ReadAllBytes(path);
        switch (damage)
        {
            case "missing":
                File.Delete(path);
                return null;
            case "folder in its place":
                File.Delete(path);
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                return null;
        }
        // The handwritten texts carry no checksum, so they are refused for their shape or version.
        // The two flipped files are still valid JSON with the right kinds of value, so only the
        // checksum can give them away.
        byte[] damaged = damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "empty" => [],
            "garbage" => Garbage(),
            "not an object" => Encoding.UTF8.GetBytes("[1,2]"),
            "version as text" => Encoding.UTF8.GetBytes("""{"version":"1","values":{"level":{"int":2}}}"""),
            "version true" => Encoding.UTF8.GetBytes("""{"version":true,"values":{"level":{"int":2}}}"""),
            "future version" => Encoding.UTF8.GetBytes("""{"version":2,"values":{}}"""),
            "int holding text" => Encoding.UTF8.GetBytes("""{"version":1,"values":{"level":{"int":"two"}}}"""),
            "stars stored as a string" => Encoding.UTF8.GetBytes("""{"version":1,"values":{"ConsumableStars":{"string":"500"},"level":{"int":2}}}"""),
            "flipped bit in a key" => Flip(good, "\"level\"", 2, 0x02), // "level" becomes "lgvel"
            "flipped bit in a digit" => Flip(good, "\"int\": 2", 7, 0x01), // 2 becomes 3
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
        File.WriteAllBytes(path, damaged);
        return damaged;
    }

    /// <summary>
    /// Flips bits at an offset from the first match of near. The match is a char index used as a
    /// byte index, which agrees as long as the text before it is ASCII. The spacing in near must
    /// match what the store writes, or the assertion stops the test.
    /// </summary>
    private static byte[] Flip(byte[] good, string near, int offset, byte bit)
    {
        int at = Encoding.UTF8.GetString(good).IndexOf(near, StringComparison.Ordinal);
        Assert.True(at >= 0, $"'{near}' is not in the file");
        byte[] flipped = (byte[])good.Clone();
        flipped[at + offset] ^= bit;
        return flipped;
    }

    private static byte[] Garbage()
    {
        var bytes = new byte[512];
        // A fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }
}
