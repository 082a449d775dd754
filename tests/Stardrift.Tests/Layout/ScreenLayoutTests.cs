using Stardrift.Core;
using Stardrift.Platform.Storage;
using Stardrift.Tests.Core;
using Xunit.Abstractions;

namespace Stardrift.Tests.Layout;

/// <summary>Every screen of the shipped game at every window shape from 4:3 to 21:9 and every size from the smallest
/// window to 4K, in both languages: the controls a player can reach are inside the window and overlap no other, the
/// labels fit their boxes, nothing round is squashed (see <see cref="LayoutInspector"/>). Each screen is reached
/// as a player reaches it, by clicks, and then the window is resized through the table.</summary>
[Collection(StaticStateCollection.Name)]
public class ScreenLayoutTests(ITestOutputHelper output)
{
    public static readonly (int Width, int Height)[] WindowSizes =
        [(1280, 720), (1152, 720), (960, 720), (1720, 720), (1024, 768), (960, 540), (3840, 2160)];

    sealed record Screen(string Name, string[] Expected, Action<LayoutFixture> Reach, Action<MemorySettingsStore>? Seed = null,
        bool Development = false);

    static readonly Screen[] Screens =
    [
        new("splash", ["PlayButton", "ClassicButton"], _ => { }),
        new("privacy", ["BackButton", "AcceptButton"], f => { ToCabin(f); f.Click("PrivacyButton"); }, LayoutFixture.ReturningPlayer),
        new("cabin", ["PrivacyButton", "ShopButton", "GiftsButton", "DailyGiftButton", "DailyItemsGiftButton", "StartButton", "Toggle"],
            ToCabin, LayoutFixture.ReturningPlayer),
        new("cabin in development mode", ["DebugAdd10StarsButton", "StartButton", "Toggle"], ToCabin, LayoutFixture.ReturningPlayer, Development: true),
        new("shop, cabin tab", ["BackButton", "Tab_Base", "Tab_NY2020Event", "Scroll"], f => { ToCabin(f); f.Click("ShopButton"); },
            LayoutFixture.ReturningPlayer),
        new("shop, New Year tab", ["BackButton", "Tab_Base", "Tab_NY2020Event", "Scroll"],
            f => { ToCabin(f); f.Click("ShopButton"); f.Click("Tab_NY2020Event"); }, LayoutFixture.ReturningPlayer),
        new("shop with its first-card tip", ["Mask"], f => { ToCabin(f); f.Click("ShopButton"); f.Host.Step(30); }, FirstStarDone),
        new("gifts calendar", ["CloseButton"], f => { ToCabin(f); f.Click("GiftsButton"); }, LayoutFixture.ReturningPlayer),
        new("planet selection", ["BackButton", "Globe"], ToPlanets, LayoutFixture.ReturningPlayer),
        new("planet selection with a lock message", ["BackButton", "Globe"], f => { ToPlanets(f); ClickLastGlobe(f); },
            LayoutFixture.ReturningPlayer),
        new("HUD", ["Joystick", "PauseButton"], ToLevel, LayoutFixture.ReturningPlayer),
        new("HUD with the first-star tip", ["Mask"], f => { ToLevel(f); f.Send(UserEvent.StarCollision); f.Host.Step(30); }),
        new("pause menu", ["Resume", "ExitLevel", "Toggle"], f => { ToLevel(f); f.Send(UserEvent.Pause); }, LayoutFixture.ReturningPlayer),
        new("failed menu", ["ReviveButton", "RetryLevel"], f => { ToLevel(f); f.Send(UserEvent.RockCollision); }, LayoutFixture.ReturningPlayer),
        new("completed menu", ["X2Button", "NextLevel", "RetryLevel", "ExitLevel"], f => { ToLevel(f); f.Send(UserEvent.PortalCollision); },
            LayoutFixture.ReturningPlayer),
        new("ad overlay", ["CloseButton", "Creative"], ToAd, LayoutFixture.ReturningPlayer),
        new("classic start menu", ["BackButton", "BluePlanet", "SweetPlanet", "SoundOffBtn"], f => f.Click("ClassicButton")),
        new("classic planet menu", ["BackButton", "BlueLvl1_object", "SoundOffBtn"], f => { f.Click("ClassicButton"); f.Click("BluePlanet"); }),
        new("classic level", ["PauseBtn", "SoundOffBtn"], ToClassicLevel),
        new("classic pause menu", ["ResumeBtn", "ExitBtn", "RestartBtn"], f => { ToClassicLevel(f); f.Click("PauseBtn"); }),
        new("classic game over", [], f => { ToClassicLevel(f); f.Host.StepUntil(() => f.Engine.Time.TimeScale == 0f, 1200); }),
    ];

    public static IEnumerable<object[]> Cases() =>
        from screen in Screens from language in new[] { "English", "Russian" } select new object[] { screen.Name, language };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_is_cut_off_overlapping_or_squashed_at_any_window_size(string name, string language)
    {
        var screen = Screens.Single(s => s.Name == name);
        using var f = new LayoutFixture(language, screen.Development, screen.Seed);
        screen.Reach(f);
        var problems = new List<string>();
        foreach (var (w, h) in WindowSizes)
        {
            f.At(w, h);
            problems.AddRange(f.Inspector.Problems(screen.Expected).Select(p => $"{w}x{h}: {p}"));
        }
        foreach (var p in problems) output.WriteLine(p);
        Assert.True(problems.Count == 0, $"{name} ({language}):\n" + string.Join('\n', problems.Distinct().Take(40)));
    }

    static void FirstStarDone(MemorySettingsStore store)
    {
        store.SetInt("TutorialStep_" + LayoutFixture.FirstStarStep, 1);
        store.SetInt("ConsumableStars", 120);
    }

    /// <summary>From the splash screen to the cabin, closing the calendar if it opened by itself.</summary>
    static void ToCabin(LayoutFixture f)
    {
        f.Click("PlayButton");
        f.Host.Step(3);
        if (f.Engine.FindFirst<UI.GiftsView>() is { IsActiveAndEnabled: true }) f.Click("CloseButton");
    }

    static void ToPlanets(LayoutFixture f)
    {
        ToCabin(f);
        f.Click("StartButton");
    }

    static void ToLevel(LayoutFixture f)
    {
        ToPlanets(f);
        f.Click("Globe");
        f.Host.Step(3);
    }

    static void ClickLastGlobe(LayoutFixture f)
    {
        var planets = Logic.Defs.GameSettings.Planets;
        var globe = f.Object("Planet_" + planets[^1].Id).Transform.Find("Globe")!;
        f.Host.Click(((Platform.Objects.RectTransform)globe).ScreenRect.Center);
        f.Host.Step();
    }

    /// <summary>The failed menu's revive once its reward buttons have been checked (a second of real time).</summary>
    static void ToAd(LayoutFixture f)
    {
        ToLevel(f);
        f.Send(UserEvent.RockCollision);
        f.Host.StepSeconds(1.5f);
        f.Click("ReviveButton");
    }

    static void ToClassicLevel(LayoutFixture f)
    {
        f.Click("ClassicButton");
        f.Click("BluePlanet");
        f.Click("BlueLvl1_object");
        f.Host.Step(2);
    }
}
