using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.Tests.UIExtras;

/// <summary>Tiny named sprites, so a test can tell which one is showing.</summary>
static class TestArt
{
    public static Sprite Solid(string name, int width = 4, int height = 4) =>
        Sprite.Whole(ImageData.Solid(width, height, 255, 255, 255, 255, name));

    public static Sprite[] Frames(string prefix, int count)
    {
        var frames = new Sprite[count];
        for (int i = 0; i < count; i++) frames[i] = Solid($"{prefix}{i}");
        return frames;
    }
}
