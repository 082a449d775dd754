/*
 * Runs a table of screens, each in two languages, through one layout check. For each case the
 * theory looks up the table entry by name, starts a fresh GameFixture with that entry's store and
 * mode, runs its Reach steps, then resizes the window through WindowSizes and lets a
 * LayoutInspector list the problems at each size. The helpers at the end are the longer Reach and
 * Seed steps. Seeds run on the store given to the fixture, and Reach must leave the wanted screen
 * showing, because the loop only resizes after that.
 */
using Stardrift.Core;
using Stardrift.Platform.Storage;
using Stardrift.Platform.UI;
using Stardrift.Tests.Core;
using Xunit.Abstractions;

using Stardrift.Tests.Game;

namespace Stardrift.Tests.Layout;

/// <summary>Every screen of the shipped game at every window shape from 4:3 to 21:9 and every size from the smallest
/// window to 4K, in both languages: the controls a player can reach are inside the window and overlap no other, the
/// labels fit their boxes, nothing round is squashed (see <see cref="LayoutInspector"/>). Each screen is reached
/// as a player reaches it, by clicks, and then the window is resized through the table.</summary>
[Collection(StaticStateCollection.Name)]
public class ScreenLayoutTests(ITestOutputHelper output)
{
    /// <summary>
    /// Width first, in pixels. The ratios run from 960x720 (1.33) through 1152x720 (1.6) and
    /// 1280x720 (1.78) to 1720x720 (2.39). Other layout tests loop over this table too, so a size
    /// added here widens their checks as well.
    /// </summary>
    public static readonly (int Width, int Height)[] WindowSizes =
        [(1280, 720), (1152, 720), (960, 720), (1720, 720), (1024, 768), (960, 540), (3840, 2160)];

    /// <summary>
    /// Name is the lookup key and must be unique. Expected holds object names that must be
    /// reachable at every size; it is a minimum, so other controls may be there and are still
    /// checked for overlap and for lying inside the window. A null Seed leaves the store as a new
    /// player has it.
    /// </summary>
    sealed record Screen(string Name, string[] Expected, Action<GameFixture> Reach, Action<MemorySettingsStore>? Seed = null,
        bool Development = false);

