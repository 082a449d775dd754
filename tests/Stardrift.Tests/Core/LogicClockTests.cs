/*
 * Checks that both gift waits and the first-launch stamp depend on instants, not on how the device
 * writes or shows local time. Most tests start through At, which fixes zone, local time and
 * culture and loads the player state, then collect gifts, move the fake clock or change zone or
 * culture, and read the remaining waits. Loading the state again stands for a restart, so a check
 * before and after it covers both the values in memory and the stored ones. The tests share the
 * game's static state, so each one builds a new fixture and disposes it.
 */
using System.Globalization;
using Stardrift.Core;

namespace Stardrift.Tests.Core;

/// <summary>Gift times and the first-launch stamp across cultures, time zones, daylight-saving nights and a clock
/// set ahead or back. A restart is <see cref="Logic.LoadPlayerState"/> on the same store.</summary>
[Collection(StaticStateCollection.Name)]
public class LogicClockTests
{
    static readonly TimeSpan Day = TimeSpan.FromHours(24);

    static TimeZoneInfo Zone(string id) => TimeZoneInfo.FindSystemTimeZoneById(id);
    static CultureInfo Culture(string name) => CultureInfo.GetCultureInfo(name);

    /// <summary>
    /// Zone, time and culture are set before the load because loading reads stored times by the
    /// clock and culture of that moment. The local time is wall time in the given zone: 14:00 in
    /// Berlin in early March is 13:00 UTC. The default cooldown of 1440 minutes makes the star gift
    /// wait as long as the items gift, 24 hours.
    /// </summary>
    static LogicFixture At(string zone, DateTime local, string culture = "en-US", int starCooldownMinutes = 1440)
    {
        var f = new LogicFixture(s => s.DailyGiftCooldown = starCooldownMinutes);
        f.Host.Clock.Zone = Zone(zone);
        f.Host.Clock.Now = local;
        f.Host.Engine.App.Culture = Culture(culture);
        Logic.LoadPlayerState();
        return f;
    }

    /// <summary>
    /// Despite the word "Elapsed", both values are the time still to wait: positive while a gift is
    /// locked, zero or negative once it can be collected.
    /// </summary>
    static (TimeSpan Star, TimeSpan Items) Waits() => (Logic.GetDailyGiftElapsedTime(), Logic.GetDailyItemGiftsElapsedTime());

    [Theory]
    [InlineData("de-DE", "en-US")] // day and month swap in the old form
    [InlineData("tr-TR", "en-US")]
    [InlineData("en-GB", "en-US")] // the old form showed "700 : 00" here
    [InlineData("en-US", "de-DE")]
    [InlineData("ar-SA", "en-US")] // a Hijri calendar
    [InlineData("th-TH", "ja-JP")] // a Buddhist era, 543 years ahead
    [InlineData("fa-IR", "ru-RU")]
    public void Times_written_under_one_culture_read_the_same_under_another(string written, string read)
    {
        using var f = At("Europe/Berlin", new DateTime(2026, 3, 6, 14, 0, 0), written);
        var launch = f.Host.Clock.UtcNow;
        Logic.GameLaunched();
        Logic.CollectDailyGift();
        Logic.CollectDailyItemsGift();

        // Five of the 24 hours pass, so 19 are left for both gifts whatever culture reads them
        // back.
        f.Host.Clock.Advance(TimeSpan.FromHours(5));
        f.Host.Engine.App.Culture = Culture(read);
        Logic.LoadPlayerState();

        Assert.Equal((TimeSpan.FromHours(19), TimeSpan.FromHours(19)), Waits());
        Assert.Equal(launch, Logic.FirstGameLaunch);
        // Pins the stored form: collected at 13:00 UTC plus 24 hours, written as a round-trip UTC
        // text that holds no trace of the culture.
        Assert.Equal("2026-03-07T13:00:00.0000000Z", f.Store.GetString("DailyItemsGiftElapsedTime"));
        Assert.Empty(f.Log.Errors);
    }

