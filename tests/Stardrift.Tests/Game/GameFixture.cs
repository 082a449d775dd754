using Stardrift.Platform.Ads;
using Stardrift.Platform.App;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Storage;
using Stardrift.Scenes;
using Stardrift.UI;

namespace Stardrift.Tests.Game;

/// <summary>The whole game as the executable sets it up (<see cref="GameSetup"/>, the main scene and its start-up),
/// on a headless 1280x720 engine with an in-memory store and a fake clock, by default in a Release run: the ads
/// service talks to the simulated SDK. After construction the start-up has run and the splash screen is shown.</summary>
internal sealed class GameFixture : IDisposable
{
    /// <param name="store">Fills the store before the game reads it: a returning player's state.</param>
    /// <param name="language">The system language the start-up sees; the machine's unless given.</param>
    /// <param name="from">The settings store to start from: the store an earlier fixture used makes this a restart.</param>
    public GameFixture(bool development = false, Action<MemorySettingsStore>? store = null, string? language = null,
        MemorySettingsStore? from = null)
    {
        Store = from ?? new MemorySettingsStore();
        store?.Invoke(Store);
        Host = new HeadlessHost(Store, isDevelopment: development);
        if (language is not null) Engine.App.SystemLanguage = language;
        GameSetup.Configure(Engine);
        Engine.Scenes.Load(MainSceneBuilder.Name);
        Host.Step();
    }

    public MemorySettingsStore Store { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public MemoryLog Log => (MemoryLog)Host.Log;
    public SimulatedAdsSdk Sdk => Engine.RequireSystem<SimulatedAdsSdk>();

    public const string FirstStarStep = "FirstStar", SteeringStep = "Steering";

    /// <summary>A player back for another day: the steering, first-star and shop's first-card tips done (the last two
    /// unlock both daily gift buttons) and 120 stars to spend.</summary>
    public static void ReturningPlayer(MemorySettingsStore store)
    {
        store.SetInt(TutorialStep.StoredKeyPrefix + SteeringStep, 1);
        store.SetInt(TutorialStep.StoredKeyPrefix + FirstStarStep, 1);
        store.SetInt(TutorialStep.StoredKeyPrefix + ShopScreenBuilder.FirstCardStepId, 1);
        store.SetInt("ConsumableStars", 120);
    }

    /// <summary>The window at <paramref name="width"/> x <paramref name="height"/>, laid out for one frame.</summary>
    public void Resize(int width, int height)
    {
        Engine.Screen.Resize(width, height);
        Host.Step();
    }

    /// <summary>The first live, shown object of that name in the loaded scenes.</summary>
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

    public T Find<T>() where T : class => Engine.FindFirst<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is loaded");

    /// <summary>A left click on the centre of the named element, as the pointer would make it, then one frame.</summary>
    public void Click(string name)
    {
        Host.Click(Object(name).RectTransform!.ScreenRect.Center);
        Host.Step();
    }

    /// <summary>From the splash screen into the cabin by its play button, closing the calendar if it opened by itself.</summary>
    public void ToCabin()
    {
        Click("PlayButton");
        Host.Step(3);
        if (Engine.FindFirst<GiftsView>() is { IsActiveAndEnabled: true }) Click("CloseButton");
    }

    public void ToPlanetSelection()
    {
        ToCabin();
        Click("StartButton");
    }

    /// <summary>Into the first planet's next level, by its globe.</summary>
    public void ToLevel()
    {
        ToPlanetSelection();
        Click("Globe");
        Host.Step(3);
    }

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
