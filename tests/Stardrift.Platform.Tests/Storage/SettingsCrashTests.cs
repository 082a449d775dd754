/*
 * Starts child processes that save in a loop, kills them at random moments and reopens their files
 * to see that each is whole. The rounds reuse the same files, so a child starts from what the
 * killed one left, and previous carries the counter last found in each file into the next round.
 */
using Stardrift.Platform.App;
using Stardrift.Platform.Storage;
using Stardrift.StoreStress;
using Xunit.Abstractions;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Storage;

public class SettingsCrashTests(ITestOutputHelper output)
{
    private const int Rounds = 8;
    private const int ChildrenPerRound = 4; // each on its own file, for more kills in the same time

    [Fact]
    public void KillingTheProcessMidSaveLeavesAWholeStoreWithEverySavedValue()
    {
        using var folder = new TempFolder();
        // The seed is printed so that the delays of a failing run can be used again.
        int seed = Environment.TickCount;
        output.WriteLine($"seed {seed}");
        var random = new Random(seed);
        string[] paths = Enumerable.Range(0, ChildrenPerRound).Select(i => folder.File($"settings{i}.json")).ToArray();
        int[] previous = new int[ChildrenPerRound];

        for (int round = 0; round < Rounds; round++)
        {
            var children = paths.Select(path => StressChild.Start("save-loop", path)).ToArray();
            try
            {
                // Waiting for a first line means each child has reported a save before it is
                // killed, so LastLine is not null below.
                foreach (var child in children)
                    Assert.StartsWith("saved ", child.NextLine());
                foreach (var child in children)
                {
                    Thread.Sleep(random.Next(1, 60));
                    child.Kill();
                }
                for (int i = 0; i < ChildrenPerRound; i++)
                {
                    Assert.DoesNotContain("ERROR", children[i].Stderr());
                    int acknowledged = int.Parse(children[i].LastLine!["saved ".Length..], System.Globalization.CultureInfo.InvariantCulture);
                    // The file may be ahead of the last reported save, as the kill can fall
                    // between a save and its line, but it may not be behind.
                    previous[i] = CheckWholeStore(paths[i], Math.Max(acknowledged, previous[i]));
                }
            }
            finally
            {
                // Dispose also kills a child that is still running because an assertion failed.
                foreach (var child in children)
                    child.Dispose();
            }
        }

        output.WriteLine($"saves reached: {string.Join(", ", previous)}");
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }

    // Every save the child reported as done survived it, and the file never went back.
    private static int CheckWholeStore(string path, int atLeast)
    {
        var log = new MemoryLog();
        using var store = new FileSettingsStore(path, log);
        Assert.Empty(log.Errors);
        Assert.Null(StressValues.Check(store));
        int counter = store.GetInt(StressValues.CounterKey);
        Assert.InRange(counter, atLeast, int.MaxValue);
        return counter;
    }
}
