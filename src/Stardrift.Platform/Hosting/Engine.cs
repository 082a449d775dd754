using Stardrift.Platform.App;
using Stardrift.Platform.Input;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Routines;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.Storage;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.Hosting;

/// <summary>The engine: one clock, the loaded scenes and the facilities that game code reaches through a
/// component's <see cref="Component.Engine"/>. A host (window or headless) calls <see cref="Step"/> once a frame.</summary>
public sealed partial class Engine
{
    readonly List<EngineSystem> systems = new();
    readonly bool rethrow;

    public Engine(EngineServices services)
    {
        rethrow = services.RethrowComponentErrors;
        Log = services.Log;
        Settings = services.Settings;
        WallClock = services.WallClock;
        Random = services.Random ?? new Random();
        AssetsRoot = services.AssetsRoot;
        DataFolder = services.DataFolder;
        Analytics = services.Analytics ?? new Analytics.MemoryAnalyticsSink();
        App = new ApplicationService(services.Log, services.IsDevelopment, services.Identity) { BeforeQuit = SaveBeforeQuit };
        Screen = new Screen();
        Input = new InputService(services.Input, Screen);
        Routines = new RoutineRunner(Time, (e, what) => ReportError(e, what));
        Lifecycle = new Lifecycle(this);
        Destruction = new Destruction(this);
        Scenes = new SceneManager(this);
    }

    public GameClock Time { get; } = new();
    public IWallClock WallClock { get; set; }
    /// <summary>Chance in game code comes from here, so a test can seed it.</summary>
    public Random Random { get; set; }
    public ILog Log { get; }
    public ISettingsStore Settings { get; }
    public ApplicationService App { get; }
    public Screen Screen { get; }
    public InputService Input { get; }
    public RoutineRunner Routines { get; }
    public SceneManager Scenes { get; }
    public string AssetsRoot { get; }
    public string? DataFolder { get; }
    public Analytics.IAnalyticsSink Analytics { get; set; }
    public bool InFrame { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal Destruction Destruction { get; }

    public T AddSystem<T>(T system) where T : EngineSystem
    {
        system.Engine = this;
        systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in systems) if (s is T t) return t;
        return null;
    }

    public T RequireSystem<T>() where T : EngineSystem =>
        GetSystem<T>() ?? throw new InvalidOperationException($"The engine has no {typeof(T).Name}");

    /// <summary>The first active and enabled component of a type in the loaded scenes, depth first.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                if (root.GetComponentInChildren<T>() is { } found && found is Component { IsActiveAndEnabled: true })
                    return found;
        return null;
    }

    internal void NotifyDestroyed(GameObject obj)
    {
        foreach (var s in systems) s.ObjectDestroyed(obj);
    }

    internal void NotifyDestroyed(Component c)
    {
        foreach (var s in systems) s.ComponentDestroyed(c);
    }

    /// <summary>Runs a component callback; a failure is logged with its component (and rethrown under test).</summary>
    internal void Guard(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) when (!rethrow)
        {
            ReportError(e, c.ToString());
        }
    }

    internal void ReportError(Exception e, string where)
    {
        Log.Error($"{where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        if (rethrow) throw new ComponentException(where, e);
    }

    /// <summary>Saves the store and lets every facility stop; the host calls it once when it exits.</summary>
    public void Shutdown()
    {
        foreach (var s in systems) s.Shutdown();
        Settings.Shutdown();
    }

    void SaveBeforeQuit()
    {
        try { Settings.Save(); }
        catch (Exception e) { Log.Error($"Saving settings before quit failed: {e.Message}"); }
    }
}

public sealed class ComponentException(string where, Exception inner) : Exception($"{where}: {inner.Message}", inner);

public sealed partial class Engine
{
    public Rendering.RenderRegistry Renderables { get; } = new();

    /// <summary>The main camera of the loaded scenes, cached until it is destroyed or switched off.</summary>
    public Rendering.Camera? MainCamera
    {
        get
        {
            if (mainCamera is not { IsActiveAndEnabled: true }) mainCamera = Rendering.Camera.Main(this);
            return mainCamera;
        }
    }

    Rendering.Camera? mainCamera;

    /// <summary>Draws the user interface after the world; set by the UI system.</summary>
    public Rendering.IUiDrawer? UiDrawer { get; set; }
}
