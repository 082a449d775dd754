using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Audio;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;
using Stardrift.Scenes;
using Stardrift.Services;
using Stardrift.Tests.Core;
using Stardrift.UI;

namespace Stardrift.Tests.Menus;

/// <summary>Logic on a headless 1280x720 engine (see <see cref="LogicFixture"/>) with planets "A" (3 levels),
/// "B" (1 level, locked until 3 levels of A are done) and "C" (5 levels); a scene with the main camera at the
/// origin (the view spans y ±5.4), an audio controller whose clicks are recorded, and one canvas holding the HUD
/// and the planet selection as the game builds them, each in a container that starts hidden as the loader's do.</summary>
public sealed class MenusFixture : IDisposable
{
    public const string Table = "key|English|Russian\nui.label.level|Level {0}|Уровень {0}\n"
        + "LockMessage|Complete {0} levels of {1} to unlock|Пройди {0} ур. планеты {1}\nA|Alpha|Альфа\n"
        + "ui.planet.level_unavailable|Level {0} cannot be loaded|Уровень {0} не загружается";

    static readonly AudioClip ClickClip = AudioClip.FromPcm16("click", new short[2205], 22050, 1);

    public MenusFixture(Action<GameUI>? configureHud = null, Action<Scene, RectTransform>? addToCanvas = null)
    {
        Core = new LogicFixture(s => s.Planets =
        [
            new PlanetConfig { Id = "A", Levels = [new(), new(), new()] },
            new PlanetConfig { Id = "B", Levels = [new()], Requirements = new PlanetRequirements { PlanetType = "A", LevelIndex = 3 } },
            new PlanetConfig { Id = "C", Levels = [new(), new(), new(), new(), new()] },
        ]);
        LocalizationTable.Read(Table, LocalizationManager.Dictionary);
        Ui = new UiFactory(Engine.Resources, Engine.Resources.Load<FontAsset>("Fonts/NotoSans-Bold"));
        Host.LoadScene("menus", scene =>
        {
            Scene = scene;
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = "MainCamera";
            camera.AddComponent<Camera>();
            camera.AddComponent<AudioSource>();
            var audio = scene.CreateObject("Audio");
            audio.AddComponent<AudioSource>();
            var controller = audio.AddComponent<AudioController>();
            controller.buttonClickClip = ClickClip;

            Canvas = scene.CreateObject("Canvas", isUi: true).RectTransform!;
            Canvas.GameObject.AddComponent<Canvas>();
            HudContainer = Container(scene, "InGameUI");
            Hud = HudScreenBuilder.Build(HudContainer.RectTransform!, Ui, configureHud);
            PlanetsContainer = Container(scene, "PlanetSelectionMenu");
            PlanetSelectionScreenBuilder.Build(PlanetsContainer.RectTransform!, Ui);
            addToCanvas?.Invoke(scene, Canvas);
        });
        Logic.LoadPlayerState();
        Logic.RegisterCallbacks();
    }

    public LogicFixture Core { get; }
    public HeadlessHost Host => Core.Host;
    public Platform.Hosting.Engine Engine => Host.Engine;
    public UiFactory Ui { get; }
    public Scene Scene { get; private set; } = null!;
    public RectTransform Canvas { get; private set; } = null!;
    public GameObject HudContainer { get; private set; } = null!;
    public GameObject PlanetsContainer { get; private set; } = null!;
    public GameUI Hud { get; private set; } = null!;

    public int Clicks => Host.Audio.Calls.Count(c => c.StartsWith("play click "));

    /// <summary>The planet button of <paramref name="id"/>, also while its screen is hidden.</summary>
    public PlanetButton Planet(string id) =>
        PlanetsContainer.GetComponentsInChildren<PlanetButton>(includeInactive: true).Single(p => p.planetType == id);

    /// <summary>From "_" to the cabin, as the start-up and the splash screen do.</summary>
    public void ToCabin()
    {
        Logic.SendEvent(UserEvent.SwitchToSplashScreen);
        Logic.SendEvent(UserEvent.Cabin);
    }

    /// <summary>From the cabin through the planet selection into a level of A, showing the HUD as the loader does.</summary>
    public void StartLevel(int level = 0)
    {
        ToCabin();
        Logic.SendEvent(UserEvent.SwitchToPlanetMenu);
        Logic.CurrentLevel = level;
        Logic.CurrentPlanet = "A";
        Logic.SendEvent(UserEvent.StartLevel, new Context("A", level));
        HudContainer.SetActive(true);
        Step();
    }

    public void Stars(int count)
    {
        for (int i = 0; i < count; i++) Logic.SendEvent(UserEvent.StarCollision);
    }

    /// <summary>A ship that holds its height: the configured move speed is 0.</summary>
    public PlayerController Ship(float y)
    {
        var ship = new GameObject("player");
        ship.Transform.Position = new Vector3(-5.74f, y, -2);
        ship.AddComponent<Rigidbody2D>().GravityScale = 0f;
        ship.AddComponent<PolygonCollider2D>().IsTrigger = true;
        var controller = ship.AddComponent<PlayerController>();
        Scene.Add(ship);
        return controller;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>A left click on the centre of an element, as the pointer would make it.</summary>
    public void Click(Component element) => Host.Click(element.GameObject.RectTransform!.ScreenRect.Center);

    static GameObject Container(Scene scene, string name)
    {
        var parent = scene.Find("Canvas")!.RectTransform!;
        var container = scene.CreateObject(name, parent, isUi: true);
        container.RectTransform!.StretchToParent();
        container.SetActive(false);
        return container;
    }

    public void Dispose() => Core.Dispose();
}
