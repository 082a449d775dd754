/*
 * Plays the game through key or gamepad presses and checks three things on its screens: which
 * controls can be reached, what confirming a control does, and where back leads. Open brings a new
 * game to the named screen, mostly by the same presses a player would use, and each test goes on
 * from there. The rows for the first two tests are filled in by the static constructor, and the
 * table of expected effects both supplies the keyboard rows and judges their results. Screen names
 * are plain strings that have to agree between Open, the tables and the inline data.
 */
using Stardrift.Core;
using Stardrift.Services;
using Stardrift.Tests.Core;
using Stardrift.Tests.Settings;
using Stardrift.UI;

namespace Stardrift.Tests.Game;

/// <summary>Every screen of the game driven with the keyboard alone and with the gamepad alone: every control is
/// reached by the direction presses, confirming one does what its click does, and back leaves every dialog.</summary>
[Collection(StaticStateCollection.Name)]
public class KeysOnlyTests
{
    /// <summary>
    /// Starts at the splash screen and goes only as far as needed. "completed", for example, goes
    /// through PlayButton, StartButton and Globe, then sends the portal event. "cabin" has no case
    /// in the switch, so it stays where PlayButton led; a misspelt name would do the same without
    /// an error.
    /// </summary>
    static void Open(KeysOnlyFixture k, string screen)
    {
        // GoTo throws when nothing has the focus, and the first press after start-up only shows
        // the ring. Wake uses up that press and gives the animations a second to settle, so it is
        // repeated after each change of screen.
        k.Wake();
        if (screen == "splash") return;
        k.GoTo("PlayButton");
        k.Wake();
        // A returning player with a gift due finds the calendar open on arrival: back closes it.
        if (k.Game.Find<CabinScreen>().GiftsUI!.GameObject.ActiveSelf) k.Back();
        switch (screen)
        {
            case "gifts": k.GoTo("GiftsButton"); break;
            case "shop": k.GoTo("ShopButton"); break;
            case "privacy": k.GoTo("PrivacyButton"); break;
            case "planets" or "pause" or "failed" or "completed": k.GoTo("StartButton"); break;
            case "settings": k.GoTo("SettingsButton"); break;
        }
        if (screen is "pause" or "failed" or "completed")
        {
            k.Wake();
            // When the focus is already on a Globe, GoTo finds an empty path and confirms at once.
            k.GoTo("Globe"); // the first planet, where the focus starts
            k.Game.Host.StepSeconds(0.5f);
        }
        if (screen == "pause") k.Pause();
        // The end of the level is sent as an event, so the test does not depend on flying the ship
        // into a rock or the portal.
        if (screen == "failed") Logic.SendEvent(UserEvent.RockCollision);
        if (screen == "completed") Logic.SendEvent(UserEvent.PortalCollision);
        k.Wake();
    }

    /// <summary>
    /// With the tutorial steps stored as finished, no tip appears to stop the clock or cover a
    /// screen.
    /// </summary>
    static KeysOnlyFixture Returning(bool pad) => new(pad, KeysOnlyFixture.AllTutorialSteps);

    public static readonly TheoryData<string, bool, string[]> Screens = new();

