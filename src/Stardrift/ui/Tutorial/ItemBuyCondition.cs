using Stardrift.Core;

namespace Stardrift.UI;

/// <summary>Whether an item is installed in the cabin (buying installs it; an item replaced later no longer counts).</summary>
public sealed class ItemBuyCondition : Condition
{
    public string ItemId = "";
    public bool IsBuyed;

    public override bool Resolve() => (Logic.GetItemState(ItemId) == CollectionItemState.Installed) == IsBuyed;
}
