/*
 * Checks which objects GameObjectLoader creates, keeps, destroys and shows as the game moves
 * between states. LoaderFixture builds a small scene with a loader, its containers and tagged
 * templates, then the tests send UserEvents to the static Logic and look at what hangs under the
 * planet container. The loader gives its creations fixed names, so the tests find them by name and
 * use the tag to tell which template they came from. Tests about destruction step one frame
 * between the events and the checks.
 */
using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Gameplay;

[Collection(StaticStateCollection.Name)]
public class GameObjectLoaderTests
{
    /// <summary>The loader with its six containers; planet "A" has a background and three levels tagged L0..L2,
    /// planet "Bare" one level and no background.</summary>
    sealed class LoaderFixture : IDisposable
    {
        /// <summary>
        /// Owns the headless host and the log. Disposing the loader fixture disposes this too.
        /// </summary>
        readonly LogicFixture core;

        public LoaderFixture()
        {
            var levels = new[] { Template("L0"), Template("L1"), Template("L2") };
            // "Bare" leaves Background unset to provoke the configuration error for a missing
            // background while still having a playable level.
            core = new LogicFixture(settings => settings.Planets =
            [
                new PlanetConfig { Id = "A", Background = Template("bgA"), Levels = levels },
                new PlanetConfig { Id = "Bare", Levels = [Template("L0")] },
            ]);
            core.Host.LoadScene("loader", scene =>
            {
                var loaderObject = scene.CreateObject("Loader");
                Loader = loaderObject.AddComponent<GameObjectLoader>();
                // Each container goes both to the loader and to a property here, so a test
                // inspects the very object the loader switches on and off.
                Loader.startMenuContainer = StartMenu = scene.CreateObject("StartMenu");
                Loader.planetSelectionMenuContainer = Selection = scene.CreateObject("Selection");
                Loader.planetContainer = Planet = scene.CreateObject("Planet");
                Loader.ingameUI = Hud = scene.CreateObject("Hud");
                Loader.cabinUI = Cabin = scene.CreateObject("Cabin");
                Loader.privacyPolicyScreen = Privacy = scene.CreateObject("Privacy");
                Loader.playerTemplate = Template("ship");
            });
            // Both calls come after the scene is loaded, so the loader and its containers are in
            // place before any test sends an event.
            Logic.LoadPlayerState();
            Logic.RegisterCallbacks();
        }

        public GameObjectLoader Loader { get; private set; } = null!;
        public GameObject StartMenu { get; private set; } = null!;
        public GameObject Selection { get; private set; } = null!;
        public GameObject Planet { get; private set; } = null!;
        public GameObject Hud { get; private set; } = null!;
        public GameObject Cabin { get; private set; } = null!;
        public GameObject Privacy { get; private set; } = null!;
        public IReadOnlyList<string> Errors => core.Log.Errors;

        /// <summary>
        /// Looks among the planet container's children and gives null when nothing has that name,
        /// which the tests use to show that an object is gone.
        /// </summary>
        public GameObject? Loaded(string name) => Planet.Transform.Find(name)?.GameObject;

        /// <summary>
        /// Walks the state machine through splash screen, cabin and planet menu before starting,
        /// since a level is started from the planet menu. The level is a zero-based index, so 2
        /// picks "L2".
        /// </summary>
        public void StartLevel(string planet = "A", int level = 0)
        {
            Send(UserEvent.SwitchToSplashScreen, UserEvent.Cabin, UserEvent.SwitchToPlanetMenu);
            Logic.SendEvent(UserEvent.StartLevel, new Context(planet, level));
        }

        public void Send(params UserEvent[] events)
        {
            foreach (var e in events) Logic.SendEvent(e);
        }

        public void Step() => core.Host.Step();

        /// <summary>
        /// The tag repeats the name because the loader's objects are named "background", "player"
        /// or "levelObjects", while the tag still reads "bgA", "ship" or "L0".
        /// </summary>
        static GameObject Template(string tag) => new(tag) { Tag = tag };

        public void Dispose() => core.Dispose();
    }

    [Fact]
    public void A_level_start_creates_background_ship_and_level_under_the_planet_container()
    {
        using var s = new LoaderFixture();
        s.StartLevel(level: 2);

        Assert.True(s.Planet.ActiveSelf);
        Assert.True(s.Hud.ActiveSelf);
        Assert.Equal("bgA", s.Loaded("background")!.Tag);
        Assert.Equal("L2", s.Loaded("levelObjects")!.Tag);
        var ship = s.Loaded("player")!;
        Assert.Equal("ship", ship.Tag);
        Assert.Equal(GameObjectLoader.kPlayerStartingPosition, ship.Transform.Position);
    }