    /// <summary>
    /// Static field initializers run before this body, so Screens, Activations and effects all
    /// exist here, although the last two are declared further down.
    /// </summary>
    static KeysOnlyTests()
    {
        // Every card in the shop has the same object name, so the name is expected once per card;
        // a change in the number of cards shown changes this count.
        var cards = Enumerable.Repeat("ItemTemplate", 13);
        (string, string[])[] screens =
        [
            ("splash", ["ClassicButton", "PlayButton", "SettingsButton"]),
            ("cabin", ["DailyGiftButton", "DailyItemsGiftButton", "GiftsButton", "PrivacyButton", "SettingsButton", "ShopButton", "StartButton", "Toggle"]),
            ("gifts", ["CloseButton", "CollectButton"]),
            ("shop", ["BackButton", "Tab_Base", "Tab_NY2020Event", .. cards]),
            ("privacy", ["AcceptButton", "BackButton"]),
            ("planets", ["BackButton", "Globe"]), // and a globe for every shipped planet
            ("pause", ["ExitLevel", "Resume", "SettingsButton", "Toggle"]),
            // The sound page: the tabs, the three volumes, the music toggle and back.
            ("settings", ["BackButton", "Slider", "Slider", "Slider", "Tab0", "Tab1", "Tab2", "Tab3", "Toggle"]),
            ("failed", ["ReviveButton", "RetryLevel"]),
            ("completed", ["ExitLevel", "NextLevel", "RetryLevel", "X2Button"]),
        ];
        // The names are sorted ordinally because the test sorts what it reached in the same way;
        // the order of the rows above therefore does not matter.
        foreach (var pad in new[] { false, true })
            foreach (var (screen, controls) in screens)
                Screens.Add(screen, pad, [.. controls.Order(StringComparer.Ordinal)]);
        // Every control with the keys; with the gamepad, one of each kind (a change of state, a dialog, a toggle, a card).
        foreach (var (screen, control) in effects.Keys) Activations.Add(screen, control, false);
        // Each pair here must also be a key of effects, or the test fails on the lookup instead of
        // on the control.
        foreach (var (screen, control) in new[] { ("splash", "PlayButton"), ("cabin", "GiftsButton"), ("cabin", "Toggle"),
            ("shop", "ItemTemplate"), ("gifts", "CollectButton"), ("pause", "Resume"), ("completed", "NextLevel"), ("pause", "SettingsButton"),
            ("settings", "Tab3") })
            Activations.Add(screen, control, true);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_control_of_a_screen_is_reached_by_the_direction_presses(string screen, bool pad, string[] controls)
    {
        using var k = Returning(pad);
        Open(k, screen);
        Assert.True(k.Ui.IsFocusRingVisible);
        // The row already holds one Globe, so one fewer than the number of planets is added: with
        // three planets, two more. Globe sorts last in that row, so appending keeps the list in
        // order.
        if (screen == "planets") controls = [.. controls, .. Enumerable.Repeat("Globe", Logic.Defs.GameSettings.Planets.Length - 1)];
        // Duplicates count in this comparison, so a missing control, an extra one or a wrong
        // number of cards all fail. Reachable includes the control that had the focus at the
        // start.
        Assert.Equal(controls, k.Reachable().Select(s => s.GameObject.Name).Order(StringComparer.Ordinal));
    }

    /// <summary>What confirming each control must have done.</summary>
    public static readonly TheoryData<string, string, bool> Activations = new();
    /// <summary>
    /// Keyed by screen and control, each check runs shortly after the control is confirmed. A new
    /// entry adds a keyboard test by itself. A check should be false before the press, or it proves
    /// nothing: the star checks rely on the player starting with exactly 1000.
    /// </summary>
    static readonly Dictionary<(string, string), Func<KeysOnlyFixture, bool>> effects = new()
    {
        [("splash", "PlayButton")] = k => k.State == GameState.Cabin,
        [("splash", "ClassicButton")] = k => k.Game.Engine.Scenes.ActiveScene!.Name != Stardrift.Scenes.MainSceneBuilder.Name,
        [("cabin", "StartButton")] = k => k.State == GameState.PlanetSelection,
        [("cabin", "ShopButton")] = k => k.State == GameState.CabinShop,
        [("cabin", "GiftsButton")] = k => k.Game.Find<CabinScreen>().GiftsUI!.GameObject.ActiveSelf,
        [("cabin", "DailyItemsGiftButton")] = k => k.Game.Find<CabinScreen>().GiftsUI!.GameObject.ActiveSelf,
        [("cabin", "DailyGiftButton")] = k => Logic.GetConsumableStars() > 1000,
        [("cabin", "PrivacyButton")] = k => k.State == GameState.PrivacyPolicy,
        [("cabin", "Toggle")] = k => AudioController.IsMuted(),
        [("gifts", "CollectButton")] = k => Logic.GetDailyItemGiftsElapsedTime().TotalSeconds > 0, // collected: the next one waits
        [("gifts", "CloseButton")] = k => !k.Game.Find<CabinScreen>().GiftsUI!.GameObject.ActiveSelf,
        [("shop", "Tab_NY2020Event")] = k => k.Game.Find<CabinShopScreenView>().CurrentType == CollectionType.NY2020Event,
        [("shop", "ItemTemplate")] = k => Logic.GetConsumableStars() < 1000 && k.State == GameState.Cabin, // bought, back in the cabin
        [("shop", "BackButton")] = k => k.State == GameState.Cabin,
        [("privacy", "AcceptButton")] = k => k.State == GameState.SplashScreen,
        [("privacy", "BackButton")] = k => k.State == GameState.Cabin,
        [("planets", "Globe")] = k => k.State == GameState.Playing,
        [("planets", "BackButton")] = k => k.State == GameState.Cabin,
        [("pause", "Resume")] = k => k.State == GameState.Playing,
        [("pause", "ExitLevel")] = k => k.State == GameState.Cabin,
        [("pause", "Toggle")] = k => AudioController.IsMuted(),
        [("pause", "SettingsButton")] = k => k.Game.Screen().IsOpen && k.State == GameState.Paused,
        [("splash", "SettingsButton")] = k => k.Game.Screen().IsOpen,
        [("cabin", "SettingsButton")] = k => k.Game.Screen().IsOpen,
        [("settings", "Tab3")] = k => k.Game.Screen().Pages[3].ActiveSelf,
        [("settings", "Toggle")] = k => AudioController.IsMuted(),
        [("settings", "BackButton")] = k => !k.Game.Screen().IsOpen,
        [("failed", "RetryLevel")] = k => k.State == GameState.Playing,
        [("failed", "ReviveButton")] = k => k.Game.Sdk.Overlay is not null,
        [("completed", "NextLevel")] = k => k.State == GameState.Playing && k.Game.Find<Stardrift.Gameplay.GameUI>().levelLabel!.Value == "Level 2",
        [("completed", "RetryLevel")] = k => k.State == GameState.Playing && k.Game.Find<Stardrift.Gameplay.GameUI>().levelLabel!.Value == "Level 1",
        [("completed", "ExitLevel")] = k => k.State == GameState.Cabin,
        [("completed", "X2Button")] = k => k.Game.Sdk.Overlay is not null,
    };

    [Theory]
    [MemberData(nameof(Activations))]
    public void Confirming_a_control_does_what_its_click_does(string screen, string control, bool pad)
    {
        using var k = new KeysOnlyFixture(pad, KeysOnlyFixture.AllTutorialSteps);
        k.Game.Store.SetInt("ConsumableStars", 1000);
        // The fixture has already started the game, so the stars written to the store count only
        // after the player's state is loaded again.
        Logic.LoadPlayerState();
        Open(k, screen);
        if (control is "ReviveButton" or "X2Button") k.Game.Host.StepSeconds(1.2f); // the reward buttons wait for the ads check
        // Where several controls share a name, as the shop's cards do, the one reached by the
        // fewest presses is confirmed.
        k.GoTo(control);
        k.Game.Host.StepSeconds(0.3f);
        Assert.True(effects[(screen, control)](k), $"{control} on {screen}: state {k.State}");
    }

    [Theory]
    [InlineData("gifts", false)]
    [InlineData("shop", false)]
    [InlineData("privacy", false)]
    [InlineData("planets", false)]
    [InlineData("pause", false)]
    [InlineData("completed", false)]
    [InlineData("settings", false)]
    [InlineData("gifts", true)]
    [InlineData("shop", true)]
    [InlineData("privacy", true)]
    [InlineData("planets", true)]
    [InlineData("pause", true)]
    [InlineData("completed", true)]
    [InlineData("settings", true)]
    public void Back_leaves_every_dialog(string screen, bool pad)
    {
        using var k = Returning(pad);
        Open(k, screen);
        k.Back();
        k.Game.Host.Step();
        // Gifts and settings are judged by whether their panel is still open. Of the others, pause
        // returns to Playing and the rest to the cabin.
        if (screen == "gifts") Assert.False(k.Game.Find<CabinScreen>().GiftsUI!.GameObject.ActiveSelf);
        else if (screen == "settings") Assert.Equal((false, GameState.Cabin), (k.Game.Screen().IsOpen, k.State));
        else Assert.Equal(screen == "pause" ? GameState.Playing : GameState.Cabin, k.State);
    }
}
