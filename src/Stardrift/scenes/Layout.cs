using Microsoft.Xna.Framework;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.Scenes;

/// <summary>
/// How every screen is laid out, named once. The canvas (see <see cref="Canvas"/>) is at least 1920x1080 units on
/// every window shape: wider on a wide window, taller on a narrow one, never smaller. So:
/// <list type="bullet">
/// <item>Backdrops cover the whole canvas (<see cref="Image.Cover"/>, or art painted past the 1920x1080 box).</item>
/// <item>Controls that belong to a corner or an edge (back, balance, music, the cabin's bar, the version) are
/// anchored there, <see cref="Margin"/> in from the edges, and follow the window's edges.</item>
/// <item>Everything else sits in the <see cref="SafeArea"/>, the 1920x1080 box centred on the canvas: on screen
/// whole and undistorted at every shape. Panels and rows are sized for it, so nothing there can be cut off.</item>
/// <item>Neighbouring controls stand <see cref="Spacing"/> apart, in rows that lay themselves out (<see cref="Row"/>).</item>
/// </list>
/// The in-level HUD keeps to the safe area too: it is the play field (100 canvas units per world unit), and the
/// HUD's controls stay in its top <see cref="HudBand"/>, which level content keeps clear of.
/// The groups along one edge are sized so that they do not meet on the narrowest canvas (1920 units); the layout test
/// checks every screen at every window shape for controls cut off or overlapping.
/// </summary>
public static class Layout
{
    public static readonly Vector2 BottomLeft = new(0f, 0f), Bottom = new(0.5f, 0f), BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f), Top = new(0.5f, 1f), TopRight = new(1f, 1f);

    /// <summary>Gap between the canvas's (or a panel's) edge and the controls along it.</summary>
    public const float Margin = 40f;
    /// <summary>Gap between neighbouring controls.</summary>
    public const float Spacing = 24f;
    /// <summary>Height of the HUD's top band of the play field, in canvas units.</summary>
    public const float HudBand = PlayField.HudBand * UnitsPerWorldUnit;
    /// <summary>Canvas units per world unit: the safe area is the play field.</summary>
    public const float UnitsPerWorldUnit = Canvas.ReferenceHeight / PlayField.Height;

    // The controls' sizes, one per kind.
    public static readonly Vector2 BackButtonSize = new(340f, 124f);
    public static readonly Vector2 BarButtonSize = new(350f, 124f);
    public static readonly Vector2 MenuButtonSize = new(620f, 124f);
    public const float RoundButtonSize = 112f;

    /// <summary>Where the centre of an element of <paramref name="size"/> goes, relative to <paramref name="anchor"/>,
    /// to stand <paramref name="margin"/> in from each edge the anchor lies on (a centre anchor adds nothing).</summary>
    public static Vector2 Inside(Vector2 anchor, Vector2 size, float margin = Margin) =>
        new(Inward(anchor.X) * (margin + size.X / 2f), Inward(anchor.Y) * (margin + size.Y / 2f));

    /// <summary>As <see cref="Inside(Vector2, Vector2, float)"/> with separate margins across and up.</summary>
    public static Vector2 Inside(Vector2 anchor, Vector2 size, Vector2 margin) =>
        new(Inward(anchor.X) * (margin.X + size.X / 2f), Inward(anchor.Y) * (margin.Y + size.Y / 2f));

    /// <summary>Places <paramref name="element"/> (its size kept) at <paramref name="anchor"/>, <paramref name="margin"/> in.</summary>
    public static void Pin(RectTransform element, Vector2 anchor, float margin = Margin)
    {
        var size = element.Rect.Size;
        element.PlaceAt(anchor, Inside(anchor, size, margin), size);
    }

    /// <summary>The 1920x1080 box centred on <paramref name="parent"/> (a full-canvas element): whole on screen at
    /// every window shape. It takes no input.</summary>
    public static RectTransform SafeArea(UiFactory ui, RectTransform parent, string name = "SafeArea") =>
        ui.Element(name, parent, Centre, Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));

    /// <summary>A row that lines its children up <paramref name="spacing"/> apart and is as wide as they are, standing
    /// <paramref name="margin"/> in from the edges at <paramref name="anchor"/> and growing away from them.</summary>
    public static RectTransform Row(UiFactory ui, string name, RectTransform parent, Vector2 anchor, float height,
        float margin = Margin, float spacing = Spacing)
    {
        var row = ui.Element(name, parent, anchor, Vector2.Zero, new Vector2(0f, height));
        row.Pivot = anchor;
        row.AnchoredPosition = new Vector2(Inward(anchor.X) * margin, Inward(anchor.Y) * margin);
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = spacing;
        group.ChildAlignment = UiAlignment.MiddleCenter;
        group.FitWidthToChildren = true;
        return row;
    }

    /// <summary>1 from a left or bottom edge, -1 from a right or top one, 0 from the middle.</summary>
    static float Inward(float anchor) => anchor <= 0f ? 1f : anchor >= 1f ? -1f : 0f;
}
