using Stardrift.ArtGen.Output;

namespace Stardrift.ArtGen.Art;

public static class UiArt
{
    public static void Draw(SpriteSet set) { }
}
