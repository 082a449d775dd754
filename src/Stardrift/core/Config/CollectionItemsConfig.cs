using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;

namespace Stardrift.Core;

public enum CollectionType { Base = 0, NY2020Event = 1 }

public enum ItemType { Usual = 0, Gift = 1 }

/// <summary>Every cabin item, in configuration order (the order of shop cards and gift cells).
/// Loaded from "Configs/ItemsCollection".</summary>
public sealed class CollectionItemsConfig : ConfigAsset
{
    public CollectionItemConfig[] Items = [];

    /// <summary>The first item with exactly this id (case-sensitive), or null.</summary>
    public CollectionItemConfig? GetItem(string? id)
    {
        foreach (var item in Items)
            if (item.Id == id) return item;
        return null;
    }
}

public sealed class CollectionItemConfig
{
    /// <summary>Key of the stored state and the localization key of the item's name.</summary>
    public string Id = "";
    public bool IsAvailableOnStart;
    public string[] ReplaceItems = [];
    public CollectionType CollectionType;
    [Range(0, 1_000_000, Unit = "stars")]
    public int Price;
    public ItemType ItemType;
    /// <summary>For gift items: the calendar day and the order in which gifts are given.</summary>
    [Range(0, 3650, Unit = "days")]
    public int Days;
    public Sprite? Sprite;
    public string RequiredItemId = "";

    public override string ToString() => $"item '{Id}'";
}