    /// <summary>
    /// The seed decides which tutorial tip covers a screen: with none, the level shows the steering
    /// tip; with only the steering step done, a collected star brings up the first-star tip;
    /// ReturningPlayer is for screens without tips. An empty Expected, as for the classic game
    /// over, still has labels, pictures and overlaps checked.
    /// </summary>
    static readonly Screen[] Screens =
    [
        new("splash", ["PlayButton", "ClassicButton"], _ => { }),
        new("privacy", ["BackButton", "AcceptButton"], f => { f.ToCabin(); f.Click("PrivacyButton"); }, GameFixture.ReturningPlayer),
        new("cabin", ["PrivacyButton", "ShopButton", "GiftsButton", "DailyGiftButton", "DailyItemsGiftButton", "StartButton", "Toggle"],
            f => f.ToCabin(), GameFixture.ReturningPlayer),
        new("cabin in development mode", ["DebugAdd10StarsButton", "StartButton", "Toggle"], f => f.ToCabin(), GameFixture.ReturningPlayer, Development: true),
        new("shop, cabin tab", ["BackButton", "Tab_Base", "Tab_NY2020Event", "Scroll"], f => { f.ToCabin(); f.Click("ShopButton"); },
            GameFixture.ReturningPlayer),
        new("shop, New Year tab", ["BackButton", "Tab_Base", "Tab_NY2020Event", "Scroll"],
            f => { f.ToCabin(); f.Click("ShopButton"); f.Click("Tab_NY2020Event"); }, GameFixture.ReturningPlayer),
        new("shop with its first-card tip", ["Mask"], f => { f.ToCabin(); f.Click("ShopButton"); f.Host.Step(30); }, FirstStarDone),
        new("gifts calendar", ["CloseButton", "CollectButton"], f => { f.ToCabin(); f.Click("GiftsButton"); }, GameFixture.ReturningPlayer),
        new("gifts calendar, next gift waiting", ["CloseButton"], f =>
        {
            // CollectButton is gone from Expected here because the gift has been taken before the
            // calendar is opened the second time.
            f.ToCabin();
            f.Click("GiftsButton");
            f.Click("CollectButton");
            f.Click("GiftsButton");
        }, GameFixture.ReturningPlayer),
        new("planet selection", ["BackButton", "Globe"], f => f.ToPlanetSelection(), GameFixture.ReturningPlayer),
        new("planet selection with a lock message", ["BackButton", "Globe"], f => { f.ToPlanetSelection(); ClickLastGlobe(f); },
            GameFixture.ReturningPlayer),
        new("HUD", ["Joystick", "PauseButton"], f => f.ToLevel(), GameFixture.ReturningPlayer),
        new("HUD with the steering tip", ["Joystick"], f => { f.ToLevel(); f.Host.Step(30); }),
        new("HUD with the first-star tip", ["Mask"], f => { f.ToLevel(); Logic.SendEvent(UserEvent.StarCollision); f.Host.Step(30); },
            s => s.SetInt("TutorialStep_" + GameFixture.SteeringStep, 1)),
        new("pause menu", ["Resume", "ExitLevel", "Toggle"], f => { f.ToLevel(); Logic.SendEvent(UserEvent.Pause); }, GameFixture.ReturningPlayer),
        new("failed menu", ["ReviveButton", "RetryLevel"], f => { f.ToLevel(); Logic.SendEvent(UserEvent.RockCollision); }, GameFixture.ReturningPlayer),
        new("completed menu", ["X2Button", "NextLevel", "RetryLevel", "ExitLevel"], f => { f.ToLevel(); Logic.SendEvent(UserEvent.PortalCollision); },
            GameFixture.ReturningPlayer),
        new("completed menu after the x2 reward", ["NextLevel", "ExitLevel"], f =>
        {
            // X2Button is no longer expected once it has been used. Expected cannot prove that it
            // is gone, only that the buttons named are still reachable.
            f.ToLevel();
            Logic.SendEvent(UserEvent.PortalCollision);
            f.Click("X2Button"); // granted at once in development mode
        }, GameFixture.ReturningPlayer, Development: true),
        new("ad overlay", ["CloseButton", "Creative"], ToAd, GameFixture.ReturningPlayer),
        new("error screen", ["QuitButton"], ShowErrorScreen),
        new("classic start menu", ["BackButton", "BluePlanet", "SweetPlanet", "SoundOffBtn"], f => f.Click("ClassicButton")),
        new("classic planet menu", ["BackButton", "BlueLvl1_object", "SoundOffBtn"], f => { f.Click("ClassicButton"); f.Click("BluePlanet"); }),
        new("classic level", ["PauseBtn", "SoundOffBtn"], ToClassicLevel),
        new("classic pause menu", ["ResumeBtn", "ExitBtn", "RestartBtn"], f => { ToClassicLevel(f); f.Click("PauseBtn"); }),
        new("classic game over", [], f => { ToClassicLevel(f); f.Host.StepUntil(() => f.Engine.Time.TimeScale == 0f, 1200); }),
        new("settings, sound", ["Tab0", "Tab1", "Tab2", "Tab3", "Slider", "Toggle", "BackButton"], f => ToSettings(f, 0), GameFixture.ReturningPlayer),
        new("settings, language and display", ["Language0", "Language1", "Language2", "Display0", "Display1", "BackButton"],
            f => ToSettings(f, 1), GameFixture.ReturningPlayer),
        new("settings, controls", ["SteerUpKey", "SteerUpPad", "BackKey", "BackPad", "RestoreDefaults", "BackButton"], f => ToSettings(f, 2),
            GameFixture.ReturningPlayer),
        new("settings, controls with a key refused", ["SteerDownKey", "RestoreDefaults", "BackButton"], f =>
        {
            // The click makes the row wait for a key, and Space is then the one it turns down, so
            // the page is measured in its refused state.
            ToSettings(f, 2);
            f.Click("SteerDownKey");
            f.Host.Tap(Microsoft.Xna.Framework.Input.Keys.Space);
        }, GameFixture.ReturningPlayer),
        new("settings, accessibility", ["ReducedMotionSwitch", "TextSize0", "TextSize2", "SteeringAssistSwitch", "BackButton"],
            f => ToSettings(f, 3), GameFixture.ReturningPlayer),
        new("settings over the pause menu", ["Tab0", "Slider", "BackButton"], f =>
        {
            // Goes through SettingsButton in the pause menu, since ToSettings would start from the
            // cabin and show the page without the level behind it.
            f.ToLevel();
            Logic.SendEvent(UserEvent.Pause);
            f.Click("SettingsButton");
        }, GameFixture.ReturningPlayer),
        // The largest text size: every label grows only as far as its box holds it.
        new("cabin at 150 % text", ["ShopButton", "GiftsButton", "StartButton", "Toggle"], f => f.ToCabin(), LargestText),
        new("privacy at 150 % text", ["BackButton", "AcceptButton"], f => { f.ToCabin(); f.Click("PrivacyButton"); }, LargestText),
        new("pause menu at 150 % text", ["Resume", "ExitLevel", "Toggle"], f => { f.ToLevel(); Logic.SendEvent(UserEvent.Pause); }, LargestText),
        new("settings, accessibility at 150 % text", ["ReducedMotionSwitch", "TextSize2", "BackButton"], f => ToSettings(f, 3), LargestText),
        new("settings, controls at 150 % text", ["SteerUpKey", "RestoreDefaults", "BackButton"], f => ToSettings(f, 2), LargestText),
    ];

