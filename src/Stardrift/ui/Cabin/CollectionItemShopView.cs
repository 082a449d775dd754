/*
 * Paints a shop card from its item's current state and turns a click into a purchase or an
 * install. Init has to run first, because it stores the config the click path reads; until then a
 * click does nothing. OnPointerClick picks BuyItem or InstallItem by the state at that moment, and
 * each checks the state again before changing anything through Logic. OnBuy and OnInstall then
 * tell the shop, which returns the cabin to its main view.
 */
using System.Globalization;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>One shop card: the item's name, icon and price, or the item it needs first. A click on the card buys a
/// locked item, installs a bought one and ignores an installed one.</summary>
public sealed class CollectionItemShopView : Component, IPointerClickHandler
{
    public event Action? OnBuy;
    public event Action? OnInstall;

    public Text? Name;
    public Image? Icon;
    public Text? Price;
    public Text? RequiredItemText;
    /// <summary>Holds the price and its star; carries a canvas group.</summary>
    public GameObject? PriceContainer;
    /// <summary>The marker of a card that a click installs.</summary>
    public GameObject? InstallButton;

    CollectionItemConfig? config;
    CanvasGroup? canvasGroup;

    /// <summary>The item this card shows, once <see cref="Init"/> has run.</summary>
    public CollectionItemConfig? Config => config;

    public void Init(CollectionItemConfig config)
    {
        this.config = config;
        canvasGroup = GetComponent<CanvasGroup>();
        var state = Logic.GetItemState(config.Id);
        // An item with no required id counts as met; otherwise the required item must be
        // installed, and having bought it is not enough.
        bool requirementMet = string.IsNullOrEmpty(config.RequiredItemId)
            || Logic.GetItemState(config.RequiredItemId) == CollectionItemState.Installed;
        if (Icon is not null) Icon.Sprite = config.Sprite;

        InstallButton?.SetActive(state == CollectionItemState.Buyed && requirementMet);
        PriceContainer?.SetActive(state == CollectionItemState.Locked);
        // Dimmed only while the balance is below the price: at a price of 30, 29 stars give 0.5
        // and 30 give 1.
        if (PriceContainer?.GetComponent<CanvasGroup>() is { } priceGroup)
            priceGroup.Alpha = Logic.GetConsumableStars() < config.Price ? 0.5f : 1f;

        bool showRequirement = state != CollectionItemState.Installed && !requirementMet;
        RequiredItemText?.GameObject.SetActive(showRequirement);
        // Must follow the price's own SetActive above, which shows it for any locked item; here
        // the requirement takes its place.
        if (showRequirement) PriceContainer?.SetActive(false);

        if (Price is not null) Price.Value = config.Price.ToString(CultureInfo.InvariantCulture);
        if (Name is not null) LocalizedText.On(Name).Show(config.Id);
        if (canvasGroup is not null) canvasGroup.Alpha = state == CollectionItemState.Installed ? 0.5f : 1f;
        if (RequiredItemText is not null)
            LocalizedText.On(RequiredItemText).Show("item.required_item", new LocalizedArgument(config.RequiredItemId));
    }

    public void BuyItem()
    {
        if (config is null) return;
        if (!string.IsNullOrEmpty(config.RequiredItemId) && Logic.GetItemState(config.RequiredItemId) != CollectionItemState.Installed) return;
        if (Logic.GetItemState(config.Id) != CollectionItemState.Locked) return;
        if (Logic.GetConsumableStars() < config.Price) return;

        Logic.BuyItem(config);
        // Repaints the card from the state after the purchase, before listeners hear of it.
        Init(config);
        OnBuy?.Invoke();
        AudioController.PlaySound(AudioController.Sound.ShopButtonClick);
    }

    public void InstallItem()
    {
        if (config is null || Logic.GetItemState(config.Id) != CollectionItemState.Buyed) return;
        // CollectionItemView.Init plays the grow-in only while this key reads 0, so it is reset
        // before the item becomes installed.
        Logic.Engine.Settings.SetInt(CollectionItemView.AnimationPlayedKeyPrefix + config.Id, 0);
        Logic.SetItemInstalled(config, true);
        OnInstall?.Invoke();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (config is null) return;
        switch (Logic.GetItemState(config.Id))
        {
            case CollectionItemState.Buyed: InstallItem(); break;
            case CollectionItemState.Locked: BuyItem(); break;
        }
    }
}
