using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;

namespace Stardrift.Platform.Rendering;

/// <summary>Sorts the enabled sprite renderers and draws them through the main camera, then the UI on top.</summary>
public sealed class WorldRenderer(Engine engine)
{
    readonly List<SpriteRenderer> sorted = new();
    static readonly Comparison<SpriteRenderer> order = static (a, b) =>
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
    };

    public Color ClearColor => engine.MainCamera?.BackgroundColor ?? Color.Black;

    public void Draw(IDrawBatch batch)
    {
        var camera = engine.MainCamera;
        if (camera is not null) DrawSprites(batch, camera);
        engine.UiDrawer?.Draw(batch);
    }

    void DrawSprites(IDrawBatch batch, Camera camera)
    {
        sorted.Clear();
        foreach (var r in engine.Renderables.Sprites)
            if (r.Sprite is not null && r.Color.A > 0 && r.IsActiveAndEnabled) sorted.Add(r);
        sorted.Sort(order);

        float ppu = camera.PixelsPerUnit;
        foreach (var r in sorted)
        {
            var sprite = r.Sprite!;
            var scale = r.Transform.LossyScale;
            var worldSize = r.Size == Vector2.Zero ? sprite.WorldSize : r.Size;
            var size = new Vector2(worldSize.X * scale.X, worldSize.Y * scale.Y) * ppu;
            var screen = camera.WorldToScreenPoint(r.Transform.Position);
            bool flipX = r.FlipX ^ size.X < 0, flipY = r.FlipY ^ size.Y < 0;
            size = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y));
            if (sprite.IsNineSliced) NineSlice.Draw(batch, sprite, new Vector2(screen.X, screen.Y) - size * sprite.Pivot, size, r.Color, ppu / sprite.PixelsPerUnit);
            else batch.DrawQuad(sprite.Image, sprite.Source, new Vector2(screen.X, screen.Y), size, r.Transform.Rotation, sprite.Pivot, r.Color, flipX, flipY);
        }
    }
}
