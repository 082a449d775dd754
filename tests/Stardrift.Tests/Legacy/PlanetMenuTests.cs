/*
 * Checks how a planet's level menu turns stored values into visible stars, levels and padlocks.
 * Each test fills the store, loads the menu scene, puts the objects into a known state by hand and
 * only then steps a frame, in which the menu applies the store. That order matters: objects set
 * after the step would hide what the menu did.
 */
using Stardrift.Legacy;
using Stardrift.Platform.Objects;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Legacy;

[Collection(StaticStateCollection.Name)]
public class PlanetMenuTests
{
    public static TheoryData<string> Menus => new() { "blueLvl_menu", "greenLvl_menu", "purpleLvl_menu", "sweetLvl_menu" };

    [Theory]
    [MemberData(nameof(Menus))]
    public void On_a_fresh_store_every_star_is_hidden_and_every_level_stays_open(string menuScene)
    {
        using var world = new ClassicFixture();
        world.Load(menuScene);
        var menu = world.Find<PlanetLevelMenu>();
        // All twelve stars are switched on first, so finding them off proves that the menu hid
        // them and not that the scene was built that way.
        for (int level = 1; level <= 4; level++)
            for (int star = 1; star <= 3; star++) menu.Star(level, star)!.SetActive(true);
        world.Host.Step();

        for (int level = 1; level <= 4; level++)
            for (int star = 1; star <= 3; star++) Assert.False(menu.Star(level, star)!.ActiveSelf, $"level {level} star {star}");
        // Levels 2 to 4 are the ones a completed level would open; with nothing stored they are
        // open all the same.
        for (int level = 2; level <= 4; level++)
        {
            Assert.True(menu.LevelObject(level)!.ActiveSelf);
            Assert.False(menu.LockObject(level)!.ActiveSelf);
        }
    }

    /// <summary>
    /// The last value is the number of stars expected, with -1 for a grade the menu must ignore.
    /// </summary>
    [Theory]
    [InlineData("blueLvl_menu", "BlueLvl1_MaxStars", 1, 1f, 1)]
    [InlineData("greenLvl_menu", "GreenLvl3_MaxStars", 3, 2f, 2)]
    [InlineData("purpleLvl_menu", "PurpleLvl4_MaxStars", 4, 3f, 3)]
    [InlineData("sweetLvl_menu", "SweetLvl2_MaxStars", 2, 0f, 0)]
    [InlineData("sweetLvl_menu", "SweetLvl2_MaxStars", 2, 1.5f, -1)] // not a grade: the stars stay as built
    [InlineData("blueLvl_menu", "BlueLvl4_MaxStars", 4, 4f, -1)]
    public void A_stored_grade_shows_that_many_stars_and_odd_values_leave_them_as_built(string menuScene, string key, int level, float grade, int shown)
    {
        using var world = new ClassicFixture();
        world.Store.SetFloat(key, grade);
        world.Load(menuScene);
        var menu = world.Find<PlanetLevelMenu>();
        // No grade gives this pattern, since grades fill the stars from the left: 1 shows on, off,
        // off and 2 shows on, on, off. Stars the menu did not touch can therefore be told from
        // graded ones.
        bool[] built = [true, false, true];
        for (int star = 1; star <= 3; star++) menu.Star(level, star)!.SetActive(built[star - 1]);
        world.Host.Step();

        // With 2 shown, stars 1 and 2 must be active and star 3 not; below zero, each star must
        // match the pattern set above.
        for (int star = 1; star <= 3; star++)
            Assert.Equal(shown < 0 ? built[star - 1] : star <= shown, menu.Star(level, star)!.ActiveSelf);
    }

    /// <summary>
    /// The key names the finished level and the number is the one after it: isComplete_greenLvl_2
    /// opens level 3.
    /// </summary>
    [Theory]
    [InlineData("greenLvl_menu", "isComplete_greenLvl_2", 1f, 3, true)]
    [InlineData("purpleLvl_menu", "isComplete_purpleLvl_1", 1f, 2, true)]
    [InlineData("sweetLvl_menu", "isComplete_sweetLvl_3", 1f, 4, true)]
    [InlineData("blueLvl_menu", "isComplete_blueLvl_1", 0.5f, 2, false)] // only exactly 1 opens the next level
    public void A_completed_level_opens_the_next_one(string menuScene, string key, float flag, int next, bool opened)
    {
        using var world = new ClassicFixture();
        world.Store.SetFloat(key, flag);
        world.Load(menuScene);
        var menu = world.Find<PlanetLevelMenu>();
        GameObject level = menu.LevelObject(next)!, padlock = menu.LockObject(next)!;
        level.SetActive(false); // locked, as an earlier version's scene had it
        padlock.SetActive(true);
        world.Host.Step();

        Assert.Equal(opened, level.ActiveSelf);
        // The padlock is always the opposite of the level: a flag of 0.5 leaves the level off and
        // the padlock on, just as set above.
        Assert.Equal(!opened, padlock.ActiveSelf);
    }
}
