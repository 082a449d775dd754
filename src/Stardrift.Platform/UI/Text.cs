using Microsoft.Xna.Framework;

namespace Stardrift.Platform.UI;

/// <summary>A label drawn with a TrueType font inside the element's rectangle. <see cref="FontSize"/> is in canvas
/// units; glyphs are rasterised at the size they appear on screen, and the element's scale zooms them.
/// Labels let the pointer through unless <see cref="Graphic.RaycastTarget"/> is switched on.</summary>
public sealed class Text : Graphic
{
    public string Value = "";
    public FontAsset? Font;
    public float FontSize = 32f;
    public UiAlignment Alignment = UiAlignment.TopLeft;
    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool WordWrap = true;
    /// <summary>Above zero, a text too big for its rectangle is drawn smaller, down to this size, until it fits.</summary>
    public float MinFontSize;

    public Text() => RaycastTarget = false;

    /// <summary>The text's lines in canvas units, wrapped to the rectangle when <see cref="WordWrap"/> is on;
    /// null without a font.</summary>
    public TextLayout? Measure() =>
        Font?.Layout(Value, FontSize, WordWrap ? RectTransform.Rect.Width : float.PositiveInfinity);

    /// <summary>Width of the widest line and height of all lines, in canvas units.</summary>
    public Vector2 PreferredSize => Measure()?.Size ?? Vector2.Zero;

    /// <summary>The lines as they are drawn at <paramref name="pixelsPerUnit"/> screen pixels per canvas unit (glyphs
    /// are rasterised at their size on screen, so widths do not scale exactly): at <see cref="FontSize"/>, or for a
    /// text that may shrink, the largest size down to <see cref="MinFontSize"/> that fits the rectangle. Null without
    /// a font. Every size tried is cached by the font, so a steady label measures nothing.</summary>
    public TextLayout? LayoutAt(float pixelsPerUnit)
    {
        if (Font is null) return null;
        var rect = RectTransform.Rect.Scaled(pixelsPerUnit);
        float wrap = WordWrap ? rect.Width : float.PositiveInfinity;
        float size = MathF.Max(1f, MathF.Round(FontSize * pixelsPerUnit));
        var layout = Font.Layout(Value, size, wrap);
        if (MinFontSize <= 0f) return layout;
        float smallest = MathF.Max(1f, MathF.Round(MinFontSize * pixelsPerUnit));
        while (size > smallest && (layout.Size.X > rect.Width || layout.Size.Y > rect.Height))
        {
            size = MathF.Max(smallest, size - MathF.Max(1f, MathF.Round(size * 0.06f)));
            layout = Font.Layout(Value, size, wrap);
        }
        return layout;
    }

    protected internal override void Draw(UiDrawContext ctx)
    {
        if (Font is null || Value.Length == 0) return;
        var color = ctx.Shade(Color, Tint);
        if (color.A == 0) return;

        var rect = RectTransform.Rect.Scaled(ctx.Scale);
        var layout = LayoutAt(ctx.Scale)!;
        var scale = Transform.LossyScale;
        float zoom = MathF.Abs(scale.Y);
        if (zoom == 0) return;

        float fx = Alignment.Horizontal(), fy = Alignment.Vertical();
        float top = rect.Top - (rect.Height - layout.Size.Y) * (1f - fy);
        var pivot = ctx.ToScreen(Transform.Position);
        for (int i = 0; i < layout.LineCount; i++)
        {
            var line = layout.Line(i);
            if (line.Length == 0) continue;
            float left = rect.Left + (rect.Width - layout.LineWidth(i)) * fx;
            var offset = new Vector2(left * scale.X, (top - i * layout.LineHeight) * scale.Y);
            ctx.Batch.DrawText(layout.Font, line, pivot + offset, color, zoom);
        }
    }
}
