/*
 * Runs the headless start-up three times in one process and writes each run's time, game state and
 * logged errors to the test output; it asserts nothing, so only an exception that escapes makes it
 * fail.
 */
using System.Diagnostics;
using Stardrift.Core;
using Stardrift.Platform.App;
using Stardrift.Platform.Hosting;
using Stardrift.Scenes;
using Xunit.Abstractions;

namespace Stardrift.Tests.Startup;

[Collection(Stardrift.Tests.Core.StaticStateCollection.Name)]
public class ScratchTiming(ITestOutputHelper output)
{
    [Fact]
    public void Time_startup()
    {
        for (int run = 0; run < 3; run++)
        {
            // Started before the host is built, so the time includes its construction as well as
            // the three frames.
            var sw = Stopwatch.StartNew();
            using var host = new HeadlessHost(rethrowErrors: false, isDevelopment: false);
            host.Engine.Screen.Resize(1920, 1080);
            GameSetup.Configure(host.Engine);
            host.Engine.Scenes.Load(MainSceneBuilder.Name);
            host.Step(3);
            output.WriteLine($"run {run}: {sw.ElapsedMilliseconds} ms state {Logic.GetState()} errors {((MemoryLog)host.Log).Errors.Count}");
            foreach (var e in ((MemoryLog)host.Log).Errors) output.WriteLine(e);
        }
    }
}
