/*
 * Paints a level at a fixed scale into a PNG, from back to front: sky, HUD band and grid, then the
 * pieces, the ship, the flight path and the title. Write works out the world span and passes its
 * Pixel function down to Draw and Blit, so sprites and path share one mapping. Draw filters the
 * renderers, and Blit copies a sprite's pixels into its box.
 */
using Microsoft.Xna.Framework;
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.Certifier;
using Stardrift.Gameplay;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;

namespace Stardrift.LevelLab;

/// <summary>A whole level as one picture: every piece drawn with the game's own sprite where the template places it,
/// the ship at its start, the HUD band shaded, and, when a flight is given, the autopilot's way through.</summary>
public static class LevelPreview
{
    const float Before = 10f, After = 4f;

    public static void Write(Engine engine, GameObject level, FlightReport? flight, string file, float pixelsPerUnit = 24f)
    {
        var renderers = level.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        // Max throws on an empty sequence, so a level without renderers ends at 20. Inactive
        // renderers count here too, though Draw leaves them out.
        float end = renderers.Count == 0 ? 20f : renderers.Max(r => r.Transform.Position.X) + After;
        // The left edge lies 4 units before the ship's start (10 - 6).
        float left = GameObjectLoader.kPlayerStartingPosition.X - Before + 6f, half = PlayField.Height / 2f;
        int width = (int)MathF.Ceiling((end - left) * pixelsPerUnit), height = (int)MathF.Ceiling(PlayField.Height * pixelsPerUnit);
        var c = new Canvas(width, height);
        // World y points up and pixel y down: height half maps to row 0 and -half to the bottom.
        // At 24 pixels per unit, a point 2 units right of the left edge lands in column 48.
        Vector2 Pixel(Vector2 world) => new((world.X - left) * pixelsPerUnit, (half - world.Y) * pixelsPerUnit);

        c.FillAll(Paints.Vertical(0, height, Rgba.Hex("#0b1030"), Rgba.Hex("#1c2450")));
        c.Fill(S.Rect(0, 0, width, PlayField.HudBand * pixelsPerUnit), Rgba.Hex("#ffffff"), BlendMode.Normal, 0.08f);
        // Begins at the first multiple of ten inside the picture: a left edge of -11 gives -10.
        for (float x = MathF.Ceiling(left / 10f) * 10f; x < end; x += 10f)
            c.Fill(S.Rect(Pixel(new Vector2(x, 0)).X, 0, 1, height), Rgba.Hex("#ffffff"), BlendMode.Normal, 0.06f);

        // Higher sorting orders are painted later and cover lower ones; OrderBy is stable, so ties
        // keep the order they were found in.
        foreach (var r in renderers.OrderBy(r => r.SortingOrder)) Draw(c, r, Pixel, pixelsPerUnit);
        var ship = engine.Resources.Load<GameObject>("Templates/Ship").GetComponent<SpriteRenderer>();
        if (ship?.Sprite is { } hull) Blit(c, hull, GameObjectLoader.kPlayerStartingPosition, Vector3.One, false, false, Pixel, pixelsPerUnit);

        // Joins successive path points; a path of fewer than two points draws nothing.
        if (flight is not null)
            for (int i = 1; i < flight.Path.Count; i++)
            {
                var (a, b) = (Pixel(new Vector2(flight.Path[i - 1].LevelX, flight.Path[i - 1].Height)), Pixel(new Vector2(flight.Path[i].LevelX, flight.Path[i].Height)));
                c.Fill(S.Line(2, a.X, a.Y, b.X, b.Y), Rgba.Hex("#ffe060"), BlendMode.Normal, 0.8f);
            }
        PixelFont.Draw(c, level.Name, 8, 8, Rgba.Hex("#f2f2f2"), 2);
        PngFile.Write(c, file);
    }

    static void Draw(Canvas c, SpriteRenderer r, Func<Vector2, Vector2> pixel, float pixelsPerUnit)
    {
        if (r.Sprite is not { } sprite || !r.GameObject.ActiveSelf) return;
        Blit(c, sprite, r.Transform.Position, r.Transform.LossyScale, r.FlipX, r.FlipY, pixel, pixelsPerUnit);
    }

    /// <summary>Draws the sprite's picture into its world box, sampling the nearest source pixel.</summary>
    static void Blit(Canvas c, Sprite sprite, Vector3 at, Vector3 scale, bool flipX, bool flipY, Func<Vector2, Vector2> pixel, float pixelsPerUnit)
    {
        var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        // The pivot is a fraction of the size: 0.5 centres the box on the position, 0 puts its
        // lower left corner there.
        var min = new Vector2(at.X, at.Y) - size * sprite.Pivot;
        var topLeft = pixel(new Vector2(min.X, min.Y + size.Y));
        float w = size.X * pixelsPerUnit, h = size.Y * pixelsPerUnit;
        // Boxes under one pixel wide or high are skipped, which also keeps zero out of the
        // divisions below.
        if (w < 1 || h < 1) return;
        var image = sprite.Image;
        var source = sprite.Source;
        c.Fill(S.Rect(topLeft.X, topLeft.Y, w, h), (x, y) =>
        {
            // Stopping at 0.9999 keeps the index inside the source: for 64 pixels, 63.99 truncates
            // to 63, where 1 would give 64.
            float u = Math.Clamp((x - topLeft.X) / w, 0f, 0.9999f), v = Math.Clamp((y - topLeft.Y) / h, 0f, 0.9999f);
            if (flipX) u = 0.9999f - u;
            if (flipY) v = 0.9999f - v;
            int sx = source.X + (int)(u * source.Width), sy = source.Y + (int)(v * source.Height);
            // The source rectangle lies within a larger image, so rows advance by the image's
            // width, at four bytes per pixel.
            int i = (sy * image.Width + sx) * 4;
            return new Rgba(image.Rgba[i] / 255f, image.Rgba[i + 1] / 255f, image.Rgba[i + 2] / 255f, image.Rgba[i + 3] / 255f);
        });
    }
}
