using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.UI;

/// <summary>A sprite (or, without one, a plain rectangle of <see cref="Graphic.Color"/>) filling the element's
/// rectangle. A sprite with a border is nine-sliced: its corners keep their size while the rest stretches.</summary>
public class Image : Graphic
{
    public Sprite? Sprite;
    /// <summary>Fits the sprite inside the rectangle without stretching it, placed by the element's pivot.</summary>
    public bool PreserveAspect;
    /// <summary>Fills the whole rectangle keeping the sprite's shape: what overflows is cut off, evenly about the
    /// element's pivot (a backdrop on any window shape). Wins over <see cref="PreserveAspect"/>.</summary>
    public bool Cover;
    /// <summary>Canvas units per sprite pixel for nine-slice borders.</summary>
    public float BorderScale = 1f;

    /// <summary>The part of the element's own rectangle the image covers.</summary>
    public Rect DrawnRect
    {
        get
        {
            var rect = RectTransform.Rect;
            if (Cover || !PreserveAspect || Sprite is null || Sprite.IsPlaceholder || Sprite.Source.Height == 0 || rect.Height == 0) return rect;
            float spriteAspect = (float)Sprite.Source.Width / Sprite.Source.Height;
            var size = rect.Width / rect.Height > spriteAspect
                ? new Vector2(rect.Height * spriteAspect, rect.Height)
                : new Vector2(rect.Width, rect.Width / spriteAspect);
            var pivot = RectTransform.Pivot;
            var min = rect.Min + (rect.Size - size) * pivot;
            return new Rect(min.X, min.Y, size.X, size.Y);
        }
    }

    /// <summary>The part of the sprite drawn: all of it, or for <see cref="Cover"/> the slice of the rectangle's shape.</summary>
    public Rectangle DrawnSource
    {
        get
        {
            if (Sprite is null) return Rectangle.Empty;
            var source = Sprite.Source;
            var rect = RectTransform.Rect;
            if (!Cover || Sprite.IsPlaceholder || source.Height == 0 || rect.Height == 0 || rect.Width == 0) return source;
            float rectAspect = rect.Width / rect.Height, spriteAspect = (float)source.Width / source.Height;
            var pivot = RectTransform.Pivot;
            if (rectAspect > spriteAspect)
            {
                int h = Math.Max(1, (int)MathF.Round(source.Width / rectAspect));
                int y = source.Y + (int)MathF.Round((source.Height - h) * (1f - pivot.Y));
                return new Rectangle(source.X, y, source.Width, h);
            }
            int w = Math.Max(1, (int)MathF.Round(source.Height * rectAspect));
            int x = source.X + (int)MathF.Round((source.Width - w) * pivot.X);
            return new Rectangle(x, source.Y, w, source.Height);
        }
    }

    /// <summary>Sizes the element to the sprite's pixels, one canvas unit each.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        var rt = RectTransform;
        rt.SizeDelta = new Vector2(Sprite.Source.Width, Sprite.Source.Height) - (rt.Rect.Size - rt.SizeDelta);
    }

    protected internal override void Draw(UiDrawContext ctx)
    {
        var color = ctx.Shade(Color, Tint);
        if (color.A == 0) return;
        if (Sprite is { IsNineSliced: true } && !PreserveAspect && !Cover) ctx.DrawNineSliced(Transform, RectTransform.Rect, Sprite, color, BorderScale);
        else if (Cover && Sprite is not null) ctx.DrawRect(Transform, RectTransform.Rect, Sprite.Image, DrawnSource, color);
        else ctx.DrawRect(Transform, DrawnRect, Sprite, color);
    }
}
