using Stardrift.Platform.Hosting;

namespace Stardrift.Platform.Scenes;

public enum LoadSceneMode { Single, Additive }

/// <summary>Registered scenes by name and build index (registration order). Loading during a frame happens at the
/// end of that frame; a scene name that is not registered is an error, never a path lookup.</summary>
public sealed class SceneManager(Engine engine)
{
    readonly List<(string name, Action<Scene> build)> registered = new();
    readonly List<Scene> loaded = new();
    readonly List<(int index, LoadSceneMode mode)> pending = new();

    public IReadOnlyList<Scene> Loaded => loaded;
    public Scene? ActiveScene { get; private set; }
    public IEnumerable<string> RegisteredNames => registered.Select(r => r.name);

    /// <summary>Raised after a scene has been built and its objects have woken.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>Game-time seconds since the active scene was loaded; 0 while no scene is active.</summary>
    public float TimeSinceLoad => ActiveScene is { } active ? (float)(engine.Time.TimeAsDouble - active.LoadedAt) : 0f;

    public int Register(string name, Action<Scene> build)
    {
        if (IndexOf(name) >= 0) throw new ArgumentException($"A scene named '{name}' is already registered", nameof(name));
        registered.Add((name, build));
        return registered.Count - 1;
    }

    public bool IsRegistered(string name) => IndexOf(name) >= 0;

    public void Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        int index = IndexOf(name);
        if (index < 0)
            throw new ArgumentException($"No scene named '{name}' is registered (known: {string.Join(", ", RegisteredNames)})", nameof(name));
        Load(index, mode);
    }

    public void Load(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if ((uint)buildIndex >= (uint)registered.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"Only {registered.Count} scenes are registered");
        if (engine.InFrame) pending.Add((buildIndex, mode));
        else LoadNow(buildIndex, mode);
    }

    public void ReloadActive()
    {
        if (ActiveScene is null) throw new InvalidOperationException("No scene is active");
        Load(ActiveScene.BuildIndex);
    }

    public Scene? GetLoaded(string name) => loaded.Find(s => s.Name == name);

    /// <summary>Makes a loaded scene the one that reloads, holds new copies and counts <see cref="TimeSinceLoad"/>.</summary>
    public void SetActiveScene(Scene scene)
    {
        if (!loaded.Contains(scene)) throw new ArgumentException($"{scene} is not loaded", nameof(scene));
        ActiveScene = scene;
    }

    /// <summary>Unloads one scene, leaving the others loaded: its objects go quiet at once and leave the hierarchy
    /// at the end of the frame (at once outside a frame). Unloading a scene that is not loaded does nothing.</summary>
    public void Unload(Scene scene)
    {
        if (scene.Engine != engine) throw new ArgumentException($"{scene} belongs to another engine", nameof(scene));
        if (!loaded.Contains(scene)) return;
        Detach(scene);
        if (!engine.InFrame) engine.Destruction.Flush();
    }

    internal void ApplyPendingLoads()
    {
        if (pending.Count == 0) return;
        var requests = pending.ToArray();
        pending.Clear();
        foreach (var (index, mode) in requests) LoadNow(index, mode);
    }

    void LoadNow(int index, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            foreach (var old in loaded.ToArray())
                if (!old.SurvivesSingleLoads) UnloadNow(old);

        var (name, build) = registered[index];
        var scene = new Scene(engine, name, index);
        build(scene);
        scene.IsLoaded = true;
        loaded.Add(scene);
        ActiveScene = scene;
        scene.LoadedAt = engine.Time.TimeAsDouble;
        foreach (var root in scene.RootObjects.ToArray()) root.StartLifecycleIfLive();
        engine.Log.Info($"Scene loaded: {name}");
        SceneLoaded?.Invoke(scene, mode);
    }

    void UnloadNow(Scene scene)
    {
        Detach(scene);
        engine.Destruction.Flush();
    }

    void Detach(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray()) root.Destroy();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ActiveScene == scene) ActiveScene = null;
    }

    int IndexOf(string name) => registered.FindIndex(r => r.name == name);
}
