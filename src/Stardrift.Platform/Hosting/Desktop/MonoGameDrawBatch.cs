using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Stardrift.Platform.App;
using Stardrift.Platform.Rendering;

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
    // A full-screen background (8 MB) takes a few milliseconds to upload, and every new texture has a cost of its own;
    // past either limit the rest waits for the next frame.
    const int UploadBytesPerFrame = 8 << 20, UploadsPerFrame = 3;
    readonly ILog log;
    int screenHeight;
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
        BeginPlain();
    }

    public void End() => batch.End();

    void BeginPlain() => batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);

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
        alphaTest.Projection = Matrix.CreateOrthographicOffCenter(0, device.Viewport.Width, device.Viewport.Height, 0, 0, 1);
        batch.Begin(SpriteSortMode.Deferred, noColour, SamplerState.LinearClamp, writeMask, RasterizerState.CullNone, alphaTest);
    }

    public void EndMaskShape()
    {
        batch.End();
        BeginPlain();
    }

    public void BeginOutsideMask()
    {
        batch.End();
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, outsideMask, RasterizerState.CullNone);
    }

    public void EndOutsideMask()
    {
        batch.End();
        BeginPlain();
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
