using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Services;
using Stardrift.Tests.Core;
using Stardrift.Tests.Menus;
using Stardrift.UI;

namespace Stardrift.Tests.Gameplay;

/// <summary>The completed menu as a player meets it level after level: what it offers, and what leaving it by each
/// of its buttons credits. Planet B opens once 3 levels of A are done.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CompletedMenuTests : IDisposable
{
    readonly MenusFixture w = new();

    Button MenuButton(ButtonType type) =>
        w.Hud.completedMenu!.GetComponentsInChildren<MiscButtons>().Single(b => b.buttonType == type).GetComponent<Button>()!;

    void Complete(int stars)
    {
        w.Stars(stars);
        Logic.SendEvent(UserEvent.PortalCollision);
        w.Step();
        Assert.True(w.Hud.completedMenu!.ActiveSelf);
    }

    bool OffersX2AndRetry => w.Hud.X2Button!.GameObject.ActiveInHierarchy && w.Hud.RetryButton!.GameObject.ActiveInHierarchy;

    /// <summary>Guards against "Next level" discarding the completed level: a player going 1 → 2 → 3 by it never
    /// opened the next planet.</summary>
    [Fact]
    public void Going_through_a_planet_by_next_level_credits_every_level_and_opens_the_next_planet()
    {
        w.StartLevel(level: 0);
        Complete(stars: 5);
        w.Click(MenuButton(ButtonType.NextLevel));
        Assert.Equal("5", w.Hud.totalStarsCounter!.Value); // the balance on the HUD follows the credit
        Complete(stars: 2);
        w.Click(MenuButton(ButtonType.NextLevel));
        Complete(stars: 1);
        w.Click(MenuButton(ButtonType.ExitLevel));
        Assert.Equal((GameState.Cabin, 3, 8), (Logic.GetState(), Logic.PlayerProgress["A"], Logic.GetConsumableStars()));

        Logic.SendEvent(UserEvent.SwitchToPlanetMenu);
        w.HudContainer.SetActive(false);
        w.PlanetsContainer.SetActive(true);
        w.Step();
        Assert.True(w.Planet("B").IsUnlocked);
        Assert.Equal("3/3", w.Planet("A").ProgressText!.Value);
    }

    /// <summary>Guards against a doubling hiding x2 and retry until the next start from the planets.</summary>
    [Fact]
    public void Every_completed_level_offers_x2_and_retry_and_a_doubled_level_ends_up_credited_twice()
    {
        Logic.AdsService = new DummyAdsService();
        w.StartLevel(level: 0);
        Complete(stars: 7);
        Assert.True(OffersX2AndRetry);
        w.Click(w.Hud.X2Button!);
        Assert.Equal((7, false), (Logic.GetConsumableStars(), OffersX2AndRetry));
        w.Click(MenuButton(ButtonType.NextLevel));
        Assert.Equal(14, Logic.GetConsumableStars()); // 2 × 7, not 3 × 7

        Complete(stars: 3);
        Assert.True(OffersX2AndRetry);
        w.Click(w.Hud.RetryButton!);
        Assert.Equal(17, Logic.GetConsumableStars());

        Complete(stars: 4);
        Assert.True(OffersX2AndRetry);
        w.Click(w.Hud.X2Button!);
        w.Hud.ClickX2Button(); // once per completed level: a second doubling grants nothing
        w.Click(MenuButton(ButtonType.ExitLevel));
        Assert.Equal((25, 3), (Logic.GetConsumableStars(), Logic.PlayerProgress["A"]));
    }

    /// <summary>Guards against the gaps x2 and retry left in the menu once a doubling had hidden them.</summary>
    [Fact]
    public void After_a_doubling_the_buttons_close_up_and_the_panel_shrinks_to_them_then_grows_back()
    {
        Logic.AdsService = new DummyAdsService();
        w.StartLevel(level: 0);
        Complete(stars: 2);
        var panel = w.Hud.completedMenu!.Transform.Find("Panel")!;
        var full = Gaps(panel);
        w.Click(w.Hud.X2Button!);
        w.Step();

        var doubled = Gaps(panel);
        Assert.Equal(["NextLevel", "ExitLevel"], doubled.buttons);
        Assert.Equal(full.gaps.Take(2).Concat(full.gaps.TakeLast(1)), doubled.gaps); // same title gap, spacing, bottom edge
        Assert.Equal(full.height - 2 * (124 + 22), doubled.height, 2);

        w.Click(MenuButton(ButtonType.NextLevel));
        Complete(stars: 1);
        var again = Gaps(panel);
        Assert.Equal(full.buttons, again.buttons);
        Assert.Equal(full.gaps, again.gaps);
        Assert.Equal(full.height, again.height, 2);
    }

    /// <summary>The shown buttons top to bottom, the space above each (from the title) and under the last, and the
    /// panel's height, in canvas units.</summary>
    static (List<string> buttons, List<float> gaps, float height) Gaps(Transform panel)
    {
        var rect = ((RectTransform)panel).WorldRect;
        var title = ((RectTransform)panel.Find("Title")!).WorldRect;
        var buttons = panel.GameObject.GetComponentsInChildren<Button>().Where(b => b.Transform.Parent == panel)
            .Select(b => b.GameObject.RectTransform!).OrderByDescending(r => r.WorldRect.Top).ToList();
        var gaps = new List<float>();
        float above = title.Bottom;
        foreach (var b in buttons)
        {
            gaps.Add(MathF.Round(above - b.WorldRect.Top, 2));
            above = b.WorldRect.Bottom;
        }
        gaps.Add(MathF.Round(above - rect.Bottom, 2));
        return (buttons.Select(b => b.GameObject.Name).ToList(), gaps, rect.Height);
    }

    public void Dispose() => w.Dispose();
}
