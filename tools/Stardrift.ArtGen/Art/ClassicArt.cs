using Stardrift.ArtGen.Output;

namespace Stardrift.ArtGen.Art;

public static class ClassicArt
{
    public static void Draw(SpriteSet set) { }
}
