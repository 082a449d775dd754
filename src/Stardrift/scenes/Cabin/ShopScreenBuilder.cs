using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Resources;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>Builds the cabin shop over the whole screen: the back button, the title and the star balance along the
/// top, the two collection tabs, and the row of cards scrolling sideways in a panel. It is built hidden; the cabin
/// shows it.</summary>
public static class ShopScreenBuilder
{
    /// <summary>The tutorial step that points at the first card.</summary>
    public const string FirstCardStepId = "ShopFirstItem";
    static readonly Vector2 TopLeft = new(0, 1), TopCentre = new(0.5f, 1), TopRight = new(1, 1), Centre = new(0.5f, 0.5f);
    static readonly Vector2 TabSize = new(400, 104);
    static readonly Color TabInkOn = new(70, 36, 20);

    public static ShopScreenParts Build(RectTransform parent, FontAsset font, ResourceLoader resources) =>
        Build(parent, new UiFactory(resources, font));

    public static ShopScreenParts Build(RectTransform parent, UiFactory ui)
    {
        var root = UiFactory.BeginBuild("ShopUI", parent);
        var rt = root.RectTransform!;
        var view = root.AddComponent<CabinShopScreenView>();

        var backdrop = ui.Image(ui.Stretched("Backdrop", rt), "Sprites/Backgrounds/cabin", raycastTarget: true);
        backdrop.PreserveAspect = false;
        ui.Image(ui.Stretched("Dim", rt), null, UiFactory.DimColor);

        var title = ui.Element("Title", rt, TopCentre, new Vector2(0, -88), new Vector2(900, 120));
        ui.LocalizedLabel(title, "ui.shop.title", 84, color: UiFactory.TitleColor);

        var balance = ui.Element("Stars", rt, TopRight, new Vector2(-210, -88), new Vector2(300, 104));
        ui.Image(balance, UiArt.Panel);
        ui.Icon("Icon", balance, UiArt.Icon("star"), new Vector2(0, 0.5f), new Vector2(58, 2), 72);
        view.StarsCount = ui.Label(ui.Element("Count", balance, Centre, new Vector2(36, 2), new Vector2(200, 90)), "0", 56);

        var back = ui.Button("BackButton", rt, UiArt.ButtonBlue, new Vector2(340, 124), "ui.button.back", UiArt.Icon("back"));
        back.GameObject.RectTransform!.PlaceAt(TopLeft, new Vector2(60 + 170, -88), new Vector2(340, 124));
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
        var row = ui.Element("Tabs", parent, TopCentre, new Vector2(0, -232), new Vector2(2 * TabSize.X + 24, TabSize.Y));
        var group = row.GameObject.AddComponent<ToggleGroup>();
        return
        [
            BuildTab(ui, row, group, CollectionType.Base, "ui.shop.tab.base", -(TabSize.X + 24) / 2),
            BuildTab(ui, row, group, CollectionType.NY2020Event, "ui.shop.tab.ny2020", (TabSize.X + 24) / 2),
        ];
    }

    static CollectionToggle BuildTab(UiFactory ui, RectTransform row, ToggleGroup group, CollectionType type, string captionKey, float x)
    {
        var tab = ui.Element("Tab_" + type, row, Centre, new Vector2(x, 0), TabSize);
        ui.Image(tab, "Sprites/UI/tab_off", raycastTarget: true);
        var on = ui.Image(ui.Stretched("On", tab), "Sprites/UI/tab_on");
        var caption = ui.LocalizedLabel(ui.Element("Caption", tab, Centre, new Vector2(0, -4), TabSize - new Vector2(40, 20)), captionKey, 46);

        var toggle = tab.GameObject.AddComponent<Toggle>();
        toggle.Graphic = on;
        toggle.Group = group;
        toggle.OnValueChanged += isOn => caption.Color = isOn ? TabInkOn : UiFactory.TextColor;
        var collection = tab.GameObject.AddComponent<CollectionToggle>();
        collection.Type = type;
        return collection;
    }

    /// <summary>The panel with the scrolling row; the card template is kept beside the row, switched off.</summary>
    static void BuildRow(UiFactory ui, RectTransform parent, CabinShopScreenView view)
    {
        var scrollRect = ui.Element("Scroll", parent, Centre, new Vector2(0, -96), new Vector2(1800, 620));
        ui.Image(scrollRect, UiArt.Panel, raycastTarget: true);
        var scroll = scrollRect.GameObject.AddComponent<ScrollRect>();

        var content = ui.Element("Content", scrollRect, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        content.Pivot = new Vector2(0, 0.5f);
        content.SetPlacement(Vector2.Zero, new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        var layout = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 32;
        layout.Padding = new Padding(40, 40, 0, 0);
        layout.ChildAlignment = UiAlignment.MiddleLeft;
        layout.FitWidthToChildren = true;
        scroll.Content = content;

        view.Scroll = scroll;
        view.Container = content;
        view.ItemTemplate = ShopCardBuilder.BuildTemplate(ui, parent);
    }
}
