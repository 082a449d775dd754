using Stardrift.ArtGen.Output;

namespace Stardrift.ArtGen.Art;

public static class ShipArt
{
    public static void Draw(SpriteSet set) { }
}
