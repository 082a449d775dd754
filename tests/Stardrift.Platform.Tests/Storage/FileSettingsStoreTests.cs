/*
 * Covers the settings store from values in memory to JSON on disk and back. Setters change memory,
 * EndOfFrame hands a frame's changes to a background write, Save waits until they are on disk, and
 * Shutdown writes what is still pending. Writes counts the files written, which lets the tests
 * show that unchanged values cost nothing. Reloading goes through a second store on the same path,
 * so results come from the file and not from the first store's memory.
 */
using System.Globalization;
using System.Text.Json;
using Stardrift.Platform.App;
using Stardrift.Platform.Storage;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Storage;

public class FileSettingsStoreTests
{
    /// <summary>
    /// Chosen for their edges: the largest and smallest values, negative zero, numbers that need
    /// many digits, and the three that plain JSON numbers can't express.
    /// </summary>
    private static readonly float[] Floats =
    [
        0.1f, 1e-7f, float.MaxValue, float.MinValue, float.Epsilon, -0f, 1f / 3f, 123456.79f,
        float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    ];

    private static readonly int[] Ints = [0, -1, int.MinValue, int.MaxValue];

    private static readonly string[] Strings = ["", "Привет, мир", "quote \" backslash \\ tab \t line \n", "🚀", "1,5"];

    [Theory]
    [InlineData("ru-RU")]
    [InlineData("de-DE")]
    public void EveryKindComesBackExactlyUnderADecimalCommaCulture(string culture)
    {
        using var scope = new CultureScope(culture);
        // Guards the test itself: without real culture data the separator would be a dot, and the
        // test would pass without proving anything.
        Assert.Equal(",", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator);
        using var folder = new TempFolder();
        string path = folder.File("settings.json");

        using var writer = new FileSettingsStore(path, new MemoryLog());
        for (int i = 0; i < Floats.Length; i++)
            writer.SetFloat($"f{i}", Floats[i]);
        for (int i = 0; i < Ints.Length; i++)
            writer.SetInt($"i{i}", Ints[i]);
        for (int i = 0; i < Strings.Length; i++)
            writer.SetString($"s{i}", Strings[i]);
        writer.Save();

        // Read while the writer is still open: Save alone must have put everything on disk.
        var log = new MemoryLog();
        using var reader = new FileSettingsStore(path, log);
        Assert.Empty(log.Errors);
        // Compared by bits because -0f equals 0f in an ordinary comparison, so a lost sign would
        // go unnoticed.
        for (int i = 0; i < Floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(Floats[i]), BitConverter.SingleToInt32Bits(reader.GetFloat($"f{i}")));
        for (int i = 0; i < Ints.Length; i++)
            Assert.Equal(Ints[i], reader.GetInt($"i{i}"));
        for (int i = 0; i < Strings.Length; i++)
            Assert.Equal(Strings[i], reader.GetString($"s{i}"));

        using var json = JsonDocument.Parse(File.ReadAllBytes(path));
        var values = json.RootElement.GetProperty("values");
        Assert.Equal(1, json.RootElement.GetProperty("version").GetInt32());
        // The raw text must be the short form with a dot, neither "0,1" nor 0.100000001. Each
        // value is stored under its kind, as in {"f0": {"float": 0.1}}.
        Assert.Equal("0.1", values.GetProperty("f0").GetProperty("float").GetRawText());
        Assert.Equal(-1, values.GetProperty("i1").GetProperty("int").GetInt32());
    }

    [Fact]
    public void AFramesChangesGoOutInOneWriteAndQuietFramesWriteNothing()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        var store = new FileSettingsStore(path, new MemoryLog());

        // 50 integers, a string and a deletion make 52 changes before the one EndOfFrame, and they
        // must end up in a single write.
        for (int i = 0; i < 50; i++)
            store.SetInt($"k{i}", i);
        store.SetString("name", "Ann");
        store.DeleteKey("k0");
        store.EndOfFrame();
        store.Save(); // waits for the frame's write and adds none
        Assert.Equal(1, store.Writes);

        for (int frame = 0; frame < 20; frame++)
        {
            // k1 already holds 1, so setting it again is no change and must not cause a write at
            // the end of the frame.
            store.SetInt("k1", 1);
            store.EndOfFrame();
        }
        store.Save();
        Assert.Equal(1, store.Writes);

        store.SetInt("k1", 100);
        // No EndOfFrame comes before it, so the value 100 reaches the disk through Shutdown alone,
        // as the second write.
        store.Shutdown();
        Assert.Equal(2, store.Writes);

        using var reloaded = new FileSettingsStore(path, new MemoryLog());
        Assert.Equal((100, 49, "Ann", false), (reloaded.GetInt("k1"), reloaded.GetInt("k49"), reloaded.GetString("name"), reloaded.HasKey("k0")));
    }

    [Fact]
    public void BackgroundWritesLandInFrameOrder()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        var store = new FileSettingsStore(path, new MemoryLog());
        for (int frame = 1; frame <= 300; frame++)
        {
            // Both values grow with the frame, so an older write landing last would leave a number
            // and a length below 300. Frames follow without waiting, which gives the writes a
            // chance to overtake one another.
            store.SetInt("frame", frame);
            store.SetString("trail", new string('x', frame));
            store.EndOfFrame();
        }
        store.Shutdown();

        using var reloaded = new FileSettingsStore(path, new MemoryLog());
        Assert.Equal((300, 300), (reloaded.GetInt("frame"), reloaded.GetString("trail").Length));
    }

    [Fact]
    public void UnchangedFramesAndReadsAllocateNothing()
    {
        using var folder = new TempFolder();
        using var store = new FileSettingsStore(folder.File("settings.json"), new MemoryLog());
        store.SetInt("lives", 3);
        store.SetFloat("volume", 0.5f);
        store.SetString("name", "Ann");
        store.EndOfFrame();
        // An unmeasured first round, so that one-time costs of the first calls don't count as
        // allocations per frame.
        SteadyFrame(store);

        // Counts the bytes of this thread alone, so it measures what the game's own frame pays and
        // not what a background writer does.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
            SteadyFrame(store);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void TheBackupHoldsThePreviousSave()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        // Each Save replaces the file, and the version before it moves to .bak: after levels 1 and
        // 2, the backup holds 1. Without the first Save there would be no earlier version to keep.
        using (var store = new FileSettingsStore(path, new MemoryLog()))
        {
            store.SetInt("level", 1);
            store.Save();
            store.SetInt("level", 2);
            store.Save();
        }

        // The backup has the same format as the main file, so an ordinary store can open it.
        using var backup = new FileSettingsStore(path + ".bak", new MemoryLog());
        Assert.Equal(1, backup.GetInt("level"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void TheFolderIsFlushedOnLinux()
    {
        using var folder = new TempFolder();
        // Flush returns whether it did the work, so the expected result is true on Linux and false
        // elsewhere.
        Assert.Equal(OperatingSystem.IsLinux(), DirectorySync.Flush(folder.Path));
    }

    /// <summary>
    /// One frame of typical use: reads of existing keys, a read and its fallback for a missing key,
    /// and a set that changes nothing. Keys are constant strings, because building them here would
    /// allocate and spoil the measurement. "lives" must already be 3, or the set would count as a
    /// change.
    /// </summary>
    private static void SteadyFrame(ISettingsStore store)
    {
        store.GetInt("lives");
        store.GetFloat("volume");
        store.GetString("name");
        store.GetString("missing", "none");
        store.HasKey("lives");
        store.SetInt("lives", 3);
        store.EndOfFrame();
    }
}
