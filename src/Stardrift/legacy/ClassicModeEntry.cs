using Stardrift.Platform.Audio;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;

namespace Stardrift.Legacy;

/// <summary>The way into the classic mode from the main game (the splash screen's "Classic" button) and back.
/// Going in keeps the main scene loaded but switches its root objects off while the classic scenes replace what is
/// shown; coming back unloads the classic scene and switches on again exactly the roots that were on, so the main
/// game carries on as it was, without running its start-up again.</summary>
public sealed class ClassicModeEntry : Component
{
    readonly List<GameObject> hiddenRoots = new();
    Button? button;
    bool keptBefore;
    float timeScaleBefore = 1f;

    /// <summary>True from going in until coming back.</summary>
    public bool IsInClassicMode { get; private set; }

    protected override void Awake()
    {
        button = GetComponent<Button>();
        if (button is not null) button.OnClick += OpenClassicMode;
    }

    protected override void OnDestroy()
    {
        if (button is not null) button.OnClick -= OpenClassicMode;
    }

    /// <summary>Switches the main scene off and loads the classic start menu in place of every other scene.</summary>
    public void OpenClassicMode()
    {
        if (IsInClassicMode || GameObject.Scene is not { IsLoaded: true } main) return;
        IsInClassicMode = true;
        keptBefore = main.SurvivesSingleLoads;
        timeScaleBefore = Engine.Time.TimeScale;
        main.SurvivesSingleLoads = true;
        hiddenRoots.Clear();
        foreach (var root in main.RootObjects)
            if (root.ActiveSelf) hiddenRoots.Add(root);
        foreach (var root in hiddenRoots) root.SetActive(false);
        Engine.Scenes.Load(ClassicScenes.StartMenu);
    }

    /// <summary>Leaves the classic mode: back to the kept main scene when the classic mode was entered from it,
    /// otherwise (a classic scene opened directly) by loading <paramref name="mainGameScene"/>. Either way the
    /// listener volume returns to 1, so the classic volume switch cannot leave the main game muted.</summary>
    public static void ReturnToMainGame(Engine engine, string? mainGameScene = null)
    {
        if (engine.GetSystem<AudioSystem>() is { } audio) audio.ListenerVolume = 1f;
        var scenes = engine.Scenes;
        if (FindOpenEntry(engine) is not { } entry)
        {
            if (mainGameScene is not null && scenes.IsRegistered(mainGameScene)) scenes.Load(mainGameScene);
            else engine.Log.Error("The classic mode was opened on its own and no main game scene is registered to return to");
            return;
        }

        var main = entry.GameObject.Scene!;
        for (int i = scenes.Loaded.Count - 1; i >= 0; i--)
            if (scenes.Loaded[i] != main) scenes.Unload(scenes.Loaded[i]);
        entry.Restore(main);
        scenes.SetActiveScene(main);
    }

    void Restore(Scene main)
    {
        foreach (var root in hiddenRoots)
            if (!root.IsDestroyed) root.SetActive(true);
        hiddenRoots.Clear();
        main.SurvivesSingleLoads = keptBefore;
        Engine.Time.TimeScale = timeScaleBefore;
        IsInClassicMode = false;
    }

    static ClassicModeEntry? FindOpenEntry(Engine engine)
    {
        foreach (var scene in engine.Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                if (root.GetComponentInChildren<ClassicModeEntry>(includeInactive: true) is { IsInClassicMode: true } entry)
                    return entry;
        return null;
    }
}
