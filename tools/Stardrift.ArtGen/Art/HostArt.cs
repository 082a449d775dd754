/*
 * Draws the robot host, in an open-eyed and a blinking version, on a 360x480 canvas. Render paints
 * from back to front: shadow, legs, arms, torso, scarf, and then Head on top. Part gives a body
 * piece its outline and shading, so each later piece, outline included, overlaps the earlier ones.
 * The order of calls therefore decides what looks nearer.
 */
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art;

/// <summary>The host: a round-headed robot pilot with headphones, a red scarf and a waving hand.</summary>
public static class HostArt
{
    private static readonly Rgba Body = Rgba.Hex("#e6efff");
    private static readonly Rgba Accent = Rgba.Hex("#35c7c0");
    private static readonly Rgba Ears = Rgba.Hex("#ff9a2e");
    private static readonly Rgba Scarf = Rgba.Hex("#e8413c");

    /// <summary>
    /// blink reaches nothing but the eyes in Head. The rest is drawn identically, so the two frames
    /// can be swapped without the figure jumping.
    /// </summary>
    public static Canvas Render(bool blink)
    {
        var c = new Canvas(360, 480);
        var ink = Palette.Ink;
        const float ow = 5;
        Shade.DropShadow(c, S.Ellipse(180, 468, 110, 12), 0, 8, 0.35f);

        // Legs and feet.
        var legs = S.Union(S.RoundRect(126, 380, 36, 70, 14), S.RoundRect(198, 380, 36, 70, 14));
        var feet = S.Union(S.Ellipse(140, 452, 38, 18), S.Ellipse(220, 452, 38, 18));
        // Feet come after the legs, so they cover the leg ends.
        Part(c, legs, Rgba.Hex("#9aa8c8"), ow);
        Part(c, feet, Accent.Darken(0.15f), ow);

        // Arms: the left one rests, the right one waves.
        var restArm = S.Cone(96, 300, 70, 378, 16, 14);
        var restHand = S.Circle(66, 388, 22);
        var waveArm = S.Cone(262, 292, 312, 218, 16, 14);
        // The blob merges palm and thumb into one smooth shape, so the outline runs round both.
        var waveHand = S.Blob(4, S.Circle(318, 200, 24), S.Capsule(300, 186, 294, 168, 7));
        // Both arms go in as one shape, before the hands and torso, which then hide the wrists and
        // shoulders.
        Part(c, restArm.Or(waveArm), Rgba.Hex("#9aa8c8"), ow);
        Part(c, restHand.Or(waveHand), Body, ow);

        // Torso with a glowing chest light.
        var torso = S.Blob(20, S.RoundRect(96, 250, 168, 150, 60), S.Ellipse(180, 340, 88, 70));
        Part(c, torso, Body, ow);
        var panel = S.RoundRect(140, 300, 80, 62, 18);
        c.Fill(panel.Grow(3), ink);
        c.Fill(panel, Paints.Vertical(300, 362, Rgba.Hex("#2a3a6a"), Rgba.Hex("#1a2448")));
        // The glow goes down before the star, so light spills onto the panel while the star itself
        // stays crisp.
        c.Glow(S.Star(180, 331, 18, 8, 5, 2), Palette.Gold, 14, BlendMode.Add, 0.5f);
        StarArt.Draw(c, 180, 332, 20, Palette.Gold, 0.6f);
        foreach (var (x, col) in new[] { (122f, "#ff5a4f"), (238f, "#4cd964") })
            c.Fill(S.Circle(x, 318, 7), Shade.Sphere(x, 318, 7, Paints.Solid(Rgba.Hex(col)), 0.6f, 0.8f));

        // Scarf knotted at the neck, its tail blowing to one side.
        var band = S.RoundRect(112, 236, 136, 34, 17);
        var tail = new PathBuilder().MoveTo(210, 256).CubicTo(240, 272, 262, 300, 252, 336).LineTo(226, 326).CubicTo(230, 300, 214, 282, 196, 270).Close().ToShape();
        // The tail is painted before the band, whose lower edge at y = 270 hides the tail's start.
        // The head comes later still and covers the upper part of the band.
        Part(c, tail, Scarf.Darken(0.1f), ow);
        Part(c, band, Scarf, ow);

        Head(c, blink, ow);
        return c;
    }

