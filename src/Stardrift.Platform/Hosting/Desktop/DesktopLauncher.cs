using System.Runtime.InteropServices;
using Stardrift.Platform.App;
using Stardrift.Platform.Storage;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>Starts the application in a window: one instance per data folder, a log and a settings store in that folder,
/// the engine with the window's input, SIGTERM handled like the close button. Returns the process exit code.</summary>
public static class DesktopLauncher
{
    /// <param name="configure">Installs facilities and registers scenes, before the window opens.</param>
    /// <param name="start">Loads the first scene, once the window and its graphics device exist.</param>
    public static int Run(AppIdentity identity, LaunchOptions options, Action<Engine> configure, Action<Engine, LaunchOptions> start)
    {
        string name = identity.Name;
        if (options.Error is not null)
        {
            Console.Error.WriteLine($"{name}: {options.Error}\n{LaunchOptions.Usage(identity)}");
            return 2;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"{name} {identity.Version}");
            return 0;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage(identity));
            return 0;
        }
        if (NoDisplayReason() is { } reason)
        {
            Console.Error.WriteLine($"{name} needs a display to open its window: {reason}.");
            return 3;
        }

        string dataFolder = DataFolder.Resolve(identity);
        using var instance = InstanceLock.TryAcquire(Path.Combine(dataFolder, identity.LockFileName));
        if (instance is null)
        {
            Console.Error.WriteLine($"{name} is already running with the data folder {dataFolder}.");
            return 4;
        }

        using var log = new FileLog(Path.Combine(dataFolder, identity.LogFileName));
        using var store = new FileSettingsStore(Path.Combine(dataFolder, "settings.json"), log);
        var engine = new Engine(new EngineServices
        {
            Log = log,
            Settings = store,
            Identity = identity,
            WallClock = new SystemWallClock(),
            Input = new MonoGameInputSource(),
            IsDevelopment = options.IsDevelopment,
            AssetsRoot = AssetsLocator.Find(),
            DataFolder = dataFolder,
            Analytics = new Analytics.JsonLinesAnalyticsSink(Path.Combine(dataFolder, "analytics.jsonl"), new SystemWallClock(), log),
        });
        Toolkit.Install(engine, Audio.AudioSystem.CreateBackend(log));
        log.Info($"{name} starting (data folder {dataFolder}, development mode {(options.IsDevelopment ? "on" : "off")})");
        configure(engine);
        if (options.Scene is { } scene && !engine.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"{name}: no scene named '{scene}'. Scenes: {string.Join(", ", engine.Scenes.RegisteredNames)}");
            engine.Shutdown();
            return 2;
        }

        try
        {
            // Docks group a window with its launcher by this class; SDL reads it when its video system starts.
            SdlLibrary.SetNativeEnvironment("SDL_VIDEO_X11_WMCLASS", identity.WindowClass);
            SdlLibrary.SetHint("SDL_VIDEO_WAYLAND_WMCLASS", identity.WindowClass);
            using var host = new DesktopHost(engine, dataFolder, e => start(e, options));
            using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx => { ctx.Cancel = true; host.RequestTerminate(); });
            using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, ctx => { ctx.Cancel = true; host.RequestTerminate(); });
            host.Run();
        }
        catch (Exception e) when (IsDisplayFailure(e))
        {
            log.Error($"{name} could not open its window: {e.Message}");
            return 3;
        }
        finally
        {
            engine.Shutdown();
        }
        return 0;
    }

    static string? NoDisplayReason()
    {
        if (!RuntimeInformation.IsOSPlatform(OSPlatform.Linux)) return null;
        bool x11 = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return x11 || wayland ? null : "neither DISPLAY nor WAYLAND_DISPLAY is set";
    }

    static bool IsDisplayFailure(Exception e) =>
        e is Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException
        || e.GetType().Name.Contains("NoSuitableGraphicsDevice")
        || e.Message.Contains("SDL", StringComparison.OrdinalIgnoreCase);
}
