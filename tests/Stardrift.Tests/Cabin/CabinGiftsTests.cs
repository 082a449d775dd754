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
}
