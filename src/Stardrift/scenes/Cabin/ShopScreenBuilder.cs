using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Resources;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>Builds the cabin shop over the whole screen: along the top the back button (left corner), the title and
/// the star balance (right corner), the two collection tabs under the title, and below them the panel with the row
/// of cards scrolling sideways, cut at the panel's inner edge. The panel spans the screen's width. It is built
/// hidden; the cabin shows it.</summary>
public static class ShopScreenBuilder
{
    /// <summary>The tutorial step that points at the first card.</summary>
    public const string FirstCardStepId = "ShopFirstItem";
    static readonly Vector2 TabSize = new(400, 104);
    static readonly Vector2 BalanceSize = new(300, 104);
    static readonly Color TabInkOn = new(70, 36, 20);
    const float PanelHeight = 620f;
    /// <summary>The panel's border, which the cards scroll inside of.</summary>
    const float PanelBorder = 28f;
    /// <summary>The header band: the top row of controls, then the tabs under it.</summary>
    static readonly float TopRowY = -(Layout.Margin + Layout.BackButtonSize.Y / 2);
    static readonly float TabsY = -(Layout.Margin + Layout.BackButtonSize.Y + Layout.Spacing + TabSize.Y / 2);
    static readonly float HeaderHeight = Layout.Margin + Layout.BackButtonSize.Y + 2 * Layout.Spacing + TabSize.Y;
    /// <summary>The panel is centred between the header and this far above the bottom edge: a little above the middle
    /// of the space, close under the tabs.</summary>
    const float BodyBottom = 124f;

    public static ShopScreenParts Build(RectTransform parent, FontAsset font, ResourceLoader resources) =>
        Build(parent, new UiFactory(resources, font));

    public static ShopScreenParts Build(RectTransform parent, UiFactory ui)
    {
        var root = UiFactory.BeginBuild("ShopUI", parent);
        var rt = root.RectTransform!;
        var view = root.AddComponent<CabinShopScreenView>();

        ui.Backdrop(rt, "Sprites/Backgrounds/cabin", raycastTarget: true);
        ui.Image(ui.Stretched("Dim", rt), null, UiFactory.DimColor);

        var title = ui.Element("Title", rt, Layout.Top, new Vector2(0, TopRowY), new Vector2(900, 120));
        ui.LocalizedLabel(title, "ui.shop.title", 84, color: UiFactory.TitleColor);

        var balance = ui.Element("Stars", rt, Layout.TopRight, new Vector2(0, TopRowY), BalanceSize);
        balance.AnchoredPosition = new Vector2(Layout.Inside(Layout.TopRight, BalanceSize).X, TopRowY);
        ui.Image(balance, UiArt.Panel);
        ui.Icon("Icon", balance, UiArt.Icon("star"), Layout.Left, new Vector2(58, 2), 72);
        view.StarsCount = ui.Label(ui.Element("Count", balance, Layout.Centre, new Vector2(36, 2), new Vector2(200, 90)), "0", 56);

        var back = ui.Button("BackButton", rt, UiArt.ButtonBlue, Layout.BackButtonSize, "ui.button.back", UiArt.Icon("back"));
        Layout.Pin(back.GameObject.RectTransform!, Layout.TopLeft);
        back.IsBackButton = true;
        // When the cabin takes this very button for its ToMainButton, its own handler already runs on the press.
        back.OnClick += () =>
        {
            if (view.GetComponentInParent<CabinScreen>()?.ToMainButton != back) view.ClickMainButton();
        };

        view.Toggles = BuildTabs(ui, rt);
        BuildRow(ui, rt, view);

        var stepObject = new GameObject("FirstCardTutorial", isUi: true);
        stepObject.Transform.SetParent(rt, false);
        var step = stepObject.AddComponent<TutorialStep>();
        step.Id = FirstCardStepId;
        step.LocalizationKey = "tutorial.shop_first_item";
        step.PreventClickTime = 0.5f;
        step.PauseGame = false; // the shop has nothing running on game time to hold
        view.tutorialStep = step;

        return new ShopScreenParts(view, step, back);
    }

    static CollectionToggle[] BuildTabs(UiFactory ui, RectTransform parent)
    {
        var row = ui.Element("Tabs", parent, Layout.Top, new Vector2(0, TabsY), new Vector2(2 * TabSize.X + Layout.Spacing, TabSize.Y));
        var group = row.GameObject.AddComponent<ToggleGroup>();
        float x = (TabSize.X + Layout.Spacing) / 2;
        return
        [
            BuildTab(ui, row, group, CollectionType.Base, "ui.shop.tab.base", -x),
            BuildTab(ui, row, group, CollectionType.NY2020Event, "ui.shop.tab.ny2020", x),
        ];
    }

    static CollectionToggle BuildTab(UiFactory ui, RectTransform row, ToggleGroup group, CollectionType type, string captionKey, float x)
    {
        var tab = ui.Element("Tab_" + type, row, Layout.Centre, new Vector2(x, 0), TabSize);
        ui.Image(tab, "Sprites/UI/tab_off", raycastTarget: true);
        var on = ui.Image(ui.Stretched("On", tab), "Sprites/UI/tab_on");
        var caption = ui.LocalizedLabel(ui.Element("Caption", tab, Layout.Centre, new Vector2(0, -4), TabSize - new Vector2(40, 20)), captionKey, 46);

        var toggle = tab.GameObject.AddComponent<Toggle>();
        toggle.Graphic = on;
        toggle.Group = group;
        toggle.OnValueChanged += isOn => caption.Color = isOn ? TabInkOn : UiFactory.TextColor;
        var collection = tab.GameObject.AddComponent<CollectionToggle>();
        collection.Type = type;
        return collection;
    }

    /// <summary>The panel with the scrolling row, centred in the space under the header and as wide as the screen
    /// allows; the cards scroll in a viewport inside the panel's border, which cuts them off. The card template is
    /// kept beside the row, switched off.</summary>
    static void BuildRow(UiFactory ui, RectTransform parent, CabinShopScreenView view)
    {
        var body = ui.Element("Body", parent, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        body.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0, (BodyBottom - HeaderHeight) / 2), new Vector2(0, -HeaderHeight - BodyBottom));
        var panel = ui.Element("Scroll", body, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        panel.SetPlacement(new Vector2(0, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(-2 * ShopMargin, PanelHeight));
        ui.Image(panel, UiArt.Panel, raycastTarget: true);
        var scroll = panel.GameObject.AddComponent<ScrollRect>();
        var viewport = ui.Stretched("Viewport", panel, PanelBorder);
        scroll.Viewport = viewport;

        var content = ui.Element("Content", viewport, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        content.Pivot = new Vector2(0, 0.5f);
        content.SetPlacement(Vector2.Zero, new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        var layout = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 32;
        layout.Padding = new Padding(CardInset, CardInset, 0, 0);
        layout.ChildAlignment = UiAlignment.MiddleLeft;
        layout.FitWidthToChildren = true;
        scroll.Content = content;

        view.Scroll = scroll;
        view.Container = content;
        view.ItemTemplate = ShopCardBuilder.BuildTemplate(ui, parent);
    }

    /// <summary>The panel's distance from the screen's sides, and the first card's from the panel's inner edge.</summary>
    const float ShopMargin = 60f, CardInset = 12f;
}
