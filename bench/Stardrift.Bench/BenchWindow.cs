using Stardrift.Platform.App;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Hosting.Desktop;
using Stardrift.Platform.Input;
using Stardrift.Platform.Storage;
using Stardrift.Platform.Timing;

namespace Stardrift.Bench;

/// <summary>A real window on a throw-away data folder. Input comes from the benchmark (a manual source), so a scripted
/// player drives the window as it drives the headless host; with --uncapped the host has no fixed time step (and no
/// vsync), so frames measure the work rather than the frame cap.</summary>
internal sealed class BenchWindow : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("stardrift-bench-").FullName;
    readonly FileLog log;
    readonly DesktopHost host;

    public BenchWindow(BenchOptions o, Action<Engine> configure, Action<Engine> start, ISettingsStore? settings = null)
    {
        log = new FileLog(Path.Combine(dataFolder, "bench.log"), console: TextWriter.Null);
        Engine = new Engine(new EngineServices
        {
            Log = log,
            Settings = settings ?? new MemorySettingsStore(),
            WallClock = new SystemWallClock(),
            Input = Input,
            AssetsRoot = AssetsLocator.Find(),
            DataFolder = dataFolder,
        });
        Toolkit.Install(Engine, Stardrift.Platform.Audio.AudioSystem.CreateBackend(log));
        configure(Engine);
        host = new DesktopHost(Engine, dataFolder, start) { UnfocusedSleep = TimeSpan.Zero };
        if (o.Uncapped) host.IsFixedTimeStep = false;
    }

    public Engine Engine { get; }
    public ManualInputSource Input { get; } = new();

    /// <summary>Runs frames until <paramref name="afterFrame"/>, called after each one, returns false.</summary>
    public void Run(Func<bool> afterFrame)
    {
        host.FrameDrawn += () =>
        {
            if (!afterFrame()) host.Exit();
        };
        host.Run();
    }

    public void Dispose()
    {
        host.Dispose();
        Engine.Shutdown();
        log.Dispose();
        try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { }
    }
}
