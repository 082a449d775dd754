/*
 * Assembles the calendar's objects and wires them into a GiftsView, which is returned for the
 * cabin screen to hold. The panel is filled from top to bottom: day cells, countdown line, closing
 * message, collect button. Texts and icons that depend on the player's progress start empty, and
 * the root is not switched on here.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Resources;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>Builds the daily gifts calendar over a dimmed screen: a panel with a week of day cells in a row, the
/// countdown to the next gift with its message, the collect button and the close button. It is built hidden; the
/// cabin shows it.</summary>
public static class GiftsScreenBuilder
{
    /// <summary>
    /// Tied to the row's width: 7 cells of 184 with 6 gaps of 22 take 1420 of the 1440 available,
    /// while an eighth would need 1626.
    /// </summary>
    public const int DayCount = 7;
    static readonly Vector2 PanelSize = new(1560, 880);
    static readonly Vector2 CellSize = new(184, 250);
    static readonly Vector2 Centre = Layout.Centre;
    static readonly Color MessageColor = new(206, 204, 236);

    /// <summary>
    /// Makes its own factory; a caller that already has one, as CabinBuilder does, uses the other
    /// overload.
    /// </summary>
    public static GiftsView Build(RectTransform parent, FontAsset font, ResourceLoader resources) =>
        Build(parent, new UiFactory(resources, font));

    public static GiftsView Build(RectTransform parent, UiFactory ui)
    {
        var root = UiFactory.BeginBuild("GiftsUI", parent);
        var view = root.AddComponent<GiftsView>();
        // The same constant is the Id of the shop's tutorial step, so the two must keep matching.
        view.UnlockByTutorialStepId = ShopScreenBuilder.FirstCardStepId;
        var (_, panel) = ui.Menu("Calendar", root.RectTransform!, "ui.gifts.title", PanelSize);

        var days = ui.Element("Days", panel, Centre, new Vector2(0, 80), new Vector2(PanelSize.X - 120, CellSize.Y));
        var row = days.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 22;
        row.ChildAlignment = UiAlignment.MiddleCenter;
        // Days count from 1, so the cells are named Day1 to Day7. The returned cell views are
        // dropped; the screen's view gets only the row that holds them.
        for (int i = 0; i < DayCount; i++) BuildCell(ui, days, i + 1);
        view.Container = days;

        // The caption and the time, each as wide as its text, centred together as one line.
        var timer = ui.Element("NextRewardTimer", panel, Centre, new Vector2(0, -128), new Vector2(PanelSize.X - 120, 96));
        var line = timer.GameObject.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = 18;
        line.ChildAlignment = UiAlignment.MiddleCenter;
        var caption = ui.LocalizedLabel(ui.Element("Caption", timer, Centre, Vector2.Zero, new Vector2(0, 90)), "ui.gifts.next_gift", 44);
        caption.GameObject.AddComponent<TextWidthFitter>();
        view.NextRewardTimerText = ui.Label(ui.Element("Time", timer, Centre, Vector2.Zero, new Vector2(0, 96)), "", 66,
            UiAlignment.MiddleCenter, UiFactory.TitleColor);
        view.NextRewardTimerText.GameObject.AddComponent<TextWidthFitter>();
        view.NextRewardTimerContainer = timer.GameObject;

        // Centred at -214 and 70 high, it starts at -179, just 3 below the countdown line's lower
        // edge at -176.
        var message = ui.Element("CloseMessage", panel, Centre, new Vector2(0, -214), new Vector2(1300, 70));
        ui.LocalizedLabel(message, "ui.gifts.come_back", 38, color: MessageColor);
        view.CloseMessage = message.GameObject;

        view.CollectButton = ui.Button("CollectButton", panel, UiArt.ButtonGreen, new Vector2(540, 128), "ui.button.collect_daily_gift",
            UiArt.Icon("gift"));
        view.CollectButton.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, -334);
        view.CollectButton.IsDefaultFocus = true;

        view.CloseButton = ui.Button("CloseButton", panel, UiArt.ButtonRound, new Vector2(Layout.RoundButtonSize), iconPath: UiArt.Icon("close"));
        // On the panel's corner, half over its rim.
        view.CloseButton.GameObject.RectTransform!.PlaceAt(Layout.TopRight, new Vector2(-34, -34), new Vector2(Layout.RoundButtonSize));
        view.CloseButton.IsBackButton = true;
        return view;
    }

    /// <summary>
    /// Leaves the day label blank, the icon without a sprite and the mark hidden, to be set through
    /// the view's fields.
    /// </summary>
    static GiftItemView BuildCell(UiFactory ui, RectTransform days, int day)
    {
        var cell = ui.Element("Day" + day, days, Centre, Vector2.Zero, CellSize);
        ui.Image(cell, "Sprites/UI/gift_cell");
        var view = cell.GameObject.AddComponent<GiftItemView>();
        view.Day = ui.Label(ui.Element("Day", cell, new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(CellSize.X - 20, 52)), "", 34);
        view.Icon = ui.Image(ui.Element("Icon", cell, Centre, new Vector2(0, -18), new Vector2(144, 144)), null);
        view.Icon.PreserveAspect = true;
        // Anchored to the bottom right corner; with its centre 34 inside and a half size of 38, it
        // overhangs the cell by 4.
        view.Mark = ui.Icon("Mark", cell, UiArt.Icon("check"), new Vector2(1, 0), new Vector2(-34, 34), 76).GameObject;
        view.Mark.SetActive(false);
        return view;
    }
}
