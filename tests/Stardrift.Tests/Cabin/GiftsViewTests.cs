/*
 * Tests the gifts view: the countdown to the next gift, the row of day cells and the collect and
 * close buttons. Time comes from the host's clock, so a test collects a gift through Logic, moves
 * the clock and opens the view to see a chosen wait. Collecting through the button is followed
 * further, into the stored item state, the object in the cabin and the button that leads to this
 * view.
 */
using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.UI;
using Stardrift.Tests.Core;
using Stardrift.UI;

using Stardrift.Scenes;

namespace Stardrift.Tests.Cabin;

[Collection(StaticStateCollection.Name)]
public sealed class GiftsViewTests : IDisposable
{
    /// <summary>
    /// The tint of both a collect button that cannot be pressed and the icon of a received gift;
    /// white is the normal one.
    /// </summary>
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    readonly CabinFixture w = CabinFixture.Assembled();

    public void Dispose() => w.Dispose();

    GiftsView View => w.Gifts;

    /// <summary>Collects the first gift, then moves the clock on so that <paramref name="left"/> remains to the next.</summary>
    void CollectAndLeave(TimeSpan left)
    {
        Logic.CollectDailyItemsGift();
        // The wait is 24 hours from the collection, so 1.5 s left means moving on by 23:59:58.5.
        // With more than a day left the advance is negative: 25 h 10 min sets the clock back by 1
        // h 10 min.
        w.Host.Clock.Advance(TimeSpan.FromHours(24) - left);
    }

    void Open() => View.GameObject.SetActive(true);

    [Theory]
    [InlineData(1, 30, 10.5, "01h:30m")]
    [InlineData(0, 59, 5.5, "59m:05s")]
    [InlineData(25, 10, 0, "00h:00m")] // the clock was set back: the wait is capped at one day, whose whole day drops out
    [InlineData(0, 0, 0.5, "00m:00s")]
    public void The_countdown_shows_hours_and_minutes_over_an_hour_else_minutes_and_seconds(int h, int m, double s, string expected)
    {
        // Units below those shown are cut off, not rounded: 1 h 30 min 10.5 s reads 01h:30m, and
        // 59 min 5.5 s reads 59m:05s.
        CollectAndLeave(new TimeSpan(h, m, 0) + TimeSpan.FromSeconds(s));
        Open();

        Assert.Equal(expected, View.NextRewardTimerText!.Value);
        Assert.Equal((true, true), (View.NextRewardTimerContainer!.ActiveSelf, View.CloseMessage!.ActiveSelf));
        Assert.False(View.CollectButton!.Interactable);
        Assert.Equal(Grey, View.CollectButton.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_countdown_counts_down_every_second_and_frees_the_button_when_the_gift_is_due()
    {
        CollectAndLeave(TimeSpan.FromSeconds(1.5));
        Open();
        Assert.Equal("00m:01s", View.NextRewardTimerText!.Value);

        // Steps are 1/16 s, so 17 of them pass the first whole second (1.0625 s) and leave about
        // 0.44 s, shown as 00m:00s. The 16 after that pass the second one (2.0625 s), by when the
        // gift, due at 1.5 s, is free.
        w.Step(17);
        Assert.Equal("00m:00s", View.NextRewardTimerText.Value);
        w.Step(16);

        Assert.Equal("", View.NextRewardTimerText.Value);
        Assert.Equal((false, false), (View.NextRewardTimerContainer!.ActiveSelf, View.CloseMessage!.ActiveSelf));
        Assert.True(View.CollectButton!.Interactable);
        Assert.Equal(Color.White, View.CollectButton.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_cells_show_the_gifts_by_day_with_received_ones_marked_and_grey_and_the_spare_cells_hidden()
    {
        Logic.CollectDailyItemsGift(); // gift_1, the first day
        Open();

        // Inactive cells have to be included, or the hidden spare ones would be missing from both
        // the count and the last check.
        var cells = View.Container!.GameObject.GetComponentsInChildren<GiftItemView>(includeInactive: true);
        Assert.Equal(GiftsScreenBuilder.DayCount, cells.Count);
        (string day, string gift, bool received)[] expected = [("Day 1", "gift_1", true), ("Day 2", "gift_2", false), ("Day 3", "gift_3", false)];
        for (int i = 0; i < expected.Length; i++)
        {
            var cell = cells[i];
            Assert.Equal((true, expected[i].day, w.Core.Item(expected[i].gift).Sprite, expected[i].received, expected[i].received ? Grey : Color.White),
                (cell.GameObject.ActiveSelf, cell.Day!.Value, cell.Icon!.Sprite, cell.Mark!.ActiveSelf, cell.Icon.Color));
        }
        Assert.All(cells.Skip(expected.Length), cell => Assert.False(cell.GameObject.ActiveSelf));
    }

    [Fact]
    public void Collecting_hides_the_view_and_shows_the_gift_in_the_cabin_and_the_last_one_hides_the_gifts_button()
    {
        string[] order = ["gift_1", "gift_2", "gift_3"];
        for (int i = 0; i < order.Length; i++)
        {
            // The first gift can be collected at once; each later one needs a full day after the
            // one before.
            if (i > 0) w.Host.Clock.Advance(TimeSpan.FromHours(24));
            Open();
            w.Step();

            w.Click(View.CollectButton!);

            Assert.False(View.GameObject.ActiveSelf);
            Assert.Equal(CollectionItemState.Installed, Logic.GetItemState(order[i]));
            Assert.True(w.ItemObject(order[i]).GameObject.ActiveSelf);
            // The button stays for gift_1 and gift_2 and goes with gift_3, when nothing is left to
            // collect.
            Assert.Equal(i < order.Length - 1, w.Screen.ToGiftsButton!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_collect_button_does_nothing_while_the_next_gift_is_not_due_and_the_close_button_only_hides_the_view()
    {
        CollectAndLeave(TimeSpan.FromHours(2));
        Open();
        w.Step();

        // A press with two hours left must leave the view open as well as gift_2 locked, since a
        // successful collection hides the view.
        w.Click(View.CollectButton!);
        Assert.True(View.GameObject.ActiveSelf);
        Assert.Equal(CollectionItemState.Locked, Logic.GetItemState("gift_2"));

        w.Click(View.CloseButton!);
        Assert.False(View.GameObject.ActiveSelf);
        Assert.Equal(CollectionItemState.Locked, Logic.GetItemState("gift_2"));
    }
}
