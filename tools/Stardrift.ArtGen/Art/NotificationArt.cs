using Stardrift.ArtGen.Output;

namespace Stardrift.ArtGen.Art;

public static class NotificationArt
{
    public static void Draw(SpriteSet set) { }
}
