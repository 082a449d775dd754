using Stardrift.Core;
using Stardrift.Tests.Core;
using Stardrift.UI;

using Stardrift.Scenes;

namespace Stardrift.Tests.Cabin;

/// <summary>The cabin's side of the daily items gift: the calendar opening by itself, the items gift button, and
/// what happens once every gift has been received. The gifts unlock with the shop's first-card tip.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CabinGiftsTests
{
    static readonly string Unlock = ShopScreenBuilder.FirstCardStepId;

    [Fact]
    public void The_calendar_opens_by_itself_only_the_first_time_the_cabin_shows_with_a_gift_waiting()
    {
        using var w = CabinFixture.Whole(before: r => r.Complete(Unlock));
        w.Show();
        Assert.True(w.Gifts.GameObject.ActiveSelf);
        Assert.True(w.Gifts.IsShowed);

        w.Gifts.CloseButton!.OnPointerClick(new() { IsSynthetic = true });
        w.Hide();
        w.Show(); // the gift still waits, but this run has had its calendar
        Assert.False(w.Gifts.GameObject.ActiveSelf);
        Assert.True(w.Screen.DailyItemsGiftButton!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 0, true, true)]
    [InlineData(true, 3600, false, true)] // not ready yet: only the button, counting down
    [InlineData(false, 0, false, false)] // the tip is not done: no items gift at all yet
    public void The_calendar_and_the_items_gift_button_wait_for_the_tip_and_the_gift(bool tipDone, int secondsLeft, bool opened, bool button)
    {
        using var w = CabinFixture.Whole(before: r => { if (tipDone) r.Complete(Unlock); });
        if (secondsLeft > 0)
        {
            Logic.CollectDailyItemsGift();
            w.Host.Clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(secondsLeft));
        }
        w.Show();
        Assert.Equal(opened, w.Gifts.GameObject.ActiveSelf);
        Assert.Equal(opened, w.Gifts.IsShowed);
        Assert.Equal(button, w.Screen.DailyItemsGiftButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_every_gift_received_the_calendar_and_the_items_gift_button_are_hidden_whenever_the_cabin_shows()
    {
        using var w = CabinFixture.Whole(before: r =>
        {
            r.Complete(Unlock);
            r.Install("gift_teddy");
            r.Install("gift_robot");
        });
        w.Gifts.GameObject.SetActive(true); // left open
        w.Show();
        Assert.False(w.Gifts.GameObject.ActiveSelf);
        Assert.False(w.Screen.DailyItemsGiftButton!.GameObject.ActiveSelf);

        w.Screen.OnClickToShopButton();
        w.Screen.OnClickToMainButton();
        w.Hide();
        w.Show();
        Assert.False(w.Gifts.GameObject.ActiveSelf);
        Assert.False(w.Screen.DailyItemsGiftButton.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(nameof(CabinScreen.ToGiftsButton))]
    [InlineData(nameof(CabinScreen.DailyItemsGiftButton))] // a lit "collect" leads to the calendar too
    public void Both_gift_buttons_open_the_calendar_over_the_cabin_with_a_click_and_no_state_change(string buttonName)
    {
        using var w = CabinFixture.Whole(before: r => r.Complete(Unlock));
        w.Show();
        w.Gifts.GameObject.SetActive(false);
        var button = buttonName == nameof(CabinScreen.ToGiftsButton) ? w.Screen.ToGiftsButton! : w.Screen.DailyItemsGiftButton!;

        w.Click(button);
        Assert.True(w.Gifts.GameObject.ActiveSelf);
        Assert.True(w.Screen.MainUI!.ActiveSelf);
        Assert.Equal(GameState.Cabin, Logic.GetState());
        Assert.Single(w.Host.Audio.Calls, c => c.StartsWith("play click "));
        Assert.True(w.Screen.ToGiftsButton!.GameObject.ActiveSelf);
    }

    /// <summary>Finishes a tutorial step as the overlay's click does.</summary>
    static void FinishStep(CabinFixture w, string id)
    {
        var step = w.Engine.Scenes.ActiveScene!.CreateObject("Step_" + id).AddComponent<TutorialStep>();
        step.Id = id;
        Assert.True(step.TryComplete());
    }

    static Platform.Objects.GameObject GiftButton(CabinFixture w, string which) =>
        (which == "star" ? w.Screen.DailyGiftButton! : w.Screen.DailyItemsGiftButton!).GameObject;

    /// <summary>Guards against a gift button waiting for the next visit after the tip that unlocks it: the star gift
    /// waits on the first-star tip, the items gift (and the calendar) on the shop's first-card tip.</summary>
    [Theory]
    [InlineData("star", "FirstStar", true)]
    [InlineData("star", "FirstStar", false)] // the tip finished in a level, while the cabin was away
    [InlineData("items", ShopScreenBuilder.FirstCardStepId, true)]
    [InlineData("items", ShopScreenBuilder.FirstCardStepId, false)]
    public void A_gift_button_grows_in_the_moment_its_tip_finishes(string which, string tip, bool cabinShown)
    {
        using var w = CabinFixture.Whole();
        w.Show();
        var button = GiftButton(w, which);
        Assert.False(button.ActiveSelf);
        if (!cabinShown) w.Hide();

        FinishStep(w, tip);
        if (!cabinShown)
        {
            Assert.False(button.ActiveSelf);
            w.Container.SetActive(true);
        }
        Assert.True(button.ActiveSelf);
        Assert.Equal(0.2f, button.Transform.LocalScale.X, 3);
        w.StepSeconds(0.3f);
        Assert.InRange(button.Transform.LocalScale.X, 0.5f, 1.15f);
        w.StepSeconds(0.4f);
        Assert.Equal(1f, button.Transform.LocalScale.X);
        // The shop's tip opens the calendar too, an items gift waiting on the first run.
        Assert.Equal(which == "items", w.Gifts.GameObject.ActiveSelf);
    }

    [Fact]
    public void Unlocked_the_calendar_opens_by_itself_the_moment_the_gift_falls_due_on_the_main_view_and_only_once()
    {
        using var w = CabinFixture.Whole(before: r => r.Complete(Unlock));
        Logic.CollectDailyItemsGift();
        w.Host.Clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromSeconds(3));
        w.Show();
        Assert.False(w.Gifts.GameObject.ActiveSelf);

        w.Screen.OnClickToShopButton();
        w.StepSeconds(5f); // due while the shop is shown: it waits for the main view
        Assert.False(w.Gifts.GameObject.ActiveSelf);
        w.Screen.OnClickToMainButton();
        w.StepSeconds(1f);
        Assert.True(w.Gifts.GameObject.ActiveSelf && w.Gifts.IsShowed);

        w.Gifts.CloseButton!.OnPointerClick(new() { IsSynthetic = true });
        w.StepSeconds(3f);
        Assert.False(w.Gifts.GameObject.ActiveSelf);
    }
}
