using Stardrift.Bench;
using Stardrift.Platform.App;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Hosting.Desktop;
using Stardrift.Platform.Storage;
using Stardrift.Platform.Timing;

// Prints one JSON line: median and 99th-percentile frame time, frames per second and managed bytes per frame.
var options = BenchOptions.Parse(args);
var stats = new FrameStats(options.Warmup, options.Frames);

if (options.Mode == "headless")
{
    using var host = new HeadlessHost(rethrowErrors: true);
    host.LoadScene(BenchScenario.Name, BenchScenario.Build);
    var renderer = new Stardrift.Platform.Rendering.WorldRenderer(host.Engine);
    while (!stats.Done)
    {
        host.Engine.Step(1.0 / 60);
        renderer.Draw(Stardrift.Platform.Rendering.NullDrawBatch.Instance);
        stats.FrameEnded();
    }
}
else
{
    var dataFolder = Directory.CreateTempSubdirectory("stardrift-bench-").FullName;
    using var log = new FileLog(Path.Combine(dataFolder, "bench.log"));
    var engine = new Engine(new EngineServices
    {
        Log = log,
        Settings = new MemorySettingsStore(),
        WallClock = new SystemWallClock(),
        Input = new MonoGameInputSource(),
        AssetsRoot = AssetsLocator.Find(),
    });
    Toolkit.Install(engine, Stardrift.Platform.Audio.AudioSystem.CreateBackend(log));
    engine.Time.TargetFrameRate = 0; // as fast as it goes
    engine.Scenes.Register(BenchScenario.Name, BenchScenario.Build);
    using var host = new DesktopHost(engine, dataFolder, e => e.Scenes.Load(BenchScenario.Name)) { UnfocusedSleep = TimeSpan.Zero };
    host.FrameDrawn += () =>
    {
        stats.FrameEnded();
        if (stats.Done) host.Exit();
    };
    host.Run();
}

Console.WriteLine(stats.ToJson(options.Mode, $"{BenchScenario.SpriteCount} sprites, {BenchScenario.BodyCount} bodies",
    $",\"trigger_begins\":{ContactCounter.Begins}"));
