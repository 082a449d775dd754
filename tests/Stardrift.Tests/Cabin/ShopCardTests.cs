/*
 * Tests the shop's cards: how a card looks for a given item state, requirement and star count, and
 * what pressing it does. The tests set states and stars, open the shop, then read the card or
 * click it. A click that buys or installs leaves the shop for the cabin, so the tests check the
 * two views' active flags along with the item states and the star count. The fixture's ShopClicks
 * tells a buy, which sounds, from an install, which does not.
 */
using Stardrift.Core;
using Stardrift.Tests.Core;
using Stardrift.UI;

namespace Stardrift.Tests.Cabin;

[Collection(StaticStateCollection.Name)]
public sealed class ShopCardTests : IDisposable
{
    readonly CabinFixture w = CabinFixture.Assembled();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// A requirement is met by an installed globe; one that is merely bought still blocks the
    /// install and shows the required line. Once scope itself is installed, the globe no longer
    /// matters: no price, line or marker shows, and the whole card is dimmed.
    /// </summary>
    [Theory]
    // item, its state, the globe's state, stars → price shown (its opacity), required line, install marker, card opacity
    [InlineData("lamp", CollectionItemState.Locked, CollectionItemState.Locked, 5, true, 1f, false, false, 1f)]
    [InlineData("lamp", CollectionItemState.Locked, CollectionItemState.Locked, 4, true, 0.5f, false, false, 1f)]
    [InlineData("scope", CollectionItemState.Locked, CollectionItemState.Locked, 50, false, 1f, true, false, 1f)]
    [InlineData("scope", CollectionItemState.Locked, CollectionItemState.Installed, 50, true, 1f, false, false, 1f)]
    [InlineData("scope", CollectionItemState.Buyed, CollectionItemState.Installed, 0, false, 0.5f, false, true, 1f)]
    [InlineData("scope", CollectionItemState.Buyed, CollectionItemState.Buyed, 0, false, 0.5f, true, false, 1f)]
    [InlineData("scope", CollectionItemState.Installed, CollectionItemState.Locked, 0, false, 0.5f, false, false, 0.5f)]
    public void A_card_looks_as_its_state_and_requirement_say(string id, CollectionItemState state, CollectionItemState globe, int stars,
        bool price, float priceAlpha, bool required, bool install, float cardAlpha)
    {
        w.SetState(id, state);
        w.SetState("globe", globe);
        w.SetStars(stars);
        w.OpenShop();

        var card = w.Card(id);
        Assert.Equal((price, required, install),
            (card.PriceContainer!.ActiveSelf, card.RequiredItemText!.GameObject.ActiveSelf, card.InstallButton!.ActiveSelf));
        // The price's opacity follows the stars even while the price is hidden: lamp costs 5, so 5
        // stars give 1 and 4 give 0.5, and scope's rows with 0 stars expect 0.5 though no price
        // shows.
        Assert.Equal(priceAlpha, card.PriceContainer.GetComponent<Platform.UI.CanvasGroup>()!.Alpha);
        Assert.Equal(cardAlpha, card.GetComponent<Platform.UI.CanvasGroup>()!.Alpha);
        if (required) Assert.Equal("Needs: Globe", card.RequiredItemText.Value);
    }

    [Fact]
    public void A_card_shows_the_items_name_icon_and_price()
    {
        w.OpenShop();
        var card = w.Card("lamp");
        Assert.Equal(("Lamp", "5", w.Core.Item("lamp").Sprite), (card.Name!.Value, card.Price!.Value, card.Icon!.Sprite));
        Assert.Equal("0", w.ShopView.StarsCount!.Value);
    }

    [Theory]
    [InlineData("scope", 100, "the globe it needs is not installed")]
    [InlineData("wall_b", 100, "it is bought already")]
    [InlineData("lamp", 4, "one star short")]
    public void A_refused_buy_changes_nothing(string id, int stars, string reason)
    {
        // With 100 stars the price is no obstacle, so the refusal can come from the bought state
        // alone.
        if (id == "wall_b") w.SetState("wall_b", CollectionItemState.Buyed);
        w.SetStars(stars);
        w.OpenShop();
        var before = Logic.GetItemState(id);

        // BuyItem is called directly because a click on a bought card would install it instead of
        // trying to buy.
        w.Card(id).BuyItem();

        Assert.True(Logic.GetItemState(id) == before, reason);
        Assert.Equal(stars, Logic.GetConsumableStars());
        Assert.True(w.ShopView.GameObject.ActiveSelf);
        Assert.Equal(0, w.ShopClicks);
    }

    [Fact]
    public void Clicking_a_card_with_exactly_its_price_buys_it_and_returns_to_the_cabin()
    {
        // Exactly the price is the lowest count that buys; it leaves 0, while the refused case
        // above is one star short.
        w.SetStars(5);
        w.OpenShop();

        w.Click(w.Card("lamp"));

        Assert.Equal(CollectionItemState.Installed, Logic.GetItemState("lamp"));
        Assert.Equal(0, Logic.GetConsumableStars());
        Assert.Equal((false, true), (w.ShopView.GameObject.ActiveSelf, w.MainUI.ActiveSelf));
        Assert.Equal(GameState.Cabin, Logic.GetState());
        Assert.Equal(1, w.ShopClicks);
        Assert.True(w.ItemObject("lamp").GameObject.ActiveSelf);
    }

    [Fact]
    public void Installing_a_replaced_item_plays_its_appearance_again_and_returns_to_the_cabin()
    {
        w.SetStars(10);
        w.OpenShop();
        w.Click(w.Card("wall_b"));
        // 40 steps of 1/16 s are 2.5 s, longer than the 2 s growth, so wall_b's animation is over
        // before the shop opens again.
        w.Step(40); // wall_b has grown in; wall_a is hidden
        // wall_a has already played its appearance. Without this flag set beforehand, the small
        // scale checked below would not show that installing clears it.
        Assert.Equal(1, w.Core.Store.GetInt(CollectionItemView.AnimationPlayedKeyPrefix + "wall_a"));
        w.OpenShop();

        w.Click(w.Card("wall_a"));

        Assert.Equal((CollectionItemState.Installed, CollectionItemState.Buyed), (Logic.GetItemState("wall_a"), Logic.GetItemState("wall_b")));
        Assert.Equal((false, true), (w.ShopView.GameObject.ActiveSelf, w.MainUI.ActiveSelf));
        var wall = w.ItemObject("wall_a");
        Assert.True(wall.GameObject.ActiveSelf);
        // A replay starts at a scale of 0.2, whereas an item whose flag is still set stands at 1
        // straight away.
        Assert.True(wall.Transform.LocalScale.X < 1f, "the install cleared the played flag, so it grows in again");
        Assert.False(w.ItemObject("wall_b").GameObject.ActiveSelf);
        Assert.Equal(1, w.ShopClicks); // only the buy sounds
    }

    [Fact]
    public void Clicking_an_installed_card_does_nothing()
    {
        w.OpenShop();
        w.Click(w.Card("wall_a"));
        // The state would read Installed even after a needless second install; the shop staying
        // open is what shows that none took place.
        Assert.True(w.ShopView.GameObject.ActiveSelf);
        Assert.Equal(CollectionItemState.Installed, Logic.GetItemState("wall_a"));
    }
}
