/*
 * Draws the classic mode's icons as flat glyphs and registers them. Draw pairs each name with a
 * painting callback; Add creates the canvas, runs the callback on it and stores the result, so the
 * painters deal with shapes alone and share the 96x96 coordinate space.
 */
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>Classic mode's flat white icons, 96x96.</summary>
public static class ClassicIconArt
{
    public static void Draw(SpriteSet set)
    {
        Add(set, "pause", "pause", c => Flat.Glyph(c, S.Union(S.RoundRect(26, 22, 15, 52, 3), S.RoundRect(55, 22, 15, 52, 3))));
        Add(set, "resume", "resume", c => Flat.Glyph(c, S.Polygon(32, 22, 74, 48, 32, 74).Grow(3)));
        Add(set, "exit", "exit to the menu", Exit);
        Add(set, "sound_on", "sound on", c => Speaker(c, true));
        Add(set, "sound_off", "sound off", c => Speaker(c, false));
        Add(set, "lock", "locked", Lock);
    }

    /// <summary>
    /// Owns the canvas and the naming: draw must finish its painting before it returns, because the
    /// canvas is registered right after. The name becomes part of the sprite path.
    /// </summary>
    private static void Add(SpriteSet set, string name, string what, Action<Canvas> draw)
    {
        var c = new Canvas(96, 96);
        draw(c);
        set.Add($"Sprites/Classic/icon_{name}", c, $"classic icon: {what}");
    }

    private static void Exit(Canvas c)
    {
        var door = S.Rect(18, 16, 40, 64).Minus(S.Rect(26, 24, 24, 48));
        var arrow = S.Union(S.Rect(40, 42, 30, 12), S.Polygon(66, 30, 84, 48, 66, 66).Grow(1));
        // Door and arrow are joined before drawing, so the shaft crossing the right door post gets
        // no outline of its own there.
        Flat.Glyph(c, door.Or(arrow));
    }

    private static void Speaker(Canvas c, bool on)
    {
        var speaker = S.Union(S.Rect(16, 36, 18, 24), S.Polygon(30, 36, 52, 18, 52, 78, 30, 60));
        // Both waves are arcs around (52, 48), the middle of the cone's mouth, spanning 0.8
        // radians either side of straight right. The muted version is two glyphs because the cross
        // needs its own colour.
        if (on)
            Flat.Glyph(c, speaker.Or(S.Arc(52, 48, 16, -0.8f, 0.8f, 6), S.Arc(52, 48, 30, -0.8f, 0.8f, 6)));
        else
        {
            Flat.Glyph(c, speaker);
            Flat.Glyph(c, S.Union(S.Capsule(62, 36, 84, 60, 4), S.Capsule(84, 36, 62, 60, 4)), Rgba.Hex("#ff5a4f"));
        }
    }

    private static void Lock(Canvas c)
    {
        // With y pointing down, PI to TAU is the upper half circle. Its ends lie at x = 31 and 65,
        // where the two 9-wide legs are centred. The lock body is drawn next and covers the legs'
        // lower ends.
        Flat.Glyph(c, S.Arc(48, 42, 17, MathF.PI, MathF.Tau, 9).Or(S.Rect(26.5f, 40, 9, 10), S.Rect(60.5f, 40, 9, 10)), Rgba.Hex("#c7d0de"));
        Flat.Glyph(c, S.RoundRect(20, 44, 56, 40, 6), Rgba.Hex("#ffd23a"));
        c.Fill(S.Circle(48, 60, 6).Or(S.Rect(45, 60, 6, 14)), Flat.Ink);
    }
}
