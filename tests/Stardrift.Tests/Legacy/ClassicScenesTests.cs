/*
 * Checks the set of classic scenes as registered, the wiring inside each level, and the backdrops
 * of the planets. Levels derives the level names from ClassicScenes.Names and feeds them to the
 * wiring test, so a level added there is tested without a change here. Each test builds its own
 * ClassicFixture and loads scenes by name, then looks up components in the active scene.
 */
using Stardrift.Legacy;

using Stardrift.Scenes;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Legacy;

[Collection(StaticStateCollection.Name)]
public class ClassicScenesTests
{
    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        // Dropping the start menu and the four planet menus from the 21 names leaves the 16
        // levels.
        foreach (var name in ClassicScenes.Names)
            if (!name.EndsWith("_menu") && name != ClassicScenes.StartMenu) data.Add(name);
        return data;
    }

    [Fact]
    public void The_start_menu_four_planet_menus_and_sixteen_levels_are_registered_once()
    {
        using var world = new ClassicFixture();
        ClassicScenesRegistration.Register(world.Engine);
        var names = world.Engine.Scenes.RegisteredNames.ToList();
        Assert.Equal(21, names.Count);
        // The comparison covers the order too, so the names must be registered in the order in
        // which ClassicScenes lists them.
        Assert.Equal(ClassicScenes.Names, names);
        Assert.Contains("sweetLvl_4", names);
        Assert.Equal(16, Levels().Count);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_is_wired_and_flies(string level)
    {
        using var world = new ClassicFixture();
        world.Load(level);
        // Thirty frames give the components time to start and update, so the checks below see a
        // level in flight and not just one freshly built.
        world.Host.Step(30);

        var ship = world.Find<shipMovement>();
        Assert.All([ship.ScoreText, ship.highScoreText], Assert.NotNull);
        Assert.All([ship.pauseBtn, ship.gameOverText, ship.gameOverPanel], Assert.NotNull);
        var menu = world.Find<ingameMenu>();
        Assert.All([menu.pauseBtn, menu.resumeBtn, menu.exitBtn, menu.pausePanel], Assert.NotNull);
        var volume = world.Find<musicScript>();
        // Sound is on at first, so only the button that turns it off is showing.
        Assert.True(volume.SoundOffBtn!.ActiveSelf && !volume.SoundOnBtn!.ActiveSelf);
        world.Find<generate>();
        world.Find<gameManager>();
        world.Find<loadImage_rotate>();
        Assert.NotNull(world.Find<starCollect>().gradeStarLvl1);
        Assert.False(ship.IsGameOver);
        Assert.Equal("Highscore: 0", ship.highScoreText!.Value);
    }

    /// <summary>Guards against a planet's scenes borrowing another planet's backdrop (the green levels once showed the
    /// blue planet large behind them).</summary>
    [Fact]
    public void Each_planet_s_menu_and_levels_stand_before_that_planet_s_own_backdrop()
    {
        using var world = new ClassicFixture();
        var backdrops = new Dictionary<string, Platform.Rendering.ImageData>();
        foreach (var planet in ClassicPlanet.All)
            foreach (var scene in new[] { planet.MenuScene, planet.LevelScene(1), planet.LevelScene(ClassicPlanet.LevelCount) })
            {
                world.Load(scene);
                var image = world.Object("Background").GetComponent<Platform.Rendering.SpriteRenderer>()!.Sprite!.Image;
                Assert.Contains("background_" + planet.Id, image.Name);
                // For a planet's first scene the lookup falls back to the image itself and the
                // check passes; the later scenes are held against the image stored before, which
                // must be the very same object.
                Assert.Same(backdrops.GetValueOrDefault(planet.Id, image), image);
                backdrops[planet.Id] = image;
            }
        world.Load(ClassicScenes.StartMenu);
        var start = world.Object("Background").GetComponent<Platform.Rendering.SpriteRenderer>()!.Sprite!.Image;
        // Four planets with one image each, plus the start menu's, make five only if no two of
        // them share a backdrop.
        Assert.Equal(5, backdrops.Values.Append(start).Distinct().Count());
    }
}
