using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The settings screen's controls in the game's look: a row with its caption at the left, a slider, an
/// on/off switch and a choice that is one of a group (the shop's tab look).</summary>
internal static class SettingsWidgets
{
    public const float RowHeight = 120f;
    /// <summary>Rows span the page: the caption takes the left part, the control the rest.</summary>
    public const float CaptionWidth = 560f;
    public const float PageWidth = 1520f;
    static readonly Color TrackColor = new(24, 30, 62);
    static readonly Color ChosenInk = new(70, 36, 20);
    static readonly Vector2 Centre = new(0.5f, 0.5f), Left = new(0f, 0.5f);

    /// <summary>A row of the page at <paramref name="y"/> (its centre, from the page's centre) with its caption; the
    /// returned element is the part right of the caption, for the control.</summary>
    public static RectTransform Row(UiFactory ui, RectTransform page, string name, string captionKey, float y)
    {
        var row = ui.Element(name, page, Centre, new Vector2(0, y), new Vector2(PageWidth, RowHeight));
        var caption = ui.LocalizedLabel(ui.Element("Caption", row, Left, new Vector2(CaptionWidth / 2, 0), new Vector2(CaptionWidth - 20, RowHeight)),
            captionKey, 44, UiAlignment.MiddleLeft);
        caption.WordWrap = true;
        return ui.Element("Control", row, Left, new Vector2(CaptionWidth + (PageWidth - CaptionWidth) / 2, 0),
            new Vector2(PageWidth - CaptionWidth, RowHeight));
    }

    /// <summary>A 0..1 slider of <paramref name="width"/>: a dark track that takes the pointer, a gold fill and the
    /// joystick's knob as its handle.</summary>
    public static Slider Slider(UiFactory ui, RectTransform parent, string name, float x, float width)
    {
        var track = ui.Element(name, parent, Left, new Vector2(x + width / 2, 0), new Vector2(width, 36));
        ui.Image(track, null, TrackColor, raycastTarget: true);
        var fill = ui.Stretched("Fill", track);
        ui.Image(fill, null, UiFactory.TitleColor);
        var handle = ui.Element("Handle", track, Centre, Vector2.Zero, new Vector2(76, 76));
        var knob = ui.Image(handle, UiArt.JoystickHandle, raycastTarget: true);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = knob;
        slider.Fill = fill;
        slider.Handle = handle;
        return slider;
    }

    /// <summary>An on/off switch: a box showing a check while on.</summary>
    public static Toggle Switch(UiFactory ui, RectTransform parent, string name, float x, float size = 100f)
    {
        var plate = ui.Element(name, parent, Left, new Vector2(x + size / 2, 0), new Vector2(size, size));
        ui.Image(plate, UiArt.ButtonGrey, raycastTarget: true);
        ui.Image(ui.Stretched("Inside", plate, 16), null, TrackColor);
        var check = ui.Icon("Check", plate, UiArt.Icon("check"), Centre, Vector2.Zero, size * 0.8f);
        var toggle = plate.GameObject.AddComponent<Toggle>();
        toggle.Graphic = check;
        return toggle;
    }

    /// <summary>One choice of a group, in the look of the shop's tabs; its caption darkens while chosen.</summary>
    public static Toggle Choice(UiFactory ui, RectTransform parent, ToggleGroup group, string name, string captionKey,
        Vector2 position, Vector2 size, float fontSize = 40f, Vector2? anchor = null)
    {
        var tab = ui.Element(name, parent, anchor ?? Left, position, size);
        ui.Image(tab, "Sprites/UI/tab_off", raycastTarget: true);
        var on = ui.Image(ui.Stretched("On", tab), "Sprites/UI/tab_on");
        var caption = ui.LocalizedLabel(ui.Element("Caption", tab, Centre, new Vector2(0, -2), size - new Vector2(30, 16)), captionKey, fontSize);
        var toggle = tab.GameObject.AddComponent<Toggle>();
        toggle.Graphic = on;
        toggle.Group = group;
        var ink = tab.GameObject.AddComponent<ToggleCaption>();
        (ink.Toggle, ink.Caption, ink.On, ink.Off) = (toggle, caption, ChosenInk, UiFactory.TextColor);
        return toggle;
    }

    /// <summary>A row of choices of <paramref name="size"/>, <paramref name="gap"/> apart from the control's left edge.</summary>
    public static Toggle[] Choices(UiFactory ui, RectTransform control, string name, string[] captionKeys, Vector2 size, float gap = 24f)
    {
        var group = control.GameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[captionKeys.Length];
        for (int i = 0; i < toggles.Length; i++)
            toggles[i] = Choice(ui, control, group, $"{name}{i}", captionKeys[i], new Vector2(size.X / 2 + i * (size.X + gap), 0), size);
        return toggles;
    }
}
