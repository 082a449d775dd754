/*
 * Checks what the shop's card row shows when the shop opens and when a tab is listed. Each test
 * assembles its own cabin, opens the shop, drives it by clicks or by calling Init on the view, and
 * then reads cards, toggles and scroll position. The game's state is static, so the cabin is
 * disposed at the end of each test and the collection keeps these tests from running beside others
 * that use it.
 */
using Stardrift.Core;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Cabin;

[Collection(StaticStateCollection.Name)]
public sealed class ShopTabTests
{
    [Fact]
    public void Opening_the_shop_lists_the_first_tab_from_the_start_of_the_row()
    {
        using var w = CabinFixture.Assembled();
        w.OpenShop();
        // The shop is left on its second tab so that reopening has something to undo; otherwise a
        // remembered tab would go unnoticed.
        w.Click(w.ShopView.Toggles[1].Toggle);
        Assert.Equal(["tree"], w.CardIds());
        w.Click(w.Shop.BackButton);
        Assert.Equal((false, true, GameState.Cabin), (w.ShopView.GameObject.ActiveSelf, w.MainUI.ActiveSelf, Logic.GetState()));

        w.OpenShop();

        Assert.Equal(CollectionType.Base, w.ShopView.CurrentType);
        Assert.Equal((true, false), (w.ShopView.Toggles[0].Toggle.IsOn, w.ShopView.Toggles[1].Toggle.IsOn));
        Assert.Contains("lamp", w.CardIds());
        Assert.Equal(0f, w.ShopView.Scroll!.HorizontalNormalizedPosition);
    }

    [Theory]
    [InlineData(CollectionType.Base, 1f)]
    [InlineData(CollectionType.NY2020Event, 0f)]
    public void Listing_the_tab_shown_keeps_the_scroll_position_and_another_tab_starts_at_the_beginning(CollectionType type, float expected)
    {
        using var w = CabinFixture.Assembled(items: ManyBaseItems());
        w.OpenShop();
        var scroll = w.ShopView.Scroll!;
        scroll.HorizontalNormalizedPosition = 1f;
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition); // the row is wider than the panel

        // Base is the tab already shown, so the 1 set above must survive, while NY2020Event is a
        // change of tab and goes back to 0.
        w.ShopView.Init(type);
        w.Step();

        Assert.Equal(expected, scroll.HorizontalNormalizedPosition);
    }

    [Fact]
    public void A_tab_with_nothing_to_list_shows_no_cards_and_leaves_the_tutorial_step_alone()
    {
        using var w = CabinFixture.Assembled(items: [new() { Id = "wall", IsAvailableOnStart = true }, new() { Id = "gift", ItemType = ItemType.Gift, Days = 1 }]);
        w.OpenShop();
        // Opening on the base tab has already handed its first card to the step, so the field is
        // cleared; a value found later could come only from listing the empty tab.
        w.Shop.FirstCardStep.element = null;

        w.ShopView.Init(CollectionType.NY2020Event);
        w.Step();

        Assert.Empty(w.Cards());
        Assert.Null(w.Shop.FirstCardStep.element);
    }

    /// <summary>Twelve base items, a row much wider than the panel, and one new-year item.</summary>
    static CollectionItemConfig[] ManyBaseItems()
    {
        var items = new List<CollectionItemConfig>();
        for (int i = 0; i < 12; i++) items.Add(new() { Id = "item" + i, Price = 10 + i });
        items.Add(new() { Id = "tree", CollectionType = CollectionType.NY2020Event, Price = 30 });
        return [.. items];
    }
}
