using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>Keeps its element as wide as the one-line text of the <see cref="Text"/> on the same object, so
/// that a row (<see cref="HorizontalLayoutGroup"/>) can line labels of changing length up and centre them together.
/// It follows the text when switched on and after every frame's updates; measuring a text already seen costs a
/// cache look-up.</summary>
public sealed class TextWidthFitter : Component
{
    Text? text;

    protected internal override void Awake()
    {
        text = GetComponent<Text>() ?? throw new InvalidOperationException($"TextWidthFitter on '{GameObject.Name}' needs a Text");
        text.WordWrap = false;
    }

    protected internal override void OnEnable() => Fit();

    protected internal override void LateUpdate() => Fit();

    public void Fit()
    {
        if (text is null || GameObject.RectTransform is not { } rt) return;
        // Measured as drawn, at the canvas's scale: glyph widths do not scale exactly with the size.
        float scale = rt.CanvasScale;
        float width = MathF.Ceiling((text.LayoutAt(scale)?.Size.X ?? 0f) / scale);
        float current = rt.Rect.Width;
        if (MathF.Abs(width - current) > 0.5f) rt.SizeDelta = new Vector2(rt.SizeDelta.X + width - current, rt.SizeDelta.Y);
    }
}
