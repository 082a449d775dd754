namespace Stardrift.Core;

public static partial class Logic
{
    static DateTime nextDailyGiftTime;
    static DateTime nextDailyItemsGiftTime;

    static void EnsureLoaded()
    {
        if (playerProgress is null) LoadPlayerState();
    }

    /// <summary>Time left until the star gift; zero or negative once it can be collected.</summary>
    public static TimeSpan GetDailyGiftElapsedTime()
    {
        EnsureLoaded();
        return nextDailyGiftTime - Engine.WallClock.Now;
    }

    /// <summary>Time left until the next items gift; zero or negative once it can be collected.</summary>
    public static TimeSpan GetDailyItemGiftsElapsedTime()
    {
        EnsureLoaded();
        return nextDailyItemsGiftTime - Engine.WallClock.Now;
    }

    public static void CollectDailyGift()
    {
        if (GetDailyGiftElapsedTime().TotalSeconds > 0) return;
        var settings = Defs.GameSettings;
        ChangeConsumableStarsCount(settings.DailyGiftCount);
        nextDailyGiftTime = Engine.WallClock.Now.AddMinutes(settings.DailyGiftCooldown);
        WriteTime(StoredKey.DailyGiftElapsedTime, nextDailyGiftTime);
    }

    public static void CollectDailyItemsGift()
    {
        if (GetDailyItemGiftsElapsedTime().TotalSeconds > 0) return;
        var gift = NextGift();
        if (gift is null) return;
        nextDailyItemsGiftTime = Engine.WallClock.Now.AddHours(24);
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
