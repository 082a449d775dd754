/*
 * Lays out the controls page and wires its ControlsView, which gets the binding cells, the restore
 * button and the message label. Build also stores that view in the settings screen, and
 * WaitingOverlay later adds its overlay to the same view, so Build has to run first. Nothing here
 * reads or changes a binding; the cells only learn which action and device they stand for.
 */
using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Input;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The settings screen's controls page: a table of the rebindable actions with a keyboard and a gamepad
/// column, "restore defaults" and the line that says what came of a rebinding.</summary>
internal static class SettingsControlsBuilder
{
    /// <summary>
    /// Heights are offsets from the page's centre, upwards positive. Rows stand at 180, 90, 0, -90
    /// and -180; the fifth ends at -220, just where the restore button begins (-262 + 42), so a
    /// sixth would run into it.
    /// </summary>
    const float HeaderY = 262f, FirstRowY = 180f, RowStep = 90f, BottomY = -262f;
    /// <summary>
    /// Column centres: names span -740 to -260, keyboard cells -180 to 260 and gamepad cells 300 to
    /// 740, inside the page's half width of 760.
    /// </summary>
    const float ActionX = -500f, KeyX = 40f, PadX = 520f;
    static readonly Vector2 CellSize = new(440, 80);
    static readonly Vector2 RestoreSize = new(460, 84);
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Color HeaderColor = new(200, 205, 230);

    public static GameObject Build(UiFactory ui, RectTransform page, SettingsScreen screen)
    {
        var view = page.GameObject.AddComponent<ControlsView>();
        screen.Controls = view;
        ui.LocalizedLabel(ui.Element("KeyboardHeader", page, Centre, new Vector2(KeyX, HeaderY), new Vector2(CellSize.X, 60)),
            "settings.controls.keyboard", 36, color: HeaderColor);
        ui.LocalizedLabel(ui.Element("GamepadHeader", page, Centre, new Vector2(PadX, HeaderY), new Vector2(CellSize.X, 60)),
            "settings.controls.gamepad", 36, color: HeaderColor);

        var buttons = new List<BindingButton>();
        for (int i = 0; i < GameActions.Rebindable.Length; i++)
        {
            var action = GameActions.Rebindable[i];
            float y = FirstRowY - i * RowStep;
            ui.LocalizedLabel(ui.Element(action + "Name", page, Centre, new Vector2(ActionX, y), new Vector2(480, CellSize.Y)),
                ControlsView.ActionKey(action), 40, UiAlignment.MiddleLeft);
            // Cells go in pairs, keyboard first: action i has indices 2 * i and 2 * i + 1 in the
            // view's Buttons.
            buttons.Add(Cell(ui, page, action, InputDevice.Keyboard, new Vector2(KeyX, y)));
            buttons.Add(Cell(ui, page, action, InputDevice.PadButton, new Vector2(PadX, y)));
        }
        view.Buttons = [.. buttons];

        view.RestoreButton = ui.Button("RestoreDefaults", page, UiArt.ButtonBlue, RestoreSize, "settings.controls.defaults", UiArt.Icon("retry"), 36);
        // The button's left edge is at -750 and its right edge at -290, which leaves 40 before the
        // message starts at -250.
        view.RestoreButton.GameObject.RectTransform!.PlaceAt(Centre, new Vector2(-750 + RestoreSize.X / 2, BottomY), RestoreSize);
        view.Message = ui.Label(ui.Element("Message", page, Centre, new Vector2(250, BottomY), new Vector2(1000, RestoreSize.Y)), "", 34,
            color: UiFactory.TitleColor);
        view.Message.WordWrap = true;
        return page.GameObject;
    }

    /// <summary>The layer over the whole settings screen while the controls page waits for a key: a light shade that
    /// takes the pointer. Built last, so it lies over everything.</summary>
    public static void WaitingOverlay(UiFactory ui, RectTransform screen, SettingsScreen settings)
    {
        var overlay = ui.Stretched("WaitingForKey", screen);
        ui.Image(overlay, null, new Color(0, 0, 0, 90), raycastTarget: true);
        overlay.GameObject.SetActive(false);
        // Controls is null until Build has run, so this call must come after it.
        settings.Controls!.WaitingOverlay = overlay.GameObject;
    }

    /// <summary>
    /// Makes one cell and tells it its action and device. The caption starts empty, as its text
    /// depends on the binding and is not set here.
    /// </summary>
    static BindingButton Cell(UiFactory ui, RectTransform page, string action, InputDevice device, Vector2 at)
    {
        var button = ui.Button($"{action}{(device == InputDevice.Keyboard ? "Key" : "Pad")}", page, UiArt.ButtonGrey, CellSize);
        var rt = button.GameObject.RectTransform!;
        rt.PlaceAt(Centre, at, CellSize);
        var cell = button.GameObject.AddComponent<BindingButton>();
        cell.Action = action;
        cell.Device = device;
        cell.Caption = ui.Label(ui.Stretched("Caption", rt, 12), "", 36);
        return cell;
    }
}
