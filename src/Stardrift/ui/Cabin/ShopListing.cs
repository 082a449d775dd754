using Stardrift.Core;

namespace Stardrift.UI;

/// <summary>Which items a shop tab lists and in which order.</summary>
public static class ShopListing
{
    /// <summary>The items of <paramref name="type"/> in card order: those still to buy by price, then the owned ones,
    /// configuration order among equals. A gift is listed only once the player has received it.</summary>
    public static List<CollectionItemConfig> Of(CollectionType type)
    {
        var items = Logic.Defs.ItemsCollection.Items;
        var listed = new List<(CollectionItemConfig item, int key, int index)>();
        for (int i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (item.CollectionType != type) continue;
            var state = Logic.GetItemState(item.Id);
            if (state == CollectionItemState.Locked && item.ItemType != ItemType.Usual) continue;
            listed.Add((item, SortKey(item, state), i));
        }
        listed.Sort(static (a, b) => a.key != b.key ? a.key.CompareTo(b.key) : a.index.CompareTo(b.index));

        var result = new List<CollectionItemConfig>(listed.Count);
        foreach (var entry in listed) result.Add(entry.item);
        return result;
    }

    /// <summary>A locked item sorts by its price; an owned one after every price.</summary>
    public static int SortKey(CollectionItemConfig item, CollectionItemState state) =>
        state == CollectionItemState.Locked ? item.Price : int.MaxValue;
}