    // Stores written before times were instants hold the local time in the culture's "G" form.
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("en-GB")]
    [InlineData("en-US")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void An_old_local_text_is_read_in_its_own_culture_and_written_again_as_an_instant(string culture)
    {
        using var f = At("Europe/Berlin", new DateTime(2026, 3, 6, 14, 0, 0), culture);
        // 20:00 in Berlin is six hours after the fixture's 14:00 and equals 19:00 UTC, which gives
        // both the expected wait and the rewritten text. The launch stamp moves by the same hour,
        // from 9:30 to 8:30 UTC.
        f.Store.SetString("DailyItemsGiftElapsedTime", new DateTime(2026, 3, 6, 20, 0, 0).ToString("G", Culture(culture)));
        f.Store.SetString("FirstGameLaunch", new DateTime(2025, 12, 24, 9, 30, 0).ToString("G", Culture(culture)));

        Logic.LoadPlayerState();
        // The launch happens later than the stored stamp, so the old stamp has to stay and only
        // its form changes.
        Logic.GameLaunched();

        Assert.Equal(TimeSpan.FromHours(6), Logic.GetDailyItemGiftsElapsedTime());
        Assert.Equal("2026-03-06T19:00:00.0000000Z", f.Store.GetString("DailyItemsGiftElapsedTime"));
        Assert.Equal("2025-12-24T08:30:00.0000000Z", f.Store.GetString("FirstGameLaunch"));
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public void An_old_text_that_does_not_parse_in_the_current_culture_is_absent_with_one_error()
    {
        using var f = At("Europe/Berlin", new DateTime(2026, 3, 6, 14, 0, 0), "en-US");
        // The text is written with the Hijri calendar of ar-SA but loaded under en-US, where it
        // cannot be parsed. The load has to go on as if nothing were stored and name the key in
        // one error.
        f.Store.SetString("DailyItemsGiftElapsedTime", new DateTime(2026, 3, 6, 20, 0, 0).ToString("G", Culture("ar-SA")));

        Logic.LoadPlayerState();

        Assert.Equal(-Day, Logic.GetDailyItemGiftsElapsedTime()); // absent: available since a day
        Assert.Contains("DailyItemsGiftElapsedTime", Assert.Single(f.Log.Errors));
    }

    [Theory]
    [InlineData("Europe/Berlin", "America/New_York")]
    [InlineData("Asia/Tokyo", "America/Los_Angeles")] // across the date line
    [InlineData("Pacific/Kiritimati", "Pacific/Pago_Pago")] // +14 to -11: a day and an hour apart
    [InlineData("America/New_York", "Asia/Kolkata")] // a half-hour zone
    public void A_trip_to_another_time_zone_changes_no_wait(string from, string to)
    {
        using var f = At(from, new DateTime(2026, 7, 10, 9, 0, 0));
        Logic.CollectDailyGift();
        Logic.CollectDailyItemsGift();

        f.Host.Clock.Advance(TimeSpan.FromHours(3));
        f.Host.Clock.Zone = Zone(to);
        // 24 hours less the 3 that passed leaves 21. The wait is read once with the zone merely
        // switched and once after a reload, since a local time kept in memory or in the store
        // would shift it by the zone difference.
        Assert.Equal((TimeSpan.FromHours(21), TimeSpan.FromHours(21)), Waits());
        Logic.LoadPlayerState();
        Assert.Equal((TimeSpan.FromHours(21), TimeSpan.FromHours(21)), Waits());
    }

    /// <summary>
    /// The 10-minute rows put the star gift's whole wait across the clock change, while the
    /// 1440-minute rows span the night with both gifts.
    /// </summary>
    [Theory]
    [InlineData("Europe/Berlin", "2026-03-28 12:00", 1440)] // the clocks go forward in the night
    [InlineData("Europe/Berlin", "2026-10-24 12:00", 1440)] // and back
    [InlineData("America/New_York", "2026-03-07 20:00", 1440)]
    [InlineData("America/New_York", "2026-11-01 01:30", 1440)] // inside the hour that comes twice
    [InlineData("America/New_York", "2026-03-08 01:55", 10)] // ten minutes across the skipped hour
    [InlineData("America/New_York", "2026-11-01 01:55", 10)] // ten minutes into the repeated hour
    public void Across_a_daylight_saving_night_each_gift_waits_exactly_its_cooldown(string zone, string local, int starCooldownMinutes)
    {
        using var f = At(zone, DateTime.Parse(local, CultureInfo.InvariantCulture), starCooldownMinutes: starCooldownMinutes);
        var star = TimeSpan.FromMinutes(starCooldownMinutes);
        Logic.CollectDailyGift();
        Logic.CollectDailyItemsGift();

        // Stops one minute before the star gift is due. With a cooldown of 10 the clock moves 9
        // minutes here and 23 hours 50 minutes in the next step, 23:59 in total, so the items gift
        // also has one minute left. With 1440 the next step moves nothing.
        f.Host.Clock.Advance(star - TimeSpan.FromMinutes(1));
        Logic.LoadPlayerState();
        Assert.Equal(TimeSpan.FromMinutes(1), Logic.GetDailyGiftElapsedTime());
        f.Host.Clock.Advance(Day - star);
        Assert.Equal(TimeSpan.FromMinutes(1), Logic.GetDailyItemGiftsElapsedTime());
        f.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(Waits() is { Star.Ticks: <= 0, Items.Ticks: <= 0 });
    }

    /// <summary>
    /// The due time is 24 hours after collecting, so moving the clock by -2 would leave 26 hours,
    /// which is cut to 24. Moving it ahead is not corrected: 30 hours forward gives 24 - 30 = -6,
    /// so the gift is available.
    /// </summary>
    [Theory]
    [InlineData(-2.0, 24.0)] // set back right after collecting: 24 hours, not 26
    [InlineData(-48.0, 24.0)] // set back two days: 24 hours, not 72
    [InlineData(-87660.0, 24.0)] // set back ten years
    [InlineData(1.0, 23.0)] // set ahead: sooner, as the clock says
    [InlineData(30.0, -6.0)]
    public void Setting_the_clock_back_delays_the_items_gift_by_at_most_a_day(double hoursMoved, double hoursLeft)
    {
        using var f = At("Europe/Berlin", new DateTime(2026, 3, 6, 14, 0, 0));
        Logic.CollectDailyItemsGift();

        f.Host.Clock.Advance(TimeSpan.FromHours(hoursMoved));
        // Read before the reload as well, because the limit must also hold in a running game and
        // not only when the stored time is loaded.
        Assert.Equal(TimeSpan.FromHours(hoursLeft), Logic.GetDailyItemGiftsElapsedTime());
        Logic.LoadPlayerState();
        Assert.Equal(TimeSpan.FromHours(hoursLeft), Logic.GetDailyItemGiftsElapsedTime());
    }

    [Theory]
    [InlineData(1440)]
    [InlineData(90)]
    [InlineData(0)]
    public void Ten_years_ahead_and_back_locks_neither_gift_for_longer_than_its_cooldown(int starCooldownMinutes)
    {
        using var f = At("Europe/Berlin", new DateTime(2026, 3, 6, 14, 0, 0), starCooldownMinutes: starCooldownMinutes);
        var tenYears = TimeSpan.FromDays(3652);
        f.Host.Clock.Advance(tenYears);
        // Collecting while the clock is ahead puts both due times about ten years into the future,
        // as seen after the clock is set back.
        Logic.CollectDailyGift();
        Logic.CollectDailyItemsGift();

        f.Host.Clock.Advance(-tenYears);
        Logic.LoadPlayerState();
        // Each gift is cut to its own cooldown, so a star cooldown of 0 leaves no wait at all
        // while the items gift still waits a day.
        Assert.Equal((TimeSpan.FromMinutes(starCooldownMinutes), Day), Waits());

        f.Host.Clock.Advance(Day);
        Assert.True(Waits() is { Star.Ticks: <= 0, Items.Ticks: <= 0 });
        Logic.CollectDailyItemsGift();
        // One gift came while the clock was ahead and one now, so two gift items are no longer
        // locked; the jump neither lost nor added one.
        Assert.Equal(2, f.Items.Items.Count(i => i.ItemType == ItemType.Gift && Logic.GetItemState(i.Id) != CollectionItemState.Locked));
    }

    [Fact]
    public void A_stored_time_from_the_far_future_is_cut_to_one_cooldown_and_stored_so()
    {
        using var f = At("Europe/Berlin", new DateTime(2026, 3, 6, 14, 0, 0), "th-TH");
        f.Store.SetString("DailyItemsGiftElapsedTime", new DateTime(2026, 3, 7, 14, 0, 0).ToString("G", Culture("th-TH")));
        // The culture changes between writing and loading, so the text still parses but gives a
        // wrong, very late year, and no parse error can catch it.
        f.Host.Engine.App.Culture = Culture("en-US"); // the Buddhist-era text now reads as the year 2569

        Logic.LoadPlayerState();

        Assert.Equal(Day, Logic.GetDailyItemGiftsElapsedTime());
        // The shortened time has to be written back: 13:00 UTC now plus one day. If only the value
        // in memory were cut, each restart would find the far-off time again and begin a full wait
        // anew.
        Assert.Equal("2026-03-07T13:00:00.0000000Z", f.Store.GetString("DailyItemsGiftElapsedTime"));
    }
}
