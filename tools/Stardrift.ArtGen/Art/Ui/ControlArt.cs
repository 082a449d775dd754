/*
 * Paints the steering joystick's two parts and the tutorial arrow, and registers them under
 * Sprites/UI. Draw calls one method per picture, and these share no state. In each, the fills run
 * from back to front, with shadow or dark border first, so changing their order hides detail.
 */
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Ui;

/// <summary>The steering joystick and the tutorial arrow.</summary>
public static class ControlArt
{
    public static void Draw(SpriteSet set)
    {
        // The borders equal the 14 px inset plus the 46 px corner radius, so the rounded ends stay
        // out of the stretched part when the track changes height.
        set.Add("Sprites/UI/joystick_track", Track(), "vertical joystick track with rounded ends", slice: new Slice(60, 60, 60, 60));
        set.Add("Sprites/UI/joystick_handle", Handle(), "joystick knob");
        // 0.04 of 140 px is 5.6 px from the top, near the tip, which lies at y 8 before the head
        // is grown by 4.
        set.Add("Sprites/UI/tutorial_arrow", Arrow(), "tutorial arrow pointing up; pivot at the tip", pivot: (0.5f, 0.04f));
    }

    private static Canvas Track()
    {
        var c = new Canvas(120, 720);
        var s = S.RoundRect(14, 14, 92, 692, 46);
        c.Fill(s.Grow(4), Rgba.Hex("#0e0a20", 0.6f));
        c.Fill(s, Paints.Linear(14, 0, 106, 0, Rgba.Hex("#1a1540", 0.7f), Rgba.Hex("#2e2866", 0.55f), Rgba.Hex("#1a1540", 0.7f)));
        c.Fill(s.Edge(3).Grow(-1), Rgba.Hex("#a99cff"), BlendMode.Normal, 0.55f);
        var groove = S.RoundRect(56, 70, 8, 580, 4);
        c.Fill(groove, Rgba.Hex("#0c0820", 0.55f));
        foreach (var y in new[] { 50f, 670f })
        {
            // The test against 360 tells the two ends apart. At y 50 the middle point is at 46 and
            // the others at 58, pointing up; at 670 they are 674 and 662, pointing down.
            var chevron = S.Line(6, 48, y + (y < 360 ? 8 : -8), 60, y + (y < 360 ? -4 : 4), 72, y + (y < 360 ? 8 : -8));
            c.Fill(chevron, Rgba.Hex("#d9d2ff"), BlendMode.Normal, 0.7f);
        }
        return c;
    }

    private static Canvas Handle()
    {
        var c = new Canvas(120, 120);
        Shade.DropShadow(c, S.Circle(60, 60, 50), 5, 8, 0.4f);
        var rim = S.Circle(60, 58, 50);
        c.Fill(rim.Grow(3), Palette.Ink);
        c.Fill(rim, Shade.Sphere(60, 58, 50, Paints.Solid(Rgba.Hex("#9d8cff")), 0.55f, 0.35f));
        // Centred 2 px above the rim, itself 2 px above the shadow's circle, so the knob seems
        // raised.
        var cap = S.Circle(60, 56, 32);
        c.Fill(cap.Grow(2), Rgba.Hex("#4a3a9a"));
        c.Fill(cap, Paints.Radial(52, 46, 40, Rgba.Hex("#ffffff"), Rgba.Hex("#e0dcff"), Rgba.Hex("#b4a8f0")));
        foreach (var dy in new[] { -10f, 0f, 10f }) c.Fill(S.Capsule(48, 56 + dy, 72, 56 + dy, 2.5f), Rgba.Hex("#8a7ad8"));
        return c;
    }

    private static Canvas Arrow()
    {
        var c = new Canvas(100, 140);
        var head = S.Polygon(50, 8, 92, 62, 66, 62, 66, 62, 34, 62, 8, 62).Grow(4);
        var shaft = S.RoundRect(32, 56, 36, 72, 8);
        var s = head.Or(shaft);
        Shade.DropShadow(c, s.Grow(5), 5, 6, 0.4f);
        c.Fill(s.Grow(5), Palette.Ink);
        c.Fill(s, Shade.Pillow(s, Paints.Vertical(6, 130, Rgba.Hex("#fff6a0"), Rgba.Hex("#ffd23a"), Rgba.Hex("#ff9a2e")), 10, 0.5f));
        c.Fill(S.Polygon(50, 18, 74, 50, 26, 50).And(s.Grow(-6)), Rgba.White, BlendMode.Normal, 0.4f);
        return c;
    }
}
