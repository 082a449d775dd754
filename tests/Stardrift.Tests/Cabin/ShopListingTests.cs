using Stardrift.Core;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Cabin;

[Collection(StaticStateCollection.Name)]
public sealed class ShopListingTests : IDisposable
{
    readonly CabinFixture w = CabinFixture.Assembled();

    public void Dispose() => w.Dispose();

    [Fact]
    public void Items_to_buy_come_cheapest_first_then_the_owned_ones_in_configuration_order()
    {
        // Owned: wall_a (on start, price 0) and globe (bought, price 20) keep configuration order after every price.
        w.SetState("globe", CollectionItemState.Buyed);
        w.OpenShop();
        // lamp and lamp2 cost the same and keep their order; scope is listed (by its price) though it cannot be bought yet.
        Assert.Equal(["lamp", "lamp2", "scope", "wall_b", "wall_a", "globe"], w.CardIds());
    }

    [Fact]
    public void A_gift_is_listed_only_once_received_and_then_among_the_owned_items()
    {
        w.OpenShop();
        Assert.DoesNotContain(w.CardIds(), id => id.StartsWith("gift_"));

        Logic.CollectDailyItemsGift();
        w.Screen.OnClickToMainButton();
        w.OpenShop();

        Assert.Equal(["lamp", "lamp2", "scope", "wall_b", "globe", "wall_a", "gift_1"], w.CardIds());
    }

    [Fact]
    public void The_first_card_is_given_to_the_tutorial_step()
    {
        w.OpenShop();
        Assert.Same(w.Card("lamp").GameObject.RectTransform, w.Shop.FirstCardStep.element);
    }
}
