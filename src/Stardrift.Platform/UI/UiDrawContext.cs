using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.UI;

/// <summary>What a graphic draws with: the batch, the canvas scale (screen pixels per canvas unit) and the
/// opacity of the canvas groups above it, with helpers that place canvas-space shapes on the screen.</summary>
public sealed class UiDrawContext
{
    /// <summary>A white pixel, stretched for plain coloured rectangles.</summary>
    public static readonly ImageData WhitePixel = ImageData.Solid(1, 1, 255, 255, 255, 255, "ui-white");
    static readonly Rectangle whiteSource = new(0, 0, 1, 1);

    public IDrawBatch Batch { get; internal set; } = NullDrawBatch.Instance;
    public float Scale { get; internal set; } = 1f;
    /// <summary>The combined alpha of the canvas groups above the element being drawn.</summary>
    public float Alpha { get; internal set; } = 1f;
    /// <summary>The UI's <see cref="UiSystem.TextScale"/>.</summary>
    public float TextScale { get; internal set; } = 1f;

    public Vector2 ToScreen(Vector3 canvasPoint) => new(canvasPoint.X * Scale, canvasPoint.Y * Scale);

    /// <summary>The colour a graphic draws in: its colour times its tint, faded by the groups' alpha.</summary>
    public Color Shade(Color color, Color tint)
    {
        int a = (int)MathF.Round(color.A * tint.A / 255f * Alpha);
        return new Color(color.R * tint.R / 255, color.G * tint.G / 255, color.B * tint.B / 255, Math.Clamp(a, 0, 255));
    }

    /// <summary>Draws <paramref name="sprite"/> (a plain rectangle when null) stretched over <paramref name="local"/>,
    /// a rectangle in <paramref name="element"/>'s own space, turned and scaled with the element about its pivot.</summary>
    public void DrawRect(Transform element, Rect local, Sprite? sprite, Color color) =>
        DrawRect(element, local, sprite?.Image ?? WhitePixel, sprite?.Source ?? whiteSource, color);

    /// <summary>As <see cref="DrawRect(Transform, Rect, Sprite?, Color)"/>, with the part of an image to draw.</summary>
    public void DrawRect(Transform element, Rect local, ImageData image, Rectangle source, Color color)
    {
        if (local.Width == 0 || local.Height == 0 || color.A == 0) return;
        var scale = element.LossyScale;
        var size = new Vector2(local.Width * scale.X, local.Height * scale.Y) * Scale;
        var pivot = new Vector2(-local.X / local.Width, -local.Y / local.Height);
        bool flipX = size.X < 0, flipY = size.Y < 0;
        if (flipX) pivot.X = 1f - pivot.X;
        if (flipY) pivot.Y = 1f - pivot.Y;
        size = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y));
        Batch.DrawQuad(image, source, ToScreen(element.Position), size, element.Rotation, pivot, color, flipX, flipY);
    }

    /// <summary>Draws a nine-sliced sprite over a local rectangle; the slices stay upright (rotation is ignored),
    /// and a border is <paramref name="borderScale"/> canvas units per sprite pixel.</summary>
    public void DrawNineSliced(Transform element, Rect local, Sprite sprite, Color color, float borderScale = 1f)
    {
        if (color.A == 0) return;
        var scale = element.LossyScale;
        var min = new Vector2(local.X * scale.X, local.Y * scale.Y);
        var max = new Vector2(local.Right * scale.X, local.Top * scale.Y);
        var bottomLeft = ToScreen(element.Position) + Vector2.Min(min, max) * Scale;
        var size = (Vector2.Max(min, max) - Vector2.Min(min, max)) * Scale;
        if (size.X <= 0 || size.Y <= 0) return;
        NineSlice.Draw(Batch, sprite, bottomLeft, size, color, borderScale * Scale * MathF.Abs(scale.Y));
    }
}
