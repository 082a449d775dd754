/*
 * Checks the normal course of the two daily gifts, stars and items, and the stamp of the first
 * launch. Each test builds a fixture, loads the player state where gifts are involved, collects or
 * launches, and advances the fake clock to reach the next step. The star gift gives 25 stars and
 * waits 1440 minutes, as the fixture configures it.
 */
using System.Globalization;
using Stardrift.Core;

namespace Stardrift.Tests.Core;

[Collection(StaticStateCollection.Name)]
public class LogicDailyGiftTests
{
    [Fact]
    public void On_a_fresh_store_both_gifts_are_available_and_the_star_gift_waits_its_cooldown()
    {
        using var f = new LogicFixture();
        Logic.LoadPlayerState();
        Assert.Equal(0, Logic.PlayerProgress["A"]);
        Assert.True(Logic.GetDailyGiftElapsedTime().TotalSeconds <= 0);
        // With nothing stored the items gift counts as due a day ago, hence about -24 hours; the
        // small range allows for time passing during the test.
        Assert.InRange(Logic.GetDailyItemGiftsElapsedTime().TotalHours, -24.01, -23.99);

        Logic.CollectDailyGift();
        // The second call comes within the cooldown and must add nothing, so the balance is 25 and
        // not 50.
        Logic.CollectDailyGift();
        Assert.Equal(25, Logic.GetConsumableStars());
        Assert.Equal(TimeSpan.FromHours(24), Logic.GetDailyGiftElapsedTime());

        f.Host.Clock.Advance(TimeSpan.FromHours(24));
        Logic.CollectDailyGift();
        Assert.Equal(50, Logic.GetConsumableStars());
    }

    [Fact]
    public void Gifts_come_in_day_order_configuration_order_among_equal_days_until_none_is_left()
    {
        using var f = new LogicFixture();
        Logic.LoadPlayerState();
        var given = new List<string>();
        // Five rounds for four gifts: in the last one NextGift returns null. Days only sorts the
        // gifts and is not a waiting time, so gift_5 comes in the fourth round, after gift_2 and
        // gift_2b, though it is configured before them.
        for (int i = 0; i < 5; i++)
        {
            var next = Logic.NextGift();
            Logic.CollectDailyItemsGift();
            Logic.CollectDailyItemsGift(); // too soon: nothing
            if (next is not null) given.Add(next.Id);
            f.Host.Clock.Advance(TimeSpan.FromHours(24));
        }
        Assert.Equal(["gift_1", "gift_2", "gift_2b", "gift_5"], given);
        Assert.All(given, id => Assert.Equal(CollectionItemState.Installed, Logic.GetItemState(id)));

        var before = f.Store.GetString("DailyItemsGiftElapsedTime");
        // With no gift left, collecting must not start a new wait, so the stored time stays as it
        // was.
        Logic.CollectDailyItemsGift();
        Assert.Equal(before, f.Store.GetString("DailyItemsGiftElapsedTime"));
    }

    [Fact]
    public void Gift_times_survive_a_restart_and_a_text_that_no_longer_parses_counts_as_absent()
    {
        using var f = new LogicFixture();
        f.Host.Engine.App.Culture = CultureInfo.GetCultureInfo("ru-RU");
        Logic.LoadPlayerState();
        Logic.CollectDailyGift();
        var stored = f.Store.GetString("DailyGiftElapsedTime");
        Assert.Equal(f.Host.Clock.UtcNow.AddDays(1).ToString("O", CultureInfo.InvariantCulture), stored);

        Logic.LoadPlayerState();
        Assert.InRange(Logic.GetDailyGiftElapsedTime().TotalSeconds, 86399, 86400);

        f.Host.Engine.App.Culture = CultureInfo.GetCultureInfo("en-US");
        // Hour 25 and minute 61 exist in no culture, so the text fails to parse and the star gift
        // becomes available at once.
        f.Store.SetString("DailyGiftElapsedTime", "31.12.2026 25:61:00");
        Logic.LoadPlayerState();
        Assert.True(Logic.GetDailyGiftElapsedTime().TotalSeconds <= 0);
        Assert.Single(f.Log.Errors, e => e.Contains("DailyGiftElapsedTime"));
    }

    [Fact]
    public void The_first_launch_is_stamped_once_and_only_moved_back()
    {
        using var f = new LogicFixture();
        // The largest date stands for "not launched yet", so that a first launch is earlier than
        // it and replaces it.
        Assert.Equal(DateTime.MaxValue, Logic.FirstGameLaunch);
        Logic.GameLaunched();
        var first = Logic.FirstGameLaunch;
        f.Host.Clock.Advance(TimeSpan.FromDays(3));
        Logic.GameLaunched();
        Assert.Equal(first, Logic.FirstGameLaunch);
        // Three days ahead and then five back is two days before the first stamp, the case in
        // which the stamp does move.
        f.Host.Clock.Advance(TimeSpan.FromDays(-5));
        Logic.GameLaunched();
        Assert.True(Logic.FirstGameLaunch < first);
    }
}
