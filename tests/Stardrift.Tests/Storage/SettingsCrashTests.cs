/*
 * Kills a child process while it saves settings in a loop, six times on the same file. After each
 * kill the file is reopened and must load without errors, pass StressValues.Check and hold a
 * counter no lower than the last acknowledged save. Each child starts from the file the killed one
 * left.
 */
using Stardrift.Platform.App;
using Stardrift.Platform.Storage;
using Stardrift.StoreStress;
using Xunit.Abstractions;

namespace Stardrift.Tests.Storage;

public class SettingsCrashTests(ITestOutputHelper output)
{
    [Fact]
    public void KillingTheProcessMidSaveLeavesAWholeStoreWithEverySavedValue()
    {
        using var folder = new TempFolder();
        string path = folder.File("settings.json");
        int seed = Environment.TickCount;
        output.WriteLine($"seed {seed}");
        var random = new Random(seed);
        int previous = 0;

        for (int round = 0; round < 6; round++)
        {
            int acknowledged;
            using (var child = StressChild.Start("save-loop", path))
            {
                // Waiting for one finished save gives LastLine a number to parse; the random 1 to
                // 119 ms then vary where the kill lands.
                Assert.StartsWith("saved ", child.NextLine());
                Thread.Sleep(random.Next(1, 120));
                child.Kill();
                acknowledged = int.Parse(child.LastLine!["saved ".Length..]);
                Assert.DoesNotContain("ERROR", child.Stderr());
            }

            var log = new MemoryLog();
            using var store = new FileSettingsStore(path, log);
            // Can be higher than the acknowledged number, as a save may reach the file before the
            // child reports it.
            int counter = store.GetInt(StressValues.CounterKey);
            output.WriteLine($"round {round}: child acknowledged save {acknowledged}, file holds save {counter}");
            Assert.Empty(log.Errors);
            Assert.Null(StressValues.Check(store));
            // Every save the child reported as done survived it, and the file never went back.
            Assert.InRange(counter, Math.Max(acknowledged, previous), int.MaxValue);
            previous = counter;
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }
}
