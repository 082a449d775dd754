using System.Text;
using Stardrift.Platform.App;
using Stardrift.Platform.Storage;
using Stardrift.Platform.Timing;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Storage;

public class SettingsRecoveryTests
{
    private static readonly DateTime Start = new(2026, 12, 23, 17, 45, 12);

    public enum Backup { Good, None, Bad }

    [Theory]
    [InlineData("truncated", Backup.Good)]
    [InlineData("empty", Backup.Good)]
    [InlineData("garbage", Backup.Good)]
    [InlineData("wrong kind", Backup.Good)]
    [InlineData("future version", Backup.Good)]
    [InlineData("garbage", Backup.None)]
    [InlineData("truncated", Backup.Bad)]
    public void AnUnreadableFileIsMovedAsideWithOneErrorAndTheBackupUsedWhenReadable(string damage, Backup backup)
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        SaveTwice(path); // the file holds level 2, its backup level 1
        byte[] damaged = Damage(File.ReadAllBytes(path), damage);
        File.WriteAllBytes(path, damaged);
        if (backup == Backup.None)
            File.Delete(path + ".bak");
        if (backup == Backup.Bad)
            File.WriteAllText(path + ".bak", "{\"version\":1,\"val");

        var log = new MemoryLog();
        var store = new FileSettingsStore(path, log, new ManualWallClock(Start));

        string movedTo = path + ".corrupt-20261223-174512";
        Assert.Equal(backup == Backup.Good ? 1 : 0, store.GetInt("level"));
        Assert.Equal(damaged, File.ReadAllBytes(movedTo));
        string error = Assert.Single(log.Errors);
        Assert.Contains(path, error);
        Assert.Contains(movedTo, error);

        // The values in use are what the next start finds, even without a change.
        store.Shutdown();
        var next = new MemoryLog();
        using var reopened = new FileSettingsStore(path, next);
        Assert.Equal(backup == Backup.Good ? 1 : 0, reopened.GetInt("level"));
        Assert.Empty(next.Errors);
    }

    [Fact]
    public void ASecondBadFileInTheSameSecondGetsItsOwnName()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        var clock = new ManualWallClock(Start);
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(path, $"bad {i}");
            new FileSettingsStore(path, new MemoryLog(), clock).Shutdown();
        }

        Assert.Equal("bad 0", File.ReadAllText(path + ".corrupt-20261223-174512"));
        Assert.Equal("bad 1", File.ReadAllText(path + ".corrupt-20261223-174512-2"));
    }

    [Fact]
    public void AMissingFileIsAnEmptyStoreEvenWithABackupBeside()
    {
        // Deleting the settings file is how a player resets the game; the backup must not undo that.
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        SaveTwice(path);
        File.Delete(path);

        var log = new MemoryLog();
        using var store = new FileSettingsStore(path, log);
        Assert.False(store.HasKey("level"));
        Assert.Empty(log.Errors);
    }

    private static void SaveTwice(string path)
    {
        using var store = new FileSettingsStore(path, new MemoryLog());
        store.SetInt("level", 1);
        store.Save();
        store.SetInt("level", 2);
        store.Save();
    }

    private static byte[] Damage(byte[] good, string damage) => damage switch
    {
        "truncated" => good[..(good.Length / 2)],
        "empty" => [],
        "garbage" => Garbage(),
        "wrong kind" => Encoding.UTF8.GetBytes("""{"version":1,"values":{"level":{"int":"two"}}}"""),
        "future version" => Encoding.UTF8.GetBytes("""{"version":2,"values":{}}"""),
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    private static byte[] Garbage()
    {
        var bytes = new byte[512];
        new Random(7).NextBytes(bytes);
        return bytes;
    }
}
