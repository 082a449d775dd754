namespace Stardrift.Core;

public static partial class Logic
{
    /// <summary>Between two items gifts.</summary>
    public static readonly TimeSpan ItemsGiftCooldown = TimeSpan.FromHours(24);

    // Instants in UTC: a trip to another time zone or a daylight-saving night changes no wait.
    static DateTime nextDailyGiftTime;
    static DateTime nextDailyItemsGiftTime;

    static TimeSpan StarGiftCooldown => TimeSpan.FromMinutes(Math.Max(0, Defs.GameSettings.DailyGiftCooldown));

    static void EnsureLoaded()
    {
        if (playerProgress is null) LoadPlayerState();
    }

    /// <summary>Time left until the star gift; zero or negative once it can be collected; never more than its cooldown.</summary>
    public static TimeSpan GetDailyGiftElapsedTime()
    {
        EnsureLoaded();
        return TimeLeft(ref nextDailyGiftTime, StoredKey.DailyGiftElapsedTime, StarGiftCooldown);
    }

    /// <summary>Time left until the next items gift; zero or negative once it can be collected; never more than 24 hours.</summary>
    public static TimeSpan GetDailyItemGiftsElapsedTime()
    {
        EnsureLoaded();
        return TimeLeft(ref nextDailyItemsGiftTime, StoredKey.DailyItemsGiftElapsedTime, ItemsGiftCooldown);
    }

    /// <summary>A gift time further ahead than one cooldown can only come from a clock that was set back (or a
    /// stored time from the future): the wait is cut to one cooldown from now, and stored so, so setting the clock
    /// back never locks a gift for longer than its own cooldown.</summary>
    static TimeSpan TimeLeft(ref DateTime next, StoredKey key, TimeSpan cooldown)
    {
        var now = Engine.WallClock.UtcNow;
        if (next - now > cooldown)
        {
            next = now + cooldown;
            WriteTime(key, next);
        }
        return next - now;
    }

    public static void CollectDailyGift()
    {
        if (GetDailyGiftElapsedTime().TotalSeconds > 0) return;
        var settings = Defs.GameSettings;
        ChangeConsumableStarsCount(settings.DailyGiftCount);
        nextDailyGiftTime = Engine.WallClock.UtcNow + StarGiftCooldown;
        WriteTime(StoredKey.DailyGiftElapsedTime, nextDailyGiftTime);
    }

    public static void CollectDailyItemsGift()
    {
        if (GetDailyItemGiftsElapsedTime().TotalSeconds > 0) return;
        var gift = NextGift();
        if (gift is null) return;
        nextDailyItemsGiftTime = Engine.WallClock.UtcNow + ItemsGiftCooldown;
        WriteTime(StoredKey.DailyItemsGiftElapsedTime, nextDailyItemsGiftTime);
        BuyItem(gift);
    }

    /// <summary>The locked gift item with the smallest day number, the first in configuration order among equals.</summary>
    public static CollectionItemConfig? NextGift()
    {
        CollectionItemConfig? best = null;
        foreach (var item in Defs.ItemsCollection.Items)
            if (item.ItemType == ItemType.Gift && (best is null || item.Days < best.Days) && GetItemState(item.Id) == CollectionItemState.Locked)
                best = item;
        return best;
    }

    /// <summary>Whether some gift item is still to be received.</summary>
    public static bool HasGiftsLeft() => NextGift() is not null;
}
