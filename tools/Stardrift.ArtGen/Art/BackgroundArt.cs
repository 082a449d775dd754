using Stardrift.ArtGen.Output;

namespace Stardrift.ArtGen.Art;

public static class BackgroundArt
{
    public static void Draw(SpriteSet set) { }
}
