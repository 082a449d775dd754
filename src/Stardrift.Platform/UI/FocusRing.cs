using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.UI;

/// <summary>The ring round the focused control, drawn over every canvas: a bright band with a dark edge on both
/// sides, so it shows on light and dark art alike, breathing gently on real time.</summary>
public sealed class FocusRing
{
    static readonly Rectangle WhiteSource = new(0, 0, 1, 1);

    public Color Color = new(255, 226, 96);
    public Color Edge = new(20, 16, 40, 220);
    /// <summary>Canvas units between the control's bounds and the ring, and the ring's width.</summary>
    public float Margin = 10f, Width = 7f;

    internal void Draw(IDrawBatch batch, Rect bounds, float scale, float time)
    {
        float pulse = 0.8f + 0.2f * MathF.Sin(time * 5f);
        float margin = Margin * scale, width = MathF.Max(2f, Width * scale), edge = MathF.Max(1f, 2f * scale);
        var outer = Grow(bounds, margin + width + edge);
        Frame(batch, outer, width + 2f * edge, Edge);
        Frame(batch, Grow(bounds, margin + width), width, Color * pulse);
    }

    static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    static void Frame(IDrawBatch batch, Rect r, float width, Color color)
    {
        Bar(batch, r.X, r.Y, r.Width, width, color);
        Bar(batch, r.X, r.Top - width, r.Width, width, color);
        Bar(batch, r.X, r.Y + width, width, r.Height - 2f * width, color);
        Bar(batch, r.Right - width, r.Y + width, width, r.Height - 2f * width, color);
    }

    static void Bar(IDrawBatch batch, float x, float y, float w, float h, Color color)
    {
        if (w <= 0f || h <= 0f) return;
        batch.DrawQuad(UiDrawContext.WhitePixel, WhiteSource, new Vector2(x, y), new Vector2(w, h), 0f, Vector2.Zero, color);
    }
}
