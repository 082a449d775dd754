using System.Runtime.InteropServices;
using Stardrift.Platform.App;
using Stardrift.Platform.Storage;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>Starts the application in a window: one instance per data folder, a log and a settings store in that
/// folder, the engine with the window's input, SIGINT, SIGTERM and SIGHUP handled like the close button. A data
/// folder the game cannot write still lets the player play, unsaved, after saying so once. Anything thrown and
/// not handled, on any thread, is written to the log before the process ends. Returns the exit code
/// (<see cref="ExitCodes"/>).</summary>
public static class DesktopLauncher
{
    /// <param name="configure">Installs facilities and registers scenes, before the window opens.</param>
    /// <param name="start">Loads the first scene, once the window and its graphics device exist.</param>
    /// <param name="storedKinds">The kinds the game's stored keys hold; a settings file that breaks them is damaged.</param>
    public static int Run(AppIdentity identity, LaunchOptions options, Action<Engine> configure, Action<Engine, LaunchOptions> start,
        SettingsSchema? storedKinds = null)
    {
        using var signals = new TerminationSignals();
        using var errors = new UnexpectedErrors(identity.Name);
        try
        {
            return Launch(identity, options, configure, start, storedKinds ?? SettingsSchema.Any, signals, errors);
        }
        catch (Exception e)
        {
            errors.Report(e);
            return ExitCodes.UnexpectedError;
        }
    }

    static int Launch(AppIdentity identity, LaunchOptions options, Action<Engine> configure, Action<Engine, LaunchOptions> start,
        SettingsSchema storedKinds, TerminationSignals signals, UnexpectedErrors errors)
    {
        string name = identity.Name;
        if (options.Error is not null)
        {
            Console.Error.WriteLine($"{name}: {options.Error}\n{LaunchOptions.Usage(identity)}");
            return ExitCodes.Usage;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"{name} {identity.Version}");
            return ExitCodes.Ok;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage(identity));
            return ExitCodes.Ok;
        }

        string dataFolder = DataFolder.Locate(identity);
        string? unsaved = DataFolder.TryCreate(dataFolder, out bool impossible);
        if (impossible)
            return Refuse(identity, ExitCodes.DataFolderUnusable, $"{name} cannot use the data folder '{dataFolder}': {unsaved}. Set {identity.DataFolderVariable} to a folder.");
        if (NoDisplayReason() is { } reason)
        {
            Console.Error.WriteLine($"{name} needs a display to open its window: {reason}.");
            return ExitCodes.NoDisplay;
        }

        using var instance = unsaved is null ? TakeLock(dataFolder, identity, out unsaved) : null;
        if (instance is null && unsaved is null)
            return Refuse(identity, ExitCodes.AlreadyRunning, $"{name} is already running with the data folder {dataFolder}.");

        bool saving = unsaved is null;
        using var log = new FileLog(saving ? Path.Combine(dataFolder, identity.LogFileName) : null);
        errors.WriteTo(log);
        if (unsaved is not null)
        {
            string why = $"{name} cannot save progress in '{dataFolder}': {unsaved.TrimEnd('.')}.";
            const string consequence = "You can play, but nothing from this session will be kept.";
            log.Error($"{why} {consequence}");
            SdlLibrary.ShowMessage(identity.WindowTitle, $"{why}\n\n{consequence}", warning: true);
        }
        var clock = new SystemWallClock();
        using var store = new FileSettingsStore(Path.Combine(dataFolder, "settings.json"), log, clock, storedKinds, readOnly: !saving);
        var engine = new Engine(new EngineServices
        {
            Log = log,
            Settings = store,
            Identity = identity,
            WallClock = clock,
            Input = new MonoGameInputSource(),
            IsDevelopment = options.IsDevelopment,
            AssetsRoot = AssetsLocator.Find(),
            DataFolder = saving ? dataFolder : null,
            Analytics = saving ? new Analytics.JsonLinesAnalyticsSink(Path.Combine(dataFolder, "analytics.jsonl"), clock, log) : null,
        });
        Toolkit.Install(engine, Audio.AudioSystem.CreateBackend(log));
        log.Info($"{name} starting (data folder {dataFolder}, development mode {(options.IsDevelopment ? "on" : "off")})");
        try
        {
            configure(engine);
            if (options.Scene is { } scene && !engine.Scenes.IsRegistered(scene))
            {
                Console.Error.WriteLine($"{name}: no scene named '{scene}'. Scenes: {string.Join(", ", engine.Scenes.RegisteredNames)}");
                return ExitCodes.Usage;
            }
            if (signals.IsRequested) return ExitCodes.Ok; // asked to quit before the window opened
            // Docks group a window with its launcher by this class; SDL reads it when its video system starts.
            SdlLibrary.SetNativeEnvironment("SDL_VIDEO_X11_WMCLASS", identity.WindowClass);
            SdlLibrary.SetHint("SDL_VIDEO_WAYLAND_WMCLASS", identity.WindowClass);
            using var host = new DesktopHost(engine, saving ? dataFolder : null, e => start(e, options));
            signals.Forward(host.RequestTerminate);
            host.Run();
        }
        catch (Exception e) when (IsDisplayFailure(e))
        {
            log.Error($"{name} could not open its window: {e.Message}");
            return ExitCodes.NoDisplay;
        }
        catch (Exception e)
        {
            errors.Report(e); // while the log file is still open
            return ExitCodes.UnexpectedError;
        }
        finally
        {
            engine.Shutdown();
        }
        return ExitCodes.Ok;
    }

    /// <summary>The instance lock, or null: held by another instance (<paramref name="problem"/> null), or the lock
    /// file cannot be written at all (a read-only folder, a full disk), which only means nothing can be saved.</summary>
    static InstanceLock? TakeLock(string dataFolder, AppIdentity identity, out string? problem)
    {
        problem = null;
        try
        {
            return InstanceLock.TryAcquire(Path.Combine(dataFolder, identity.LockFileName));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>A refusal to start: one line on stderr, and a native box for players who started the game from a
    /// desktop menu and never see stderr (nothing more when there is no display).</summary>
    static int Refuse(AppIdentity identity, int exitCode, string message)
    {
        Console.Error.WriteLine(message);
        if (NoDisplayReason() is null) SdlLibrary.ShowMessage(identity.WindowTitle, message, warning: false);
        return exitCode;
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
