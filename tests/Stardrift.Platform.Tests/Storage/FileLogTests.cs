/*
 * Checks the file log's line format, its change of files between runs and its behaviour under
 * parallel writers. Opening a log moves the previous file to the same name with ".old", and each
 * line goes to both the file and the console writer. A fixed clock makes whole lines comparable,
 * and the logs are disposed before their files are read.
 */
using System.Text.RegularExpressions;
using Stardrift.Platform.App;
using Stardrift.Platform.Timing;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Storage;

public class FileLogTests
{
    private static readonly DateTime Stamp = new(2026, 12, 23, 17, 45, 12, 345);

    [Fact]
    public void EachRunStartsAFreshLogAndKeepsThePreviousOne()
    {
        // A Buddhist-calendar culture shows a timestamp formatted in the current culture.
        using var culture = new CultureScope("th-TH");
        using var folder = new TempFolder();
        var clock = new ManualWallClock(Stamp);
        using (var first = new FileLog(folder.File("app.log"), clock, new StringWriter()))
            first.Info("first run");

        var console = new StringWriter();
        using (var second = new FileLog(folder.File("app.log"), clock, console))
            second.Error("second run");

        // Levels are padded to five characters, so ERROR is followed by one space and INFO by two.
        // Under the Thai calendar the year would read 2569 instead of 2026.
        string line = "2026-12-23 17:45:12.345 ERROR second run";
        Assert.Equal([line], File.ReadAllLines(folder.File("app.log")));
        Assert.Equal(["2026-12-23 17:45:12.345 INFO  first run"], File.ReadAllLines(folder.File("app.log.old")));
        Assert.Equal(line + Environment.NewLine, console.ToString());
    }

    [Fact]
    public void LinesFromManyThreadsStayWhole()
    {
        using var folder = new TempFolder();
        var console = new StringWriter();
        using (var log = new FileLog(folder.File("app.log"), new ManualWallClock(Stamp), console))
            Parallel.For(0, 8, thread =>
            {
                for (int i = 0; i < 500; i++)
                    log.Info($"thread {thread} line {i}");
            });

        var pattern = new Regex(@"^2026-12-23 17:45:12\.345 INFO  (thread \d line \d+)$");
        foreach (string[] lines in new[] { File.ReadAllLines(folder.File("app.log")), console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries) })
        {
            // Mixed lines fail the pattern and turn up as "bad: ...". The set also removes
            // repeats, so 8 threads × 500 lines must give 4000 lines and 4000 distinct messages; a
            // lost or doubled line breaks one of the counts.
            var messages = lines.Select(l => pattern.Match(l) is { Success: true } m ? m.Groups[1].Value : "bad: " + l).ToHashSet();
            Assert.Equal(4000, lines.Length);
            Assert.Equal(4000, messages.Count);
            Assert.DoesNotContain(messages, m => m.StartsWith("bad"));
        }
    }
}
