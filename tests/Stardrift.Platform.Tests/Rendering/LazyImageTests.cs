using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;
using Stardrift.Platform.Tests.Resources;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Rendering;

/// <summary>Images from files load by their header and decode when wanted: on first use, or on a worker after a
/// prefetch. A file whose pixels turn out unreadable gives a transparent image and says why, rather than stopping.</summary>
public class LazyImageTests
{
    [Fact]
    public void A_prefetched_image_is_ready_premultiplied_and_lets_its_pixels_go_once_on_the_gpu()
    {
        var image = AssetsFixture.Loader().Load<ImageData>("Sprites/dot");
        image.Prefetch();
        var pixels = image.PremultipliedPixels(now: true); // a frame that must be complete waits for the worker
        Assert.Equal([128, 128, 128, 128], pixels![12..16]); // white at half alpha
        image.ReleasePixels();
        Assert.Equal([255, 255, 255, 128], image.Rgba[12..16]); // read again when asked
    }

    [Fact]
    public void A_png_broken_past_its_header_loads_and_then_draws_transparent_naming_the_file()
    {
        using var folder = new TempFolder();
        var png = File.ReadAllBytes(Path.Combine(AssetsFixture.Root, "Sprites", "dot.png"));
        Directory.CreateDirectory(Path.Combine(folder.Path, "Sprites"));
        // The header stays readable; the compressed pixels after it are scrambled.
        var broken = (byte[])png.Clone();
        for (int i = 41; i < broken.Length - 12; i++) broken[i] ^= 0x5A;
        File.WriteAllBytes(Path.Combine(folder.Path, "Sprites", "cut.png"), broken);

        var image = new ResourceLoader(folder.Path).Load<ImageData>("Sprites/cut");
        Assert.Equal((4, 2), (image.Width, image.Height));
        Assert.All(image.PremultipliedPixels(now: true)!, b => Assert.Equal(0, b));
        Assert.StartsWith("Sprites/cut.png: not a readable image", image.Problem);
    }
}
