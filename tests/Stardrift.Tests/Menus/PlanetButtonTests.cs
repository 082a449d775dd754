/*
 * Checks when a planet can be opened and pressed, and what a press does: start the next level,
 * explain the lock, or report a level that cannot be loaded. Open stores the progress, walks to
 * the planet selection and shows its container, after which the tests click the buttons and read
 * Logic and the labels. Progress is the number of finished levels and so also the zero-based index
 * of the next one.
 */
using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Menus;

[Collection(StaticStateCollection.Name)]
public sealed class PlanetButtonTests : IDisposable
{
    readonly MenusFixture w = new();

    /// <summary>Opens the planet selection with this progress, as the loader shows it.</summary>
    void Open(int progressA = 0, int progressC = 0)
    {
        // Progress is set before the container is activated, so the buttons wake with these
        // numbers.
        Logic.PlayerProgress["A"] = progressA;
        Logic.PlayerProgress["C"] = progressC;
        w.ToCabin();
        Logic.SendEvent(UserEvent.SwitchToPlanetMenu);
        w.PlanetsContainer.SetActive(true);
        w.Step();
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void A_planet_opens_once_enough_levels_of_the_planet_it_requires_are_done(int doneOfA, bool unlocked)
    {
        Open(progressA: doneOfA);
        var b = w.Planet("B");
        Assert.Equal(unlocked, b.IsUnlocked);
        // The progress display and the lock exclude each other: exactly one of them is active.
        Assert.Equal((unlocked, !unlocked), (b.ProgressContainer!.ActiveSelf, b.Lock!.ActiveSelf));
        Assert.True(w.Planet("C").IsUnlocked); // no requirement
    }

    [Theory]
    [InlineData(4, "4/5", true)]
    [InlineData(5, "5/5", false)]
    public void A_planet_whose_levels_are_all_done_cannot_be_pressed(int done, string text, bool pressable)
    {
        // C has five levels, so 4 leaves one to play and 5 leaves none.
        Open(progressC: done);
        var c = w.Planet("C");
        Assert.Equal((text, pressable), (c.ProgressText!.Value, c.Button!.Interactable));
    }

    [Fact]
    public void An_unlocked_planet_starts_its_next_level_with_a_click()
    {
        Open(progressA: 2);
        w.Click(w.Planet("A").Button!);
        // Two finished levels make index 2, the third and last level of A, the one that starts.
        Assert.Equal((GameState.Playing, "A", 2), (Logic.GetState(), Logic.CurrentPlanet, Logic.CurrentLevel));
        Assert.Equal(new Context("A", 2), Logic.StateManager.CurrentContext);
        Assert.Equal(1, w.Clicks);
    }

    [Fact]
    public void A_locked_planet_explains_itself_silently_until_the_next_press_anywhere()
    {
        Open(progressA: 2);
        var b = w.Planet("B");
        w.Click(b.Button!);
        Assert.True(b.LockMessageContainer!.ActiveSelf);
        Assert.Equal("Complete 3 levels of Alpha to unlock", b.LockMessage!.Value);
        // The press on a locked planet neither changes the state nor plays the click.
        Assert.Equal((GameState.PlanetSelection, 0), (Logic.GetState(), w.Clicks));

        // Frames without a press must not close the message.
        w.Step(5);
        Assert.True(b.LockMessageContainer.ActiveSelf);
        w.Host.Click(new Vector2(640, 700));
        Assert.False(b.LockMessageContainer.ActiveSelf);
    }

    [Fact]
    public void A_planet_whose_next_level_could_not_be_loaded_says_so_instead_of_starting_it()
    {
        // Index 2 is the next level at progress 2, and the message counts from one, hence "Level
        // 3".
        Logic.Defs.GameSettings.GetPlanetConfig("C")!.Levels[2] = null!;
        Open(progressC: 2);
        var c = w.Planet("C");
        w.Click(c.Button!);
        Assert.Equal(GameState.PlanetSelection, Logic.GetState());
        Assert.True(c.LockMessageContainer!.ActiveSelf);
        Assert.Equal("Level 3 cannot be loaded", c.LockMessage!.Value);
    }

    public void Dispose() => w.Dispose();
}