    /// <summary>
    /// The page number is the suffix of the tab's object name: 0 is sound, 1 language and display,
    /// 2 controls, 3 accessibility. Page 0 gets its click like the others, so the result does not
    /// depend on which tab opens first.
    /// </summary>
    static void ToSettings(GameFixture f, int page)
    {
        f.ToCabin();
        f.Click("SettingsButton");
        f.Click("Tab" + page);
    }

    /// <summary>
    /// Adds the 150 % text size to the returning player's save, so these cases differ from their
    /// normal-size twins in the text alone.
    /// </summary>
    static void LargestText(MemorySettingsStore store)
    {
        GameFixture.ReturningPlayer(store);
        store.SetInt(Stardrift.Services.PlayerSettings.TextSizeKey, 150);
    }

    /// <summary>
    /// Pairs each screen with both languages. Only strings are passed, because the private Screen
    /// record cannot be a parameter of the public test method, and strings let the runner list each
    /// case by itself.
    /// </summary>
    public static IEnumerable<object[]> Cases() =>
        from screen in Screens from language in new[] { "English", "Russian" } select new object[] { screen.Name, language };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_is_cut_off_overlapping_or_squashed_at_any_window_size(string name, string language)
    {
        // Single throws when a name is missing or used twice, so a duplicate in the table fails
        // its cases instead of hiding one entry.
        var screen = Screens.Single(s => s.Name == name);
        using var f = new GameFixture(screen.Development, screen.Seed, language);
        screen.Reach(f);
        var problems = new List<string>();
        // Problems are gathered over all sizes before anything is asserted, each with its size in
        // front, so one run shows whether a fault belongs to one window shape or to all of them.
        foreach (var (w, h) in WindowSizes)
        {
            f.Resize(w, h);
            problems.AddRange(new LayoutInspector(f.Engine).Problems(screen.Expected).Select(p => $"{w}x{h}: {p}"));
        }
        // The test output gets the full list; the failure message below stops at 40 distinct
        // lines.
        foreach (var p in problems) output.WriteLine(p);
        Assert.True(problems.Count == 0, $"{name} ({language}):\n" + string.Join('\n', problems.Distinct().Take(40)));
    }

    /// <summary>
    /// Leaves the shop's first-card step undone, so opening the shop starts that tip.
    /// </summary>
    static void FirstStarDone(MemorySettingsStore store)
    {
        store.SetInt("TutorialStep_" + GameFixture.FirstStarStep, 1);
        store.SetInt("ConsumableStars", 120);
    }

    /// <summary>
    /// Takes the globe from below the last planet's own object, since the name Globe alone does not
    /// say which planet is meant. The last planet is the one that answers with the lock message on
    /// this save. The extra frame lets the click take effect.
    /// </summary>
    static void ClickLastGlobe(GameFixture f)
    {
        var planets = Logic.Defs.GameSettings.Planets;
        var globe = f.Object("Planet_" + planets[^1].Id).Transform.Find("Globe")!;
        f.Host.Click(((Platform.Objects.RectTransform)globe).ScreenRect.Center);
        f.Host.Step();
    }

    /// <summary>The failed menu's revive once its reward buttons have been checked (a second of real time).</summary>
    static void ToAd(GameFixture f)
    {
        // The network is made reachable before the level starts, so it is already there when the
        // failed menu checks its reward buttons. The 1.5 seconds outlast that check; clicking
        // sooner would meet a button that is not ready.
        f.Engine.App.NetworkReachable = static () => true;
        f.ToLevel();
        Logic.SendEvent(UserEvent.RockCollision);
        f.Host.StepSeconds(1.5f);
        f.Click("ReviveButton");
    }

    /// <summary>The engine's error screen over everything, as full as it gets: its most problem lines, each naming a
    /// file, field and reason, and a long path to the log.</summary>
    static void ShowErrorScreen(GameFixture f)
    {
        var problems = Enumerable.Range(1, 12).Select(i =>
            $"Configs/GameSettings.json line {i * 7}: field 'Planets[{i}].Levels' names 'Templates/Levels/Verdant_{i}', which is not a template").ToList();
        // Built straight into the active scene, without a real start-up failure; the frame after
        // it lays the screen out before the first resize.
        ErrorScreen.Build(f.Engine.Scenes.ActiveScene!, "Stardrift cannot start", problems,
            "/home/a-player-with-a-long-name/.local/share/stardrift/stardrift.log");
        f.Host.Step();
    }

    /// <summary>
    /// Each click needs the menu opened by the one before it, so the order is fixed.
    /// </summary>
    static void ToClassicLevel(GameFixture f)
    {
        f.Click("ClassicButton");
        f.Click("BluePlanet");
        f.Click("BlueLvl1_object");
        f.Host.Step(2);
    }
}
