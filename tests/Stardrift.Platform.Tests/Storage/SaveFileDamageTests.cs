/*
 * Loads WindowSettings and NotificationScheduleFile from real files in a temporary folder and
 * checks what comes back, what is logged and what is left on disk. Cases pairs a file name with a
 * kind of damage, Damaged turns the pair into file content, and Load hides the two different
 * loading calls behind one answer: whether the default came back. The other tests cover the size
 * limits, a clean round trip and the conversion of local times. Every clock here is set to Start,
 * and the expected name of a moved file depends on it.
 */
using System.Text;
using Microsoft.Xna.Framework;
using Stardrift.Platform.App;
using Stardrift.Platform.Hosting.Desktop;
using Stardrift.Platform.Notifications;
using Stardrift.Platform.Timing;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Storage;

/// <summary>The window and notifications files have no backup: a damaged one is kept aside with one error and the
/// default is used; a good one is written atomically, leaving no temp file.</summary>
public class SaveFileDamageTests
{
    /// <summary>
    /// The suffix 20261223-174512 expected below is this time written as date and time, so the two
    /// must change together.
    /// </summary>
    static readonly DateTime Start = new(2026, 12, 23, 17, 45, 12);

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        // Two files times eight kinds of damage, less one, gives 15 cases: a negative size is
        // paired with the window file only, since a schedule has no size.
        foreach (string file in new[] { WindowSettings.FileName, NotificationScheduleFile.FileName })
            foreach (string damage in new[] { "empty", "truncated", "garbage", "null", "wrong type", "missing field", "folder in its place", "negative size" })
                if (damage != "negative size" || file == WindowSettings.FileName)
                    cases.Add(file, damage);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADamagedFileIsKeptAsideWithOneErrorAndTheDefaultUsed(string file, string damage)
    {
        using var folder = new TempFolder();
        string path = folder.File(file);
        // The folder gets a subfolder so that it is not empty, and a plain non-recursive delete
        // could not clear it out of the way.
        if (damage == "folder in its place") Directory.CreateDirectory(Path.Combine(path, "inside"));
        else File.WriteAllText(path, Damaged(file, damage));
        var log = new MemoryLog();

        bool isDefault = Load(file, folder.Path, log);

        Assert.True(isDefault);
        // Assert.Single both demands exactly one error and returns it for the checks on its text.
        string error = Assert.Single(log.Errors);
        string movedTo = path + ".corrupt-20261223-174512";
        Assert.Contains(path, error);
        Assert.Contains(movedTo, error);
        // A folder in the file's place is moved as a folder, so either kind counts, and the old
        // path must be free of both.
        Assert.True(File.Exists(movedTo) || Directory.Exists(movedTo));
        Assert.False(File.Exists(path) || Directory.Exists(path));
    }

    [Theory]
    [InlineData(100000, 100000, 1920, 1080, 1920, 1080)] // too big for the display: it used to crash the start
    [InlineData(1280, 720, 1920, 1080, 1280, 720)]
    [InlineData(320, 200, 1920, 1080, 960, 540)] // below the minimum that older versions allowed
    [InlineData(2000, 300, 1920, 1080, 1920, 540)]
    [InlineData(1280, 720, 800, 600, 800, 600)] // a display smaller than the minimum wins
    [InlineData(100000, 100000, 0, 0, 3840, 2160)] // the display could not be asked
    public void TheWindowSizeIsBoundByTheMinimumAndTheDisplay(int width, int height, int displayWidth, int displayHeight, int expectedWidth, int expectedHeight)
    {
        // Each axis is bound on its own: 2000 x 300 on a 1920 x 1080 display gives 1920 x 540, the
        // width cut to the display and the height raised to the minimum.
        var bound = new WindowSettings(width, height, true).BoundTo(new Point(displayWidth, displayHeight));
        Assert.Equal(new WindowSettings(expectedWidth, expectedHeight, true), bound);
    }

    [Fact]
    public void AGoodWindowFileComesBackAndIsWrittenWithoutATempFile()
    {
        using var folder = new TempFolder();
        new WindowSettings(1600, 900, true).Save(folder.Path, new MemoryLog());
        var log = new MemoryLog();

        Assert.Equal(new WindowSettings(1600, 900, true), WindowSettings.Load(folder.Path, log, new ManualWallClock(Start)));
        Assert.Empty(log.Errors);
        // Comparing the whole listing, not just looking for the file, makes any leftover temp or
        // moved file fail the test.
        Assert.Equal([WindowSettings.FileName], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void ANotificationsFileOfLocalTimesWithTheirOffsetReadsAsInstants()
    {
        using var folder = new TempFolder();
        string path = folder.File(NotificationScheduleFile.FileName);
        File.WriteAllText(path, """{"notifications":[{"id":0,"channel":"Rewards","title":"t","text":"x","largeIcon":"large","fireTime":"2026-03-06T20:00:00+01:00","delivered":false}]}""");

        var loaded = Assert.Single(NotificationScheduleFile.Load(path, new MemoryLog(), new ManualWallClock(Start)));

        // 20:00 at an offset of +01:00 is 19:00 in UTC.
        Assert.Equal(new DateTime(2026, 3, 6, 19, 0, 0, DateTimeKind.Utc), loaded.Content.FireTime);
        // DateTime equality compares ticks and ignores Kind, so the check above would pass for a
        // local time too.
        Assert.Equal(DateTimeKind.Utc, loaded.Content.FireTime.Kind);
    }

    /// <summary>
    /// Window settings are loaded by folder and the schedule by full path; the default is
    /// WindowSettings.Default for one and an empty list for the other.
    /// </summary>
    static bool Load(string file, string folder, ILog log)
    {
        var clock = new ManualWallClock(Start);
        return file == WindowSettings.FileName
            ? WindowSettings.Load(folder, log, clock) == WindowSettings.Default
            : NotificationScheduleFile.Load(Path.Combine(folder, file), log, clock).Count == 0;
    }

    /// <summary>
    /// Expects a damage name from Cases other than "folder in its place", which the caller handles
    /// itself; an unknown name throws. "negative size" gives window content whatever the file is,
    /// so it relies on Cases for the right pairing.
    /// </summary>
    static string Damaged(string file, string damage)
    {
        bool window = file == WindowSettings.FileName;
        string good = window
            ? """{"Width":1600,"Height":900,"FullScreen":true}"""
            : """{"notifications":[{"id":0,"channel":"Rewards","title":"t","text":"x","largeIcon":"large","fireTime":"2026-12-24T12:00:00Z","delivered":false}]}""";
        // Some results are broken JSON, while "null", "wrong type", "missing field" and "negative
        // size" parse as JSON and can only be caught by checking the content.
        return damage switch
        {
            "empty" => "",
            "truncated" => good[..(good.Length / 2)],
            "garbage" => Encoding.Latin1.GetString([0xFF, 0x00, 0x7B, 0x22, 0xE9]),
            "null" => "null",
            "wrong type" => window ? """{"Width":"1600","Height":900,"FullScreen":true}""" : """{"notifications":{"id":0}}""",
            "missing field" => window ? """{"Width":1600,"Height":900}""" : """{"notifications":[{"id":0,"channel":"Rewards"}]}""",
            "negative size" => """{"Width":-1600,"Height":900,"FullScreen":false}""",
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
    }
}
