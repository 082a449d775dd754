using Stardrift.Core;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Storage;
using Stardrift.Scenes;
using Stardrift.UI;

namespace Stardrift.Tests.Layout;

/// <summary>The whole game as the executable sets it up (<see cref="GameSetup"/>, the main scene, its start-up and the
/// shipped assets) on a headless engine with an in-memory store, in the language given, by default in a Release run
/// (the ads service talks to the simulated SDK, a network is reachable). <see cref="Seed"/> runs on the store before
/// the game starts. After construction the splash screen is shown; <see cref="At"/> resizes the window.</summary>
internal sealed class LayoutFixture : IDisposable
{
    public LayoutFixture(string language = "English", bool development = false, Action<MemorySettingsStore>? seed = null)
    {
        seed?.Invoke(Store);
        Host = new HeadlessHost(Store, isDevelopment: development);
        Engine.App.SystemLanguage = language;
        Engine.App.NetworkReachable = static () => true;
        GameSetup.Configure(Engine);
        Engine.Scenes.Load(MainSceneBuilder.Name);
        Host.Step(2);
        Inspector = new LayoutInspector(Engine);
    }

    public MemorySettingsStore Store { get; } = new();
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public LayoutInspector Inspector { get; }

    /// <summary>The tutorial steps a returning player has finished: the first star and the shop's first card (which
    /// also unlock both daily gift buttons).</summary>
    public static void ReturningPlayer(MemorySettingsStore store)
    {
        store.SetInt(TutorialStep.StoredKeyPrefix + FirstStarStep, 1);
        store.SetInt(TutorialStep.StoredKeyPrefix + ShopScreenBuilder.FirstCardStepId, 1);
        store.SetInt("ConsumableStars", 120);
    }

    public const string FirstStarStep = "FirstStar";

    /// <summary>The window at <paramref name="width"/> x <paramref name="height"/>, laid out for one frame.</summary>
    public void At(int width, int height)
    {
        Engine.Screen.Resize(width, height);
        Host.Step();
    }

    /// <summary>The first shown object of that name in the loaded scenes.</summary>
    public GameObject Object(string name)
    {
        foreach (var scene in Engine.Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                if (FindIn(root, name) is { } found) return found;
        throw new InvalidOperationException($"No shown object named '{name}' is loaded");
    }

    /// <summary>The first shown element named <paramref name="name"/> below the shown object <paramref name="under"/>.</summary>
    public RectTransform Element(string name, string under) =>
        FindIn(Object(under), name)?.RectTransform ?? throw new InvalidOperationException($"No shown '{name}' under '{under}'");

    /// <summary>A left click on the centre of the named element, as the pointer makes it, then a frame.</summary>
    public void Click(string name)
    {
        Host.Click(Object(name).RectTransform!.ScreenRect.Center);
        Host.Step();
    }

    public void Send(UserEvent e) => Logic.SendEvent(e);

    static GameObject? FindIn(GameObject obj, string name)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Transform.Children)
            if (FindIn(child.GameObject, name) is { } found) return found;
        return null;
    }

    public void Dispose() => Host.Dispose();
}