    /// <summary>
    /// Paints the head in its own back-to-front order: antenna, headphones, skull, screen, then the
    /// face. It needs the scarf to be in place already, because the chin overlaps it.
    /// </summary>
    private static void Head(Canvas c, bool blink, float ow)
    {
        var ink = Palette.Ink;
        // Antenna with a glowing tip.
        c.Fill(S.Capsule(180, 70, 180, 22, 5).Grow(ow), ink);
        c.Fill(S.Capsule(180, 70, 180, 22, 5), Palette.Steel);
        c.Glow(S.Circle(180, 20, 12), Palette.Gold, 18, BlendMode.Add, 0.5f);
        Shade.Ball(c, 180, 20, 13, Rgba.Hex("#ffd23a"), ow, 0);

        var ears = S.Union(S.RoundRect(38, 120, 40, 86, 18), S.RoundRect(282, 120, 40, 86, 18));
        // With y pointing down, these angles trace the arc over the top of the head. The ears are
        // drawn next and cover its ends; the skull then covers the inner side of the ears.
        var band = S.Arc(180, 168, 128, MathF.PI * 1.12f, MathF.PI * 1.88f, 14);
        Part(c, band, Rgba.Hex("#5a6a90"), ow);
        Part(c, ears, Ears, ow);
        var head = S.RoundRect(62, 62, 236, 196, 80);
        Part(c, head, Body, ow);
        var screen = S.RoundRect(86, 94, 188, 136, 58);
        c.Fill(screen.Grow(4), ink);
        c.Fill(screen, Paints.Radial(150, 120, 190, Rgba.Hex("#2f3f7a"), Rgba.Hex("#1a2250"), Rgba.Hex("#10153a")));
        // Insetting the screen by 8 before the cut keeps the reflection away from the screen's
        // rim.
        c.Fill(screen.Grow(-8).And(S.Ellipse(140, 104, 90, 20, -0.15f)), Rgba.White, BlendMode.Normal, 0.12f);

        var eyeGlow = Rgba.Hex("#6ff3ff");
        foreach (var x in new[] { 140f, 220f })
        {
            if (blink)
            {
                // These angles lie in the lower half of the circle, so a closed eye is a curve
                // sagging down to y = 166. It shares the open eye's x, which keeps the blink in
                // place.
                var lid = S.Arc(x, 150, 16, MathF.PI * 0.15f, MathF.PI * 0.85f, 8);
                c.Glow(lid, eyeGlow, 8, BlendMode.Add, 0.4f);
                c.Fill(lid, eyeGlow);
            }
            else
            {
                var eye = S.Ellipse(x, 156, 18, 25);
                c.Glow(eye, eyeGlow, 14, BlendMode.Add, 0.35f);
                // The gradient spans 130 to 182, about the eye's own height of 131 to 181; move
                // both if the eye moves.
                c.Fill(eye, Paints.Vertical(130, 182, Rgba.Hex("#d8ffff"), eyeGlow, Rgba.Hex("#2ab8e0")));
                c.Fill(S.Ellipse(x - 5, 145, 6, 8), Rgba.White);
                c.Fill(S.Circle(x + 6, 168, 3), Rgba.White, BlendMode.Normal, 0.8f);
            }
        }
        var smile = S.Arc(180, 176, 24, MathF.PI * 0.2f, MathF.PI * 0.8f, 7);
        c.Glow(smile, eyeGlow, 8, BlendMode.Add, 0.35f);
        c.Fill(smile, eyeGlow);
        foreach (var x in new[] { 112f, 248f }) c.FillSoft(S.Ellipse(x, 196, 16, 9), Rgba.Hex("#ff7eb6"), 5, BlendMode.Normal, 0.6f);
    }

    /// <summary>
    /// Outlines a piece by filling it grown by ow in ink and painting the true shape on top, so the
    /// border lies outside the shape. Pieces that should show no line between them must be passed
    /// in as one union.
    /// </summary>
    private static void Part(Canvas c, IShape s, Rgba color, float ow)
    {
        c.Fill(s.Grow(ow), Palette.Ink);
        c.Fill(s, Shade.Pillow(s, Shade.BodyGradient(s, color, 0.25f, 0.3f), 22, 0.5f));
    }
}
