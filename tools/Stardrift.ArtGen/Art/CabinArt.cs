using Stardrift.ArtGen.Output;

namespace Stardrift.ArtGen.Art;

public static class CabinArt
{
    public static void Draw(SpriteSet set) { }
}
