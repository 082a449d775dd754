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
    /// <summary>Canvas units per sprite pixel for nine-slice borders.</summary>
    public float BorderScale = 1f;

    /// <summary>The part of the element's own rectangle the image covers.</summary>
    public Rect DrawnRect
    {
        get
        {
            var rect = RectTransform.Rect;
            if (!PreserveAspect || Sprite is null || Sprite.IsPlaceholder || Sprite.Source.Height == 0 || rect.Height == 0) return rect;
            float spriteAspect = (float)Sprite.Source.Width / Sprite.Source.Height;
            var size = rect.Width / rect.Height > spriteAspect
                ? new Vector2(rect.Height * spriteAspect, rect.Height)
                : new Vector2(rect.Width, rect.Width / spriteAspect);
            var pivot = RectTransform.Pivot;
            var min = rect.Min + (rect.Size - size) * pivot;
            return new Rect(min.X, min.Y, size.X, size.Y);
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
        if (Sprite is { IsNineSliced: true } && !PreserveAspect) ctx.DrawNineSliced(Transform, RectTransform.Rect, Sprite, color, BorderScale);
        else ctx.DrawRect(Transform, DrawnRect, Sprite, color);
    }
}
