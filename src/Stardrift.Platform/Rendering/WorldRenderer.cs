using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;

namespace Stardrift.Platform.Rendering;

/// <summary>Draws the enabled sprite renderers through the main camera in the order the engine keeps for them (see
/// <see cref="RenderRegistry"/>), then the UI on top.</summary>
public sealed class WorldRenderer(Engine engine)
{
    public Color ClearColor => engine.MainCamera?.BackgroundColor ?? Color.Black;

    public void Draw(IDrawBatch batch)
    {
        var camera = engine.MainCamera;
        if (camera is not null) DrawSprites(batch, camera);
        engine.UiDrawer?.Draw(batch);
    }

    void DrawSprites(IDrawBatch batch, Camera camera)
    {
        var sprites = engine.Renderables.InDrawingOrder();
        float ppu = camera.PixelsPerUnit;
        for (int i = 0; i < sprites.Count; i++)
        {
            var r = sprites[i];
            if (r.Sprite is not { } sprite || r.Color.A == 0 || !r.IsActiveAndEnabled) continue;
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