    /// <summary>
    /// The second row enters play through Resume after a revive, so ship and level survive the
    /// failure. Retrying from a failed or a completed level starts over on "L0", and NextLevel
    /// moves on to "L1".
    /// </summary>
    [Theory]
    [InlineData(false, "L0", UserEvent.Pause, UserEvent.Resume)]
    [InlineData(false, "L0", UserEvent.RockCollision, UserEvent.Revive, UserEvent.Resume)]
    [InlineData(true, "L0", UserEvent.RockCollision, UserEvent.RetryLevel)]
    [InlineData(true, "L0", UserEvent.PortalCollision, UserEvent.RetryLevel)]
    [InlineData(true, "L1", UserEvent.PortalCollision, UserEvent.NextLevel)]
    public void Every_entry_into_play_replaces_the_background_and_only_starts_replace_ship_and_level(
        bool shipAndLevelReplaced, string levelTag, params UserEvent[] events)
    {
        using var s = new LoaderFixture();
        s.StartLevel();
        var (background, ship, level) = (s.Loaded("background")!, s.Loaded("player")!, s.Loaded("levelObjects")!);
        // Moves the ship off its starting position, so a ship that was kept can be told from one
        // placed anew.
        ship.Transform.Position = new Vector3(3, -1, -2);

        s.Send(events);
        s.Step();

        Assert.True(background.IsDestroyed);
        Assert.NotSame(background, s.Loaded("background"));
        Assert.Equal(shipAndLevelReplaced, ship.IsDestroyed);
        Assert.Equal(shipAndLevelReplaced, level.IsDestroyed);
        // In the rows that end with Resume this is the same ship as before, still at the position
        // set above.
        var newShip = s.Loaded("player")!;
        Assert.Equal(shipAndLevelReplaced ? GameObjectLoader.kPlayerStartingPosition : new Vector3(3, -1, -2), newShip.Transform.Position);
        Assert.Equal(levelTag, s.Loaded("levelObjects")!.Tag);
        // Background, ship and level make three. An old object left behind would make four, even
        // though the lookups by name might still succeed.
        Assert.Equal(3, s.Planet.Transform.ChildCount);
    }

    /// <summary>
    /// Pausing and completing are two ways to the cabin, and both must clean up alike.
    /// </summary>
    [Theory]
    [InlineData(UserEvent.Pause, UserEvent.Cabin)]
    [InlineData(UserEvent.PortalCollision, UserEvent.Cabin)]
    public void Leaving_for_the_cabin_destroys_ship_and_level_and_the_planet_selection_hides_the_background(params UserEvent[] events)
    {
        using var s = new LoaderFixture();
        s.StartLevel();
        var background = s.Loaded("background")!;

        s.Send(events);
        s.Step();
        Assert.Null(s.Loaded("player"));
        Assert.Null(s.Loaded("levelObjects"));
        Assert.False(s.Hud.ActiveSelf);
        // The background outlives the level and its container stays on, so it remains visible in
        // the cabin. Opening the planet selection then hides the container without destroying the
        // background.
        Assert.True(background.IsAlive());
        Assert.True(s.Planet.ActiveSelf);
        Assert.True(s.Cabin.ActiveSelf);

        s.Send(UserEvent.SwitchToPlanetMenu);
        Assert.False(s.Planet.ActiveSelf);
        Assert.True(s.Selection.ActiveSelf);
        Assert.False(s.Cabin.ActiveSelf);
        Assert.True(background.IsAlive());
    }

    [Fact]
    public void Each_screen_container_is_visible_only_in_its_states()
    {
        // The entries form one continuous walk: each event is sent in the state the previous one
        // left, so reordering them changes what is tested. The cabin comes up twice to cover the
        // return from the shop.
        using var s = new LoaderFixture();
        (UserEvent e, GameObject[] visible)[] walk =
        [
            (UserEvent.PrivacyPolicy, [s.Privacy]),
            (UserEvent.SwitchToSplashScreen, [s.StartMenu]),
            (UserEvent.Cabin, [s.Cabin]),
            (UserEvent.CabinShop, [s.Cabin]),
            (UserEvent.Cabin, [s.Cabin]),
            (UserEvent.SwitchToPlanetMenu, [s.Selection]),
        ];
        GameObject[] screens = [s.StartMenu, s.Privacy, s.Selection, s.Cabin];
        foreach (var (e, visible) in walk)
        {
            s.Send(e);
            // Comparing the two booleans checks both directions: a listed screen must be on and an
            // unlisted one off.
            foreach (var screen in screens) Assert.True(visible.Contains(screen) == screen.ActiveSelf, $"{screen.Name} after {e}");
        }
    }

    /// <summary>
    /// Index 3 is one past the last level of "A". The first two rows create nothing at all, while a
    /// missing background costs just the background, and ship and level are still made.
    /// </summary>
    [Theory]
    [InlineData("Z", 0, "no planet 'Z'", new string[0])]
    [InlineData("A", 3, "planet 'A' has no level 3", new string[0])]
    [InlineData("Bare", 0, "planet 'Bare' has no background", new[] { "levelObjects", "player" })]
    public void A_context_or_template_the_configuration_lacks_is_logged_once_and_nothing_is_made_for_it(
        string planet, int level, string error, string[] created)
    {
        using var s = new LoaderFixture();
        s.StartLevel(planet, level);
        s.Step();

        // The state machine does not depend on the loader's success: the game counts as playing
        // even with an empty planet container.
        Assert.Equal(GameState.Playing, Logic.GetState());
        var line = Assert.Single(s.Errors);
        Assert.Contains("configuration error", line);
        Assert.Contains(error, line);
        // Sorted by name so that the order of creation does not matter; the expected arrays must
        // therefore be in alphabetical order.
        var names = s.Planet.Transform.Children.Select(c => c.GameObject.Name).Order().ToArray();
        Assert.Equal(created, names);
    }
}
