/*
 * Builds the sprites that scroll through a level and registers them in a SpriteSet by path. Draw
 * is the entry point: it adds the star, sparkle, magnet and comet itself and hands the same set to
 * RockArt, BlackHoleArt and PortalArt for theirs. Spark is shared, since PortalArt calls back to
 * it for its particle.
 */
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>The pieces that scroll through a level: stars, the magnet, comets and the portal.</summary>
public static class LevelArt
{
    public static void Draw(SpriteSet set)
    {
        set.Add("Sprites/Level/star", StarArt.GoldStar(64), "collectable golden star");
        set.Add("Sprites/Level/star_sparkle", Spark(24, Rgba.Hex("#ffe89a")), "sparkle particle for collected stars (additive-friendly)");
        set.Add("Sprites/Level/magnet", Magnet(), "magnet pick-up: horseshoe magnet in a bubble");
        RockArt.Draw(set);
        BlackHoleArt.Draw(set);
        // The pivot is a fraction of the sprite, so the head's pixel position is divided by 200
        // and 80; those divisors have to agree with the comet's canvas.
        set.Add("Sprites/Level/comet", CometArt.Comet(), "comet: icy head at the left, tail streaming right-up", pivot: (CometArt.HeadX / 200f, CometArt.HeadY / 80f));
        PortalArt.Draw(set);
    }

    public static Canvas Spark(int size, Rgba color)
    {
        var c = new Canvas(size, size);
        Sparkle.Twinkle(c, size / 2f, size / 2f, size * 0.48f, color);
        return c;
    }

    private static Canvas Magnet()
    {
        var c = new Canvas(80, 80);
        const float cx = 40, cy = 40, r = 34;
        // Bubble: a faint tinted sphere so the magnet reads as a pick-up.
        var bubble = S.Circle(cx, cy, r);
        c.Glow(bubble, Rgba.Hex("#ff9ad0"), 5, BlendMode.Normal, 0.25f);
        c.Fill(bubble, Paints.Radial(cx - 6, cy - 8, r * 1.15f, Rgba.Hex("#ffe6f4", 0.18f), Rgba.Hex("#ffb3dd", 0.28f), Rgba.Hex("#ff7ac3", 0.55f)));
        // Painted between the bubble's tint and its rim and shine, so the magnet looks enclosed.
        MagnetShape.Draw(c, cx, cy + 3, 20, -0.45f, 2.5f);
        c.Fill(S.Ring(cx, cy, r - 1, 2.5f), Rgba.Hex("#ffffff", 0.7f));
        var shine = S.Arc(cx, cy, r - 7, MathF.PI * 1.05f, MathF.PI * 1.45f, 4.5f);
        c.Fill(shine, Rgba.White.WithA(0.85f));
        Shade.Glint(c, cx + 17, cy + 20, 2.5f, 0.6f);
        return c;
    }
}
