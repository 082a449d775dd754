/*
 * Checks that menu buttons send the right event for their type, play one click, follow the game
 * state with their interactable flag, and never ask for a transition that would quit the game.
 * Each test builds buttons or takes built screens from the menus fixture, brings the static Logic
 * into a start state by sending events, presses a button and reads state, clicks, log and quit
 * flag. WalkTo starts from the fresh state "_" and runs once per test, while Reach can start from
 * wherever an earlier press left the game.
 */
using Stardrift.Core;
using Stardrift.Platform.UI;
using Stardrift.Tests.Core;
using Stardrift.UI;

using Stardrift.Scenes;

namespace Stardrift.Tests.Menus;

/// <summary>
/// Logic is static, so test classes sharing its state sit in one xUnit collection, which keeps them
/// from running in parallel.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class MiscButtonsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test row, so each row starts with a fresh
    /// fixture in state "_" and no clicks.
    /// </summary>
    readonly MenusFixture w = new();

    /// <summary>A button built as the screens build theirs: configured first, woken when shown.</summary>
    MiscButtons Button(ButtonType type, GameState interactableAt = GameState._)
    {
        // The holder stays inactive until SetActive below, so the button does not wake before its
        // type and state are set.
        var holder = UiFactory.BeginBuild("Holder", w.Canvas);
        var misc = w.Ui.MenuButton(type.ToString(), holder.Transform, type, UiArt.ButtonBlue, new(300, 120), null, null, interactableAt);
        holder.SetActive(true);
        return misc;
    }

    /// <summary>Walks from "_" to <paramref name="state"/> along valid transitions.</summary>
    void WalkTo(GameState state)
    {
        // The privacy policy is entered straight from "_", so this branch returns before ToCabin
        // moves the game on.
        if (state == GameState.PrivacyPolicy)
        {
            Logic.SendEvent(UserEvent.PrivacyPolicy);
            return;
        }
        // The other states lie behind the cabin. For the cabin itself no case below matches and
        // the walk ends here.
        w.ToCabin();
        switch (state)
        {
            case GameState.PlanetSelection: Logic.SendEvent(UserEvent.SwitchToPlanetMenu); break;
            // These four share the way into level 0 of A. Playing needs no more, and the others
            // add the one event that leaves Playing.
            case GameState.Playing or GameState.Paused or GameState.LevelFailed or GameState.LevelCompleted:
                Logic.SendEvent(UserEvent.SwitchToPlanetMenu);
                Logic.SendEvent(UserEvent.StartLevel, new Context("A", 0));
                if (state == GameState.Paused) Logic.SendEvent(UserEvent.Pause);
                if (state == GameState.LevelFailed) Logic.SendEvent(UserEvent.RockCollision);
                if (state == GameState.LevelCompleted) Logic.SendEvent(UserEvent.PortalCollision);
                break;
        }
    }

    [Theory]
    [InlineData(ButtonType.Start, GameState.Cabin, GameState.PlanetSelection)]
    [InlineData(ButtonType.Return, GameState.Cabin, GameState.PlanetSelection)]
    [InlineData(ButtonType.Pause, GameState.Playing, GameState.Paused)]
    [InlineData(ButtonType.Resume, GameState.Paused, GameState.Playing)]
    [InlineData(ButtonType.RetryLevel, GameState.LevelFailed, GameState.Playing)]
    [InlineData(ButtonType.ExitLevel, GameState.Paused, GameState.Cabin)]
    [InlineData(ButtonType.ExitLevel, GameState.LevelCompleted, GameState.Cabin)]
    [InlineData(ButtonType.NextLevel, GameState.LevelCompleted, GameState.Playing)]
    [InlineData(ButtonType.Cabin, GameState.PlanetSelection, GameState.Cabin)]
    [InlineData(ButtonType.CabinShop, GameState.Cabin, GameState.CabinShop)]
    [InlineData(ButtonType.SplashScreen, GameState.PrivacyPolicy, GameState.SplashScreen)]
    [InlineData(ButtonType.PrivacyPolicy, GameState.Cabin, GameState.PrivacyPolicy)]
    public void Each_type_sends_its_event_after_the_click(ButtonType type, GameState from, GameState expected)
    {
        // The button is made while the state is still "_", so it lives through the whole walk
        // before it is pressed.
        var button = Button(type);
        WalkTo(from);
        w.Step();

        button.PressButton();

        // The walk sends its events directly to Logic, so the one recorded click can only come
        // from PressButton.
        Assert.Equal((expected, 1), (Logic.GetState(), w.Clicks));
        Assert.False(w.Engine.App.IsQuitRequested);
        // Playing alone would also fit a retry. The walk completed level 0, so the context must
        // now hold level 1.
        if (type == ButtonType.NextLevel) Assert.Equal(1, Logic.StateManager.CurrentContext.Level);
    }

    [Fact]
    public void An_unknown_type_logs_and_quits_after_the_click()
    {
        // A value outside the enum reaches the button's fallback for types it does not know.
        var button = Button((ButtonType)99);
        WalkTo(GameState.Cabin);
        w.Step();

        button.PressButton();

        Assert.Equal(["Unknown button type 99"], w.Core.Log.Errors);
        Assert.Equal(1, w.Clicks);
        Assert.True(w.Engine.App.IsQuitRequested);
        // No event was sent: the state is still the one the walk reached, although a quit was
        // requested.
        Assert.Equal(GameState.Cabin, Logic.GetState());
    }

    [Fact]
    public void Interactable_at_one_state_follows_the_state_from_the_replay_on_and_none_leaves_the_flag_alone()
    {
        WalkTo(GameState.Playing); // published before the buttons exist
        var resume = Button(ButtonType.Resume, GameState.Paused).GetComponent<Button>()!;
        var free = Button(ButtonType.Pause).GetComponent<Button>()!;
        // With the default "_" the button is bound to no state. Clearing the flag by hand shows
        // whether a later state change would overwrite it.
        free.Interactable = false;
        Assert.False(resume.Interactable);

        Logic.SendEvent(UserEvent.Pause);
        Assert.True(resume.Interactable);
        Logic.SendEvent(UserEvent.Resume);
        Assert.False(resume.Interactable);
        Assert.False(free.Interactable);
    }

    /// <summary>A built button whose event has no transition from the state its screen shows in would quit the game.</summary>
    [Theory]
    [InlineData(GameState.Playing, "InGameUI/HUD/PlayField/PauseButton")]
    [InlineData(GameState.Paused, "InGameUI/HUD/PauseMenu")]
    [InlineData(GameState.LevelFailed, "InGameUI/HUD/FailedMenu")]
    [InlineData(GameState.LevelCompleted, "InGameUI/HUD/CompletedMenu")]
    [InlineData(GameState.PlanetSelection, "PlanetSelectionMenu/PlanetSelection")]
    public void Every_built_menu_button_is_valid_where_its_screen_shows(GameState state, string path)
    {
        // The level start leaves the game in Playing with the HUD container shown, which is where
        // the first Reach begins.
        w.StartLevel();
        var screen = w.Canvas.Find(path)!.GameObject;
        var buttons = screen.GetComponentsInChildren<MiscButtons>(includeInactive: true);
        Assert.NotEmpty(buttons);
        foreach (var button in buttons)
        {
            // Each press may change the state, so the game is brought back before the next button.
            // After the pause button, for example, Reach(Playing) goes Paused, Cabin,
            // PlanetSelection, Playing.
            Reach(state);
            // Only HUD screens are checked for visibility, since this test never activates the
            // planet selection container.
            if (path.StartsWith("InGameUI")) Assert.True(screen.ActiveSelf, $"{path} hidden in {state}");
            button.PressButton();
            Assert.False(w.Engine.App.IsQuitRequested, $"{button.buttonType} quits in {state}");
        }
        Assert.Empty(w.Core.Log.Errors);
    }

    /// <summary>
    /// Sends one event per turn until the wanted state is reached. From Playing to PlanetSelection
    /// it goes Pause to Paused, Cabin to Cabin, then SwitchToPlanetMenu.
    /// </summary>
    static void Reach(GameState state)
    {
        for (var now = Logic.GetState(); now != state; now = Logic.GetState())
        {
            switch (now)
            {
                case GameState.Cabin: Logic.SendEvent(UserEvent.SwitchToPlanetMenu); break;
                case GameState.PlanetSelection: Logic.SendEvent(UserEvent.StartLevel, new Context("A", 0)); break;
                case GameState.LevelFailed: Logic.SendEvent(UserEvent.RetryLevel); break;
                case GameState.Paused or GameState.LevelCompleted: Logic.SendEvent(UserEvent.Cabin); break;
                // Any state not listed above is treated as Playing, so a button leading to a new
                // state needs its own case here.
                default:
                    // A target that cannot be entered from Playing directly goes through Paused,
                    // from where the loop continues to the cabin.
                    Logic.SendEvent(state switch
                    {
                        GameState.Paused => UserEvent.Pause,
                        GameState.LevelFailed => UserEvent.RockCollision,
                        GameState.LevelCompleted => UserEvent.PortalCollision,
                        _ => UserEvent.Pause,
                    });
                    break;
            }
        }
    }

    public void Dispose() => w.Dispose();
}
