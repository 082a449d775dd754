using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>Builds the shop's card template: the icon at the top, the name under it, and at the bottom one of the
/// price with its star, the required-item line or the install marker.</summary>
internal static class ShopCardBuilder
{
    public static readonly Vector2 Size = new(300, 450);
    public static readonly Color InkColor = new(40, 38, 70);
    public static readonly Color WarningColor = new(178, 44, 70);

    /// <summary>The template under <paramref name="parent"/>, switched off.</summary>
    public static CollectionItemShopView BuildTemplate(UiFactory ui, RectTransform parent)
    {
        var card = ui.Element("ItemTemplate", parent, Layout.Centre, Vector2.Zero, Size);
        ui.Image(card, "Sprites/UI/card", raycastTarget: true);
        card.GameObject.AddComponent<CanvasGroup>();
        // The card is the control: the button gives it the focus and the pointer's states; the view acts on the click.
        card.GameObject.AddComponent<Button>();
        var view = card.GameObject.AddComponent<CollectionItemShopView>();

        view.Icon = ui.Image(ui.Element("Icon", card, Layout.Top, new Vector2(0, -140), new Vector2(210, 210)), null);
        view.Icon.PreserveAspect = true;
        view.Name = ui.Label(ui.Element("Name", card, Layout.Top, new Vector2(0, -282), new Vector2(268, 84)), "", 36,
            UiAlignment.MiddleCenter, InkColor);

        var price = ui.Element("PriceContainer", card, Layout.Bottom, new Vector2(0, 78), new Vector2(240, 88));
        price.GameObject.AddComponent<CanvasGroup>();
        ui.Icon("Star", price, UiArt.Icon("star"), Layout.Left, new Vector2(44, 2), 72);
        view.Price = ui.Label(ui.Element("Price", price, Layout.Centre, new Vector2(38, 2), new Vector2(150, 80)), "", 56,
            UiAlignment.MiddleCenter, InkColor);
        view.PriceContainer = price.GameObject;

        view.RequiredItemText = ui.Label(ui.Element("RequiredItem", card, Layout.Bottom, new Vector2(0, 80), new Vector2(268, 110)), "", 32,
            UiAlignment.MiddleCenter, WarningColor);

        // A marker only: the click anywhere on the card installs, so it takes no pointer of its own.
        var install = ui.Element("InstallButton", card, Layout.Bottom, new Vector2(0, 78), new Vector2(250, 96));
        ui.Image(install, UiArt.ButtonGreen);
        ui.LocalizedLabel(ui.Element("Caption", install, Layout.Centre, new Vector2(0, 4), new Vector2(220, 76)), "ui.shop.install", 42);
        view.InstallButton = install.GameObject;

        card.GameObject.SetActive(false);
        return view;
    }
}
