using Microsoft.Xna.Framework;

namespace Stardrift.Platform.UI;

/// <summary>A label drawn with a TrueType font inside the element's rectangle. <see cref="FontSize"/> is in canvas
/// units; glyphs are rasterised at the size they appear on screen, and the element's scale zooms them.
/// The UI's <see cref="UiSystem.TextScale"/> enlarges every label as far as its text still fits its rectangle, and
/// never makes one smaller than <see cref="FontSize"/> (see <see cref="SizeFor"/>); only <see cref="MinFontSize"/> does.
/// Labels let the pointer through unless <see cref="Graphic.RaycastTarget"/> is switched on.</summary>
public sealed class Text : Graphic
{
    /// <summary>Sizes tried between the enlarged size and <see cref="FontSize"/> when the enlarged one does not fit.</summary>
    const int FitSteps = 4;

    public string Value = "";
    public FontAsset? Font;
    public float FontSize = 32f;
    public UiAlignment Alignment = UiAlignment.TopLeft;
    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool WordWrap = true;
    /// <summary>Above zero, a text too big for its rectangle is drawn smaller, down to this size, until it fits.</summary>
    public float MinFontSize;

    FitKey fitKey;
    float fitSize;

    public Text() => RaycastTarget = false;

    /// <summary>The size the label is drawn at, in canvas units.</summary>
    public float DrawnSize => SizeFor(CurrentTextScale);

    float CurrentTextScale => GameObject.Engine?.GetSystem<UiSystem>()?.TextScale ?? 1f;

    /// <summary>The text's lines in canvas units at <see cref="DrawnSize"/>, wrapped to the rectangle when
    /// <see cref="WordWrap"/> is on; null without a font.</summary>
    public TextLayout? Measure() =>
        Font?.Layout(Value, DrawnSize, WordWrap ? RectTransform.Rect.Width : float.PositiveInfinity);

    /// <summary>Width of the widest line and height of all lines, in canvas units.</summary>
    public Vector2 PreferredSize => Measure()?.Size ?? Vector2.Zero;

    /// <summary><see cref="FontSize"/> times <paramref name="textScale"/> when the text fits the rectangle at that
    /// size (wrapped, when it wraps); otherwise the largest of a few sizes between that and <see cref="FontSize"/>
    /// that fits; <see cref="FontSize"/> when none does. Worked out again only when the text, font, size or
    /// rectangle changes.</summary>
    public float SizeFor(float textScale)
    {
        if (textScale <= 1f || Font is null || Value.Length == 0) return FontSize;
        var size = RectTransform.Rect.Size;
        var key = new FitKey(Value, Font, FontSize, textScale, size, WordWrap);
        if (key == fitKey) return fitSize;
        fitKey = key;
        fitSize = FontSize;
        float largest = FontSize * textScale;
        for (int i = 0; i < FitSteps; i++)
        {
            float candidate = largest - (largest - FontSize) * i / FitSteps;
            if (!Fits(candidate, size)) continue;
            fitSize = candidate;
            break;
        }
        return fitSize;
    }

    bool Fits(float size, Vector2 box)
    {
        var measured = Font!.Measure(Value, size, WordWrap ? box.X : float.PositiveInfinity);
        return measured.X <= box.X + 0.5f && measured.Y <= box.Y + 0.5f;
    }

    /// <summary>The lines as they are drawn at <paramref name="pixelsPerUnit"/> screen pixels per canvas unit (glyphs
    /// are rasterised at their size on screen, so widths do not scale exactly): at <see cref="DrawnSize"/> (the UI's
    /// text scale applied as far as the text fits), or for a text that may shrink, the largest size down to
    /// <see cref="MinFontSize"/> that fits the rectangle. Null without a font. Every size tried is cached by the font,
    /// so a steady label measures nothing.</summary>
    public TextLayout? LayoutAt(float pixelsPerUnit) => LayoutAt(pixelsPerUnit, CurrentTextScale);

    TextLayout? LayoutAt(float pixelsPerUnit, float textScale)
    {
        if (Font is null) return null;
        var rect = RectTransform.Rect.Scaled(pixelsPerUnit);
        float wrap = WordWrap ? rect.Width : float.PositiveInfinity;
        float size = MathF.Max(1f, MathF.Round(SizeFor(textScale) * pixelsPerUnit));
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
        var layout = LayoutAt(ctx.Scale, ctx.TextScale)!;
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

    readonly record struct FitKey(string Value, FontAsset Font, float FontSize, float TextScale, Vector2 Box, bool WordWrap);
}
