using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The screen containers under the main canvas, in drawing order, the settings screen over them all (its gear
/// buttons on the screens get it here), and the loader that shows and hides the screens.</summary>
internal static class ScreensBuilder
{
    /// <summary>The font of every label; a broken one gives way to the engine's built-in font.</summary>
    public const string DefaultFontPath = "Fonts/NotoSans-Bold";

    public static void Build(Scene scene)
    {
        var res = scene.Engine.Resources;
        var ui = new UiFactory(res, res.LoadOrReport<FontAsset>(DefaultFontPath) ?? FontAsset.BuiltIn);
        var canvasObject = scene.CreateObject("Canvas", isUi: true);
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.RectTransform!;

        var splash = SplashScreenBuilder.Build(canvas, ui);
        // The first frame shows the splash screen: its art decodes while the rest of the scene is built.
        ImagePrefetch.Under(splash);
        var privacy = PrivacyScreenBuilder.Build(canvas, ui);
        var cabin = CabinContainerBuilder.Build(canvas, ui);
        var planets = PlanetSelectionScreenBuilder.Build(canvas, ui);
        var hud = HudScreenBuilder.Build(canvas, ui, h =>
        {
            SteeringStepBuilder.Attach(h);
            FirstStarStepBuilder.Attach(h);
        });
        var settings = SettingsScreenBuilder.Build(canvas, ui);
        SettingsScreenBuilder.Connect(canvasObject, settings);
        TutorialOverlayBuilder.Build(scene, ui.Font, TutorialOverlayArt.Load(res));

        var planetContainer = scene.CreateObject("PlanetContainer");
        var loader = scene.CreateObject("Loader").AddComponent<GameObjectLoader>();
        loader.startMenuContainer = splash;
        loader.privacyPolicyScreen = privacy;
        loader.cabinUI = cabin;
        loader.planetSelectionMenuContainer = planets;
        loader.ingameUI = hud.GameObject;
        loader.planetContainer = planetContainer;
        loader.playerTemplate = res.Load<GameObject>(StartupFaults.ShipPath);
        var attract = splash.GetComponent<AttractMode>()!;
        attract.DemoContainer = scene.CreateObject("DemoContainer");
        attract.PlanetContainer = planetContainer;
        attract.PlayerTemplate = loader.playerTemplate;
        attract.Settings = settings;
        foreach (var screen in new[] { splash, privacy, cabin, planets, hud.GameObject }) screen.SetActive(false);
        // Each screen, once shown, warms the art of the screens it leads to (added with the screens hidden, so that
        // building them warms nothing). On the splash screen that waits for the pointer to reach the play button, and
        // takes only the cabin's room: the memory the splash screen holds stays its own.
        if (splash.Transform.Find("PlayButton")?.GameObject is { } play)
        {
            var warm = play.AddComponent<PrefetchArtOnHover>();
            warm.Targets = [cabin];
            if (cabin.GetComponentInChildren<CabinScreen>(includeInactive: true) is { ShopUI: { } shopView, GiftsUI: { } giftsView })
                warm.Except = [shopView, giftsView.GameObject];
        }
        cabin.AddComponent<PrefetchArtOnEnable>().Targets = [cabin, planets, hud.GameObject];
        var planetsWarm = new List<GameObject>(PlanetBackgrounds());
        if (loader.playerTemplate is { } ship) planetsWarm.Add(ship);
        planets.AddComponent<PrefetchArtOnEnable>().Targets = [.. planetsWarm];
    }

    static IEnumerable<GameObject> PlanetBackgrounds()
    {
        foreach (var planet in Core.Logic.Defs.GameSettings.Planets)
            if (planet.Background is { } background) yield return background;
    }
}
