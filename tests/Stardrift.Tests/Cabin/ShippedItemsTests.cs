/*
 * Checks the shipped items against the assets they depend on: an icon named after the item's id
 * and a name row in each language of the localization table. It also sets a lower bound on
 * ordinary items and fixes the gifts' days and price.
 */
using Stardrift.Core;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Resources;
using Stardrift.Services;

namespace Stardrift.Tests.Cabin;

/// <summary>The items the game ships: a typo in an icon path, an id or a name row would only show in play.</summary>
public sealed class ShippedItemsTests
{
    [Fact]
    public void Every_shipped_item_has_its_icon_and_a_name_in_each_language_and_the_gifts_cover_a_week()
    {
        using var host = new HeadlessHost();
        var items = new Definitions(host.Engine.Resources).ItemsCollection.Items;
        var table = new Dictionary<string, Dictionary<string, string>>();
        LocalizationTable.Read(host.Engine.Resources.Load<TextAsset>(LocalizationManager.TablePath).Text, table);

        foreach (var item in items)
        {
            Assert.True(item.Sprite?.Name == item.Id + "_icon", $"{item.Id}: icon {item.Sprite?.Name}");
            foreach (var language in table.Values) Assert.True(language.ContainsKey(item.Id), $"{item.Id} has no name");
        }
        Assert.True(items.Count(i => i.ItemType == ItemType.Usual) >= 12);
        var gifts = items.Where(i => i.ItemType == ItemType.Gift).ToList();
        // Sorting first makes the order in the collection irrelevant, while a missing, repeated or
        // eighth day still fails.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], gifts.Select(g => g.Days).Order());
        Assert.All(gifts, g => Assert.Equal(0, g.Price));
    }
}
