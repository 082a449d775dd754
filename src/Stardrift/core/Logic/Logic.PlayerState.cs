using Stardrift.Platform.Storage;

namespace Stardrift.Core;

public static partial class Logic
{
    static Dictionary<string, int>? playerProgress;
    static int consumableStars;

    static ISettingsStore Store => Engine.Settings;

    static string KeyOf(StoredKey key, string id) => $"{key}_{id}";

    /// <summary>The kinds the player's stored state holds: a settings file with, say, the star balance stored as
    /// text did not come from the game and is treated as damaged rather than read as 0.</summary>
    public static SettingsSchema StoredKinds() => new SettingsSchema()
        .Ints(nameof(StoredKey.ConsumableStars), nameof(StoredKey.IsPrivacyPolicyAccepted), BuyedItemsCountKey)
        .IntsStartingWith(nameof(StoredKey.PlanetProgress) + "_")
        .IntsStartingWith(nameof(StoredKey.IsItemBuy) + "_")
        .Strings(nameof(StoredKey.DailyGiftElapsedTime), nameof(StoredKey.DailyItemsGiftElapsedTime), nameof(StoredKey.FirstGameLaunch));

    /// <summary>Levels completed per planet id; loads the stored state first if it never was.</summary>
    public static Dictionary<string, int> PlayerProgress
    {
        get
        {
            if (playerProgress is null) LoadPlayerState();
            return playerProgress!;
        }
    }

    public static void LoadPlayerState()
    {
        var progress = new Dictionary<string, int>();
        foreach (var planet in Defs.GameSettings.Planets)
            progress.Add(planet.Id, Store.GetInt(KeyOf(StoredKey.PlanetProgress, planet.Id), 0));
        playerProgress = progress;
        consumableStars = Store.GetInt(nameof(StoredKey.ConsumableStars), 0);
        var now = Engine.WallClock.UtcNow;
        nextDailyGiftTime = ReadTime(StoredKey.DailyGiftElapsedTime) ?? now;
        nextDailyItemsGiftTime = ReadTime(StoredKey.DailyItemsGiftElapsedTime) ?? now.AddHours(-24);
    }

    public static int GetConsumableStars() => consumableStars;

    /// <summary>Adds <paramref name="count"/> (possibly negative; no bounds) to the balance, tells listeners, stores it.</summary>
    public static void ChangeConsumableStarsCount(int count)
    {
        consumableStars += count;
        StarsCountChanged?.Invoke();
        Store.SetInt(nameof(StoredKey.ConsumableStars), consumableStars);
    }

    public static void AddProgress(string planet)
    {
        var key = KeyOf(StoredKey.PlanetProgress, planet);
        Store.SetInt(key, Store.GetInt(key, 0) + 1);
        if (PlayerProgress.TryGetValue(planet, out int done)) PlayerProgress[planet] = done + 1;
        else Engine.Log.Error($"AddProgress: no planet '{planet}' is configured");
    }

    public static CollectionItemState GetItemState(string id)
    {
        switch (Store.GetInt(KeyOf(StoredKey.IsItemBuy, id), 0))
        {
            case 2: return CollectionItemState.Installed;
            case 1: return CollectionItemState.Buyed;
        }
        var item = Defs.ItemsCollection.GetItem(id);
        if (item is null)
        {
            Engine.Log.Error($"GetItemState: no item '{id}' is configured");
            return CollectionItemState.Locked;
        }
        return item.IsAvailableOnStart ? CollectionItemState.Installed : CollectionItemState.Locked;
    }

    /// <summary>The player obtains the item: stored as owned, paid for (no balance check), counted, then installed.</summary>
    public static void BuyItem(CollectionItemConfig config)
    {
        Store.SetInt(KeyOf(StoredKey.IsItemBuy, config.Id), 1);
        int bought = Store.GetInt(BuyedItemsCountKey, 0) + 1;
        Store.SetInt(BuyedItemsCountKey, bought);
        ChangeConsumableStarsCount(-config.Price);
        AnalyticsService.SendEvent("Item Buyed", new Dictionary<string, object>
        {
            ["Item Id:"] = config.Id,
            ["All buyed items count:"] = Store.GetInt(BuyedItemsCountKey, 0),
        });
        SetItemInstalled(config, true);
    }

    public static void SetItemInstalled(CollectionItemConfig config, bool installed)
    {
        if (GetItemState(config.Id) == CollectionItemState.Locked) return;
        Store.SetInt(KeyOf(StoredKey.IsItemBuy, config.Id), installed ? 2 : 1);
        if (!installed) return;
        foreach (var id in config.ReplaceItems)
            if (Defs.ItemsCollection.GetItem(id) is { } replaced) SetItemInstalled(replaced, false);
        ItemStatusesChanged?.Invoke();
    }

    public static bool IsPrivacyPolicyAccepted
    {
        get => Store.GetInt(nameof(StoredKey.IsPrivacyPolicyAccepted), 0) == 1;
        set => Store.SetInt(nameof(StoredKey.IsPrivacyPolicyAccepted), value ? 1 : 0);
    }

    /// <summary>The earliest launch seen, as an instant in UTC; the largest date-time when the game was never launched.</summary>
    public static DateTime FirstGameLaunch =>
        ReadTime(StoredKey.FirstGameLaunch) ?? DateTime.MaxValue;

    public static void GameLaunched()
    {
        var now = Engine.WallClock.UtcNow;
        if (now < FirstGameLaunch) WriteTime(StoredKey.FirstGameLaunch, now);
    }

    /// <summary>A stored instant (see <see cref="DateTimeText"/>); a text in the old local form is written again in
    /// the new one, so it is read in the culture it was written in only once.</summary>
    static DateTime? ReadTime(StoredKey key)
    {
        var text = Store.GetString(key.ToString(), "");
        if (text.Length == 0) return null;
        var value = DateTimeText.Parse(text, Engine.App.Culture, Engine.WallClock.Zone, key.ToString(), Engine.Log, out bool oldForm);
        if (value is { } instant && oldForm) WriteTime(key, instant);
        return value;
    }

    static void WriteTime(StoredKey key, DateTime instant) => Store.SetString(key.ToString(), DateTimeText.Format(instant));
}
