/*
 * Runs a headless engine at several window sizes and compares screen rectangles, clips and quad
 * sizes with worked numbers. World builds the same scene for each test, a camera with a backdrop
 * and a rock, and runs one frame before handing them out. The first test reads the camera alone;
 * the other two draw through WorldRenderer into a RecordingBatch and inspect what it recorded.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Rendering;

/// <summary>A camera with a fit area shows that area whole on every window shape, as large as the window allows; the
/// world renderer clips every sprite but the backdrops to it, and a backdrop grows to cover the whole view.</summary>
public class CameraFitTests
{
    /// <summary>
    /// In world units; 19.2 / 10.8 is 16:9, so a 1280x720 window leaves no margin.
    /// </summary>
    static readonly Vector2 Field = new(19.2f, 10.8f);

    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]      // 16:9: the field is the window
    [InlineData(1720, 720, 220, 0, 1280, 720)]    // wider: its full height, scenery at the sides
    [InlineData(1024, 768, 0, 96, 1024, 576)]     // narrower: its full width, scenery above and below
    [InlineData(960, 540, 0, 0, 960, 540)]
    [InlineData(3840, 2160, 0, 0, 3840, 2160)]
    public void The_fit_area_is_whole_centred_and_as_large_as_the_window_allows(int width, int height, float x, float y, float w, float h)
    {
        using var host = new HeadlessHost();
        var camera = World(host, width, height, out _, out _);

        // The smaller of the two scales wins. At 1720x720 the height allows 720 / 10.8 = 66.7
        // pixels per unit, so the field is 1280 wide and starts at (1720 - 1280) / 2 = 220. At
        // 1024x768 the width decides: 53.3 pixels per unit, 576 high, starting at 96.
        var field = camera.FitScreenRect;
        Assert.Equal(x, field.X, 2);
        Assert.Equal(y, field.Y, 2);
        Assert.Equal(w, field.Width, 2);
        Assert.Equal(h, field.Height, 2);
        // The orthographic size is half the visible height. A 1024x768 window shows 19.2 * 768 /
        // 1024 = 14.4 units, while wider windows stay at the field's own 10.8.
        Assert.Equal(MathF.Max(10.8f, 19.2f * height / width), 2 * camera.OrthographicSize, 3);
    }

    [Theory]
    [InlineData(1720, 720)]
    [InlineData(1024, 768)]
    public void Level_sprites_are_clipped_to_the_field_and_the_backdrop_covers_the_window(int width, int height)
    {
        using var host = new HeadlessHost();
        var camera = World(host, width, height, out var backdrop, out var rock);

        var batch = new RecordingBatch();
        new WorldRenderer(host.Engine).Draw(batch);

        // Found by image, so the checks don't depend on the position in the drawing order; the
        // same index then reads the quad's clip.
        int back = batch.Quads.FindIndex(q => q.Image == backdrop.Sprite!.Image);
        int level = batch.Quads.FindIndex(q => q.Image == rock.Sprite!.Image);
        Assert.Null(batch.QuadClips[back]);
        Assert.Equal(camera.FitScreenRect, batch.QuadClips[level]);
        var size = batch.Quads[back].Size;
        Assert.True(size.X >= width - 0.01f && size.Y >= height - 0.01f, $"the backdrop is {size} on a {width}x{height} window");
        // The backdrop must grow evenly, not stretch: to cover 1720x720 at 16:9 it needs to be at
        // least 967.5 high.
        Assert.Equal(1920f / 1080f, size.X / size.Y, 3);
        // Clipping has to be off when the renderer finishes, or whatever is drawn next with this
        // batch would be cut to the field.
        Assert.Equal("clip none", batch.Calls.Last(c => c.StartsWith("clip", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_fit_area_nothing_is_clipped_and_the_orthographic_size_decides()
    {
        using var host = new HeadlessHost();
        var camera = World(host, 1024, 768, out _, out _);
        // A zero area switches fitting off, and only then does the size set below decide the
        // scale.
        camera.FitArea = Vector2.Zero;
        camera.OrthographicSize = 4f;

        var batch = new RecordingBatch();
        new WorldRenderer(host.Engine).Draw(batch);

        // A half height of 4 shows 8 units, so 768 pixels give 96 per unit.
        Assert.Equal(768f / 8f, camera.PixelsPerUnit, 3);
        Assert.All(batch.QuadClips, c => Assert.Null(c));
    }

    static Camera World(HeadlessHost host, int width, int height, out SpriteRenderer backdrop, out SpriteRenderer rock)
    {
        // A lambda can't capture out parameters, so the scene builder fills these locals and they
        // are copied out at the end.
        SpriteRenderer b = null!, r = null!;
        Camera camera = null!;
        host.Engine.Screen.Resize(width, height);
        host.LoadScene("field", scene =>
        {
            var cameraObject = scene.CreateObject("Main Camera");
            cameraObject.Tag = "MainCamera";
            camera = cameraObject.AddComponent<Camera>();
            camera.FitArea = Field;
            b = scene.CreateObject("background").AddComponent<SpriteRenderer>();
            b.Sprite = Sprite.Whole(ImageData.Solid(1920, 1080, 10, 20, 30, 255, "sky"));
            b.Backdrop = true;
            b.SortingOrder = -100;
            r = scene.CreateObject("rock").AddComponent<SpriteRenderer>();
            r.Sprite = Sprite.Whole(ImageData.Solid(100, 100, 90, 90, 90, 255, "rock"));
            r.Transform.Position = new Vector3(9.5f, 0f, 0f); // half out of the field on the right
        });
        host.Step();
        backdrop = b;
        rock = r;
        return camera;
    }
}
