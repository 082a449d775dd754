using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Rendering;

/// <summary>Draws the enabled sprite renderers through the main camera in the order the engine keeps for them (see
/// <see cref="RenderRegistry"/>), then the UI on top. With a camera fit area, every sprite but the backdrops is
/// clipped to it.</summary>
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
        Rect? field = camera.HasFitArea ? camera.FitScreenRect : null;
        var view = camera.ViewRect;
        Rect? clip = null;
        for (int i = 0; i < sprites.Count; i++)
        {
            var r = sprites[i];
            if (r.Sprite is not { } sprite || r.Color.A == 0 || !r.IsActiveAndEnabled) continue;
            Rect? wanted = r.Backdrop ? null : field;
            if (wanted != clip) batch.SetClip(clip = wanted);
            var scale = r.Transform.LossyScale;
            var worldSize = r.Size == Vector2.Zero ? sprite.WorldSize : r.Size;
            var size = new Vector2(worldSize.X * scale.X, worldSize.Y * scale.Y) * ppu;
            if (r.Backdrop) size *= CoverFactor(worldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)), view);
            var screen = camera.WorldToScreenPoint(r.Transform.Position);
            bool flipX = r.FlipX ^ size.X < 0, flipY = r.FlipY ^ size.Y < 0;
            size = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y));
            if (sprite.IsNineSliced) NineSlice.Draw(batch, sprite, new Vector2(screen.X, screen.Y) - size * sprite.Pivot, size, r.Color, ppu / sprite.PixelsPerUnit);
            else batch.DrawQuad(sprite.Image, sprite.Source, new Vector2(screen.X, screen.Y), size, r.Transform.Rotation, sprite.Pivot, r.Color, flipX, flipY);
        }
        if (clip is not null) batch.SetClip(null);
    }

    /// <summary>How much a backdrop of <paramref name="size"/> (world units) grows to cover the view; never shrinks.</summary>
    internal static float CoverFactor(Vector2 size, Rect view)
    {
        if (size.X <= 0f || size.Y <= 0f) return 1f;
        return MathF.Max(1f, MathF.Max(view.Width / size.X, view.Height / size.Y));
    }
}
