/*
 * Checks the text and button state of the cabin's two daily gift countdowns at chosen moments of
 * their 24-hour wait. The two theories show the cabin, collect a gift, move the fake clock and
 * call the screen's timer update directly, so no frame runs in between and the time left is exact.
 * The last test instead steps frames and lets the screen refresh itself.
 */
using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Services;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Cabin;

/// <summary>
/// Logic and LocalizationManager hold static state, so this class shares a collection with the
/// other cabin tests and xUnit does not run them in parallel.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class CabinCountdownTests : IDisposable
{
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>
    /// xUnit makes a new instance per case, so each gets its own cabin. The star gift waits on the
    /// FirstStar tip, which must be stored before the cabin is built.
    /// </summary>
    readonly CabinFixture w = CabinFixture.Whole(before: r => r.Complete("FirstStar"));

    public void Dispose() => w.Dispose();

    /// <summary>Collects now, then moves the wall clock so that exactly <paramref name="left"/> remains of the
    /// 24-hour wait (a negative move is the device clock set back).</summary>
    void Leave(TimeSpan left) => w.Host.Clock.Advance(TimeSpan.FromHours(24) - left);

    /// <summary>
    /// Fractions are cut, not rounded: 59.9 s shows as 59, and 0.5 s shows zeros while the button
    /// stays locked.
    /// </summary>
    [Theory]
    [InlineData(2 * 3600 + 5 * 60 + 30, "02 : 05")]
    [InlineData(3600, "01 : 00")]
    [InlineData(59 * 60 + 59.9, "59 : 59")]
    [InlineData(0.5, "00 : 00")]
    [InlineData(0, "Collect!")]
    [InlineData(-5, "Collect!")]
    public void The_star_gift_counts_hours_and_minutes_then_minutes_and_seconds_then_is_ready(double secondsLeft, string expected)
    {
        w.Show();
        Logic.CollectDailyGift();
        Leave(TimeSpan.FromSeconds(secondsLeft));
        w.Screen.UpdateDailyGiftTimer();

        bool ready = secondsLeft <= 0;
        Assert.Equal(expected, w.Screen.DailyGiftCooldown!.Value);
        Assert.Equal(ready, w.Screen.DailyGiftButton!.Interactable);
        Assert.Equal(ready, w.Screen.DailyGiftButtonAnimation!.ActiveSelf);
    }

    [Theory]
    [InlineData(3 * 3600 + 7 * 60, "English", "03h : 07m")]
    [InlineData(3 * 3600 + 7 * 60, "Russian", "03ч : 07м")]
    [InlineData(4 * 60 + 9, "English", "04m: 09s")]
    [InlineData(25 * 3600 + 10 * 60, "English", "24h : 00m")] // the clock was set back: the wait is capped at one day
    [InlineData(0.5, "English", "00m: 00s")]
    [InlineData(0, "English", "Collect!")]
    public void The_items_gift_counts_with_the_units_of_the_language_and_greys_its_button_while_waiting(double secondsLeft, string language, string expected)
    {
        w.Show();
        // Set after the cabin is shown, so the update must look the units up in the current
        // language.
        LocalizationManager.Language = language;
        Logic.CollectDailyItemsGift();
        Leave(TimeSpan.FromSeconds(secondsLeft));
        w.Screen.UpdateDailyItemsGiftTimer();

        bool ready = secondsLeft <= 0;
        Assert.Equal(expected, w.Screen.DailyItemsGiftCooldown!.Value);
        Assert.Equal(ready ? Color.White : Grey, w.Screen.DailyItemsGiftButtonImage!.Color);
        Assert.Equal(ready, w.Screen.DailyItemsGiftButtonAnimation!.ActiveSelf);
        Assert.True(w.Screen.DailyItemsGiftButton!.Interactable, "the screen never locks the items gift button");
    }

    [Fact]
    public void Both_countdowns_tick_every_second_while_the_cabin_is_shown_and_catch_up_when_it_is_shown_again()
    {
        Logic.CollectDailyGift();
        Logic.CollectDailyItemsGift();
        // The half second keeps the extra 1/16 s frames of Show and Hide from crossing a whole
        // second: one frame leaves 61.4375 s, read as 01 : 01.
        Leave(TimeSpan.FromSeconds(61.5));
        w.Show();
        Assert.Equal(("01 : 01", "01m: 01s"), (w.Screen.DailyGiftCooldown!.Value, w.Screen.DailyItemsGiftCooldown!.Value));

        w.StepSeconds(1);
        Assert.Equal(("01 : 00", "01m: 00s"), (w.Screen.DailyGiftCooldown.Value, w.Screen.DailyItemsGiftCooldown.Value));

        w.Hide();
        w.StepSeconds(30);
        // The text stays frozen while hidden, though the wait goes on.
        Assert.Equal("01 : 00", w.Screen.DailyGiftCooldown.Value);
        w.Show();
        Assert.Equal(("00 : 30", "00m: 30s"), (w.Screen.DailyGiftCooldown.Value, w.Screen.DailyItemsGiftCooldown.Value));
        // About 30.3 s remain here, so 31 s carries both waits past zero.
        w.StepSeconds(31);
        Assert.Equal(("Collect!", "Collect!"), (w.Screen.DailyGiftCooldown.Value, w.Screen.DailyItemsGiftCooldown.Value));
        Assert.True(w.Screen.DailyGiftButton!.Interactable);
    }
}
