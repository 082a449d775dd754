using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Stardrift.Platform.App;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>Draws through a SpriteBatch. Images are uploaded on first use with premultiplied alpha, a few megabytes a
/// frame at most; one whose pixels a worker is still decoding is left out until they are ready, so a screen change
/// never waits on its art (a frame that must be complete, such as the first, waits). Cut-out holes use the stencil
/// buffer with MonoGame's built-in alpha-test effect, so no custom shader is needed.</summary>
internal sealed class MonoGameDrawBatch : IDrawBatch, IDisposable
{
    readonly GraphicsDevice device;
    readonly SpriteBatch batch;
    readonly AlphaTestEffect alphaTest;
    static readonly DepthStencilState writeMask = new()
    {
        StencilEnable = true, StencilFunction = CompareFunction.Always, StencilPass = StencilOperation.Replace,
        ReferenceStencil = 1, DepthBufferEnable = false,
    };
    static readonly DepthStencilState outsideMask = new()
    {
        StencilEnable = true, StencilFunction = CompareFunction.NotEqual, StencilPass = StencilOperation.Keep,
        ReferenceStencil = 1, DepthBufferEnable = false,
    };
    static readonly BlendState noColour = new() { ColorWriteChannels = ColorWriteChannels.None };
    // The scissor test stays on and only its rectangle changes (the whole viewport for no clip): switching the test
    // itself off between batches was not reliably honoured, leaving earlier drawing cut to the last clip.
    static readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    int screenHeight;
    Rect? inForce;
    /// <summary>How the batch under way was begun, so a change of clip can begin it again the same way.</summary>
    Mode mode;

    enum Mode { Plain, MaskShape, OutsideMask }
    // A full-screen background (8 MB) takes a few milliseconds to upload, and every new texture has a cost of its own;
    // past either limit the rest waits for the next frame.
    const int UploadBytesPerFrame = 8 << 20, UploadsPerFrame = 3;
    readonly ILog log;
    int uploadedThisFrame, uploadsThisFrame;

    public MonoGameDrawBatch(GraphicsDevice device, ILog log)
    {
        this.device = device;
        this.log = log;
        batch = new SpriteBatch(device);
        alphaTest = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater, ReferenceAlpha = 8 };
    }

    /// <summary>Draw every image, decoding and uploading whatever it takes (the first frame).</summary>
    public bool CompleteFrames { get; set; }

    public void Begin(int height)
    {
        screenHeight = height;
        uploadedThisFrame = uploadsThisFrame = 0;
        inForce = null;
        device.ScissorRectangle = device.Viewport.Bounds;
        BeginAs(Mode.Plain);
    }

    public void End() => batch.End();

    void BeginAs(Mode next)
    {
        mode = next;
        var rasterizer = scissored;
        switch (next)
        {
            case Mode.MaskShape:
                alphaTest.Projection = Matrix.CreateOrthographicOffCenter(0, device.Viewport.Width, device.Viewport.Height, 0, 0, 1);
                batch.Begin(SpriteSortMode.Deferred, noColour, SamplerState.LinearClamp, writeMask, rasterizer, alphaTest);
                break;
            case Mode.OutsideMask:
                batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, outsideMask, rasterizer);
                break;
            default:
                batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, rasterizer);
                break;
        }
    }

    public void SetClip(Rect? clip)
    {
        if (clip == inForce) return;
        batch.End();
        inForce = clip;
        var vp = device.Viewport;
        if (clip is { } r)
        {
            // The scissor is in device pixels from the top; ours are from the bottom.
            int left = Math.Clamp((int)MathF.Floor(r.Left), 0, vp.Width), right = Math.Clamp((int)MathF.Ceiling(r.Right), 0, vp.Width);
            int top = Math.Clamp((int)MathF.Floor(screenHeight - r.Top), 0, vp.Height);
            int bottom = Math.Clamp((int)MathF.Ceiling(screenHeight - r.Bottom), 0, vp.Height);
            device.ScissorRectangle = new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        }
        else device.ScissorRectangle = vp.Bounds;
        BeginAs(mode);
    }

    public void DrawQuad(ImageData image, Rectangle source, Vector2 position, Vector2 size, float rotation, Vector2 pivot, Color color,
        bool flipX = false, bool flipY = false)
    {
        if (source.Width <= 0 || source.Height <= 0 || TextureOf(image) is not { } texture) return;
        var origin = new Vector2(pivot.X * source.Width, (1f - pivot.Y) * source.Height);
        var scale = new Vector2(size.X / source.Width, size.Y / source.Height);
        var effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        batch.Draw(texture, new Vector2(position.X, screenHeight - position.Y), source, Premultiply(color),
            -MathHelper.ToRadians(rotation), origin, scale, effects, 0f);
    }

    public void DrawText(SpriteFontBase font, string text, Vector2 topLeft, Color color, float scale = 1f) =>
        font.DrawText(batch, text, new Vector2(topLeft.X, screenHeight - topLeft.Y), Premultiply(color), 0f, Vector2.Zero, new Vector2(scale, scale));

    public void BeginMaskShape()
    {
        batch.End();
        device.Clear(ClearOptions.Stencil, Color.Transparent, 0, 0);
        BeginAs(Mode.MaskShape);
    }

    public void EndMaskShape()
    {
        batch.End();
        BeginAs(Mode.Plain);
    }

    public void BeginOutsideMask()
    {
        batch.End();
        BeginAs(Mode.OutsideMask);
    }

    public void EndOutsideMask()
    {
        batch.End();
        BeginAs(Mode.Plain);
    }

    Texture2D? TextureOf(ImageData image)
    {
        if (image.GpuTexture is Texture2D cached) return cached;
        int bytes = image.Width * image.Height * 4;
        byte[]? pixels = null;
        if (CompleteFrames || uploadsThisFrame == 0 || (uploadsThisFrame < UploadsPerFrame && uploadedThisFrame + bytes <= UploadBytesPerFrame))
            pixels = image.PremultipliedPixels(now: CompleteFrames);
        else image.Prefetch();
        if (pixels is null) return null;
        if (image.Problem is { } problem) log.Error(problem);
        var texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        uploadedThisFrame += bytes;
        uploadsThisFrame++;
        image.GpuTexture = texture;
        image.ReleasePixels();
        return texture;
    }

    static Color Premultiply(Color c) => c.A == 255 ? c : new Color(c.R * c.A / 255, c.G * c.A / 255, c.B * c.A / 255, c.A);

    public void Dispose()
    {
        batch.Dispose();
        alphaTest.Dispose();
    }
}
