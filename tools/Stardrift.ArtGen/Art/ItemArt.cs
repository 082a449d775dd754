using Stardrift.ArtGen.Output;

namespace Stardrift.ArtGen.Art;

public static class ItemArt
{
    public static void Draw(SpriteSet set) { }
}
