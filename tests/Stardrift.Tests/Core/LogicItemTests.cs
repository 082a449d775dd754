/*
 * Checks how collection items move between Locked, Buyed and Installed, and how buying them
 * changes the star balance. The tests call the item and star methods directly, without walking
 * through the screens, and compare the states with the store, the raised events and the analytics.
 * Items come from the fixture's default list, where the walls replace one another.
 */
using Stardrift.Core;

namespace Stardrift.Tests.Core;

[Collection(StaticStateCollection.Name)]
public class LogicItemTests
{
    [Fact]
    public void Items_available_on_start_are_installed_until_replaced_and_stay_owned()
    {
        using var f = new LogicFixture();
        Assert.Equal(CollectionItemState.Installed, Logic.GetItemState("wall_a"));
        // Uninstalling an item that was there from the start has to record it as owned; the stored
        // 1 keeps it from falling back to Locked.
        Logic.SetItemInstalled(f.Item("wall_a"), false);
        Assert.Equal(CollectionItemState.Buyed, Logic.GetItemState("wall_a"));
        Assert.Equal(1, f.Store.GetInt("IsItemBuy_wall_a"));
    }

    [Fact]
    public void Buying_pays_counts_reports_and_installs_replacing_only_owned_items()
    {
        using var f = new LogicFixture();
        Logic.LoadPlayerState();
        // wall_b costs 10, so 12 stars leave 2.
        Logic.ChangeConsumableStarsCount(12);
        var events = new List<string>();
        Logic.StarsCountChanged += () => events.Add("stars");
        Logic.ItemStatusesChanged += () => events.Add("items");

        Logic.BuyItem(f.Item("wall_b"));
        // Pins the order, stars before items, and that each event is raised once although two
        // items change their state.
        Assert.Equal(["stars", "items"], events);
        Assert.Equal(2, Logic.GetConsumableStars());
        Assert.Equal(CollectionItemState.Installed, Logic.GetItemState("wall_b"));
        Assert.Equal(CollectionItemState.Buyed, Logic.GetItemState("wall_a"));
        // wall_b also replaces wall_c, but that one was never owned and must stay Locked; marking
        // it as replaced would give it away for nothing.
        Assert.Equal(CollectionItemState.Locked, Logic.GetItemState("wall_c"));
        var bought = f.Analytics.Events.Single(e => e.name == "Item Buyed").values;
        // The count is 1 because wall_a, which came with the start, is not counted as a purchase.
        Assert.Equal(("wall_b", 1), ((string)bought["Item Id:"], (int)bought["All buyed items count:"]));

        Logic.SetItemInstalled(f.Item("wall_a"), true); // reinstalling a replaced item swaps back
        Assert.Equal((CollectionItemState.Installed, CollectionItemState.Buyed),
            (Logic.GetItemState("wall_a"), Logic.GetItemState("wall_b")));
    }

    [Fact]
    public void Installing_a_locked_item_does_nothing_and_an_unknown_id_is_locked_with_one_error()
    {
        using var f = new LogicFixture();
        Logic.SetItemInstalled(f.Item("lamp"), true);
        Assert.Equal(CollectionItemState.Locked, Logic.GetItemState("lamp"));
        // Ids are case-sensitive, so "Lamp" is unknown. The single error below also shows that the
        // refused install of "lamp" logs nothing.
        Assert.Equal(CollectionItemState.Locked, Logic.GetItemState("Lamp"));
        Assert.Equal("GetItemState: no item 'Lamp' is configured", Assert.Single(f.Log.Errors));
    }

    [Fact]
    public void The_balance_has_no_lower_bound()
    {
        using var f = new LogicFixture();
        Logic.LoadPlayerState();
        Logic.ChangeConsumableStarsCount(3);
        // 3 - 5 = -2 is kept and stored as it is, so a caller that spends stars has to check the
        // balance itself.
        Logic.ChangeConsumableStarsCount(-5);
        Assert.Equal((-2, -2), (Logic.GetConsumableStars(), f.Store.GetInt("ConsumableStars")));
    }
}
