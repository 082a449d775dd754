using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.ArtGen.Style;

namespace Stardrift.ArtGen.Art.Backgrounds;

/// <summary>
/// The cabin interior: panelled walls, a round window onto space at the left and a plank floor. The room is the
/// 1920x1080 box in the middle of a 2600x1440 picture: the wall, the ceiling beam and the floor carry on past it by
/// <see cref="BleedX"/> at each side and <see cref="BleedY"/> above and below, so the room fills a window of any shape
/// from 4:3 to 21:9 without being stretched. Room coordinates below (y down) are those of the 1920x1080 box.
/// Clear spots: the wall at x 760..1700, y 110..560 (wallpaper, poster, clock), the floor at y 820..1080
/// (rug, plant, furniture) and the right corner x 1700..1920 (the tree).
/// </summary>
public static class CabinBackground
{
    public const float FloorY = 790;
    public const int BleedX = 340, BleedY = 180;
    const float RoomWidth = 1920, RoomHeight = 1080;
    const float Ox = BleedX, Oy = BleedY;
    const float Left = -BleedX, Right = RoomWidth + BleedX, Top = -BleedY, Bottom = RoomHeight + BleedY;

    public static Canvas Render()
    {
        var c = new Canvas((int)(RoomWidth + 2 * BleedX), (int)(RoomHeight + 2 * BleedY));
        c.FillAll((px, py) =>
        {
            float x = px - Ox, y = py - Oy;
            var n = Noise.Fbm(x * 0.004f, y * 0.004f, 61, 3) - 0.5f;
            var col = Rgba.Lerp(Rgba.Hex("#6a58a0"), Rgba.Hex("#3e3270"), Math.Clamp(y / FloorY, 0, 1)).Lighten(MathF.Max(0, n) * 0.1f);
            // Vertical panel seams every 240 px.
            var seam = MathF.Abs(Mod(x + 60, 240) - 120);
            if (seam > 116) col = col.Darken(0.25f);
            else if (seam > 112) col = col.Lighten(0.06f);
            return col;
        });
        // The ceiling above the beam, then the beam with rivets and a warm light strip.
        c.Fill(Rect(Left, Top, Right - Left, BleedY), Paints.Vertical(0, Oy, Rgba.Hex("#1c1638"), Rgba.Hex("#2a2150")));
        c.Fill(Rect(Left, 0, Right - Left, 70), Paints.Vertical(Oy, Oy + 70, Rgba.Hex("#2a2150"), Rgba.Hex("#3a2e66")));
        c.Fill(Rect(Left, 66, Right - Left, 8), Rgba.Hex("#231a40"));
        for (var x = Left + 30f; x < Right; x += 120) c.Fill(S.Circle(x + Ox, 36 + Oy, 5), Rgba.Hex("#8a7ac0"));
        c.Glow(Rect(200, 74, 1520, 4), Rgba.Hex("#ffd89a"), 120, BlendMode.Add, 0.22f);
        // Lower wall: a warmer wainscot below a rail, so the floor items sit against it.
        c.Fill(Rect(Left, 610, Right - Left, FloorY - 610), (px, py) =>
        {
            float x = px - Ox, y = py - Oy;
            var panel = MathF.Abs(Mod(x + 20, 160) - 80) > 76;
            var col = Rgba.Lerp(Rgba.Hex("#4a3a78"), Rgba.Hex("#3a2c62"), (y - 610) / 180f);
            return panel ? col.Darken(0.25f) : col;
        });
        c.Fill(Rect(Left, 598, Right - Left, 18), Paints.Vertical(598 + Oy, 616 + Oy, Rgba.Hex("#a898d8"), Rgba.Hex("#6a5aa0")));
        c.FillSoft(Rect(Left, 616, Right - Left, 8), Palette.Shadow, 6, BlendMode.Normal, 0.35f);
        Window(c, 400 + Ox, 350 + Oy, 230);
        Floor(c);
        // Warm pool of light in the middle of the room, vignette towards the picture's corners.
        c.FillAll((px, py) =>
        {
            float dx = (px - Ox - 1000) / 1100f, dy = (py - Oy - 560) / 760f;
            return Rgba.Hex("#120a24").WithA(Math.Clamp((dx * dx + dy * dy - 0.25f) * 0.7f, 0, 0.5f));
        });
        c.FillSoft(S.Ellipse(1040 + Ox, 520 + Oy, 700, 420), Rgba.Hex("#ffcf8a"), 300, BlendMode.Add, 0.08f);
        return c;
    }

    /// <summary>A rectangle given in room coordinates.</summary>
    private static IShape Rect(float x, float y, float w, float h) => S.Rect(x + Ox, y + Oy, w, h);

    private static float Mod(float a, float m) => (a % m + m) % m;

    private static void Window(Canvas c, float cx, float cy, float r)
    {
        var glass = S.Circle(cx, cy, r);
        Shade.DropShadow(c, glass.Grow(40), 14, 24, 0.4f);
        c.Fill(glass, Paints.Radial(cx + 60, cy - 40, r * 1.3f, Rgba.Hex("#2a2a7a"), Rgba.Hex("#140f44"), Rgba.Hex("#0a0726")));
        var view = new Canvas(c.Width, c.Height);
        view.Fill(glass, Paints.Solid(Rgba.Transparent));
        var rng = new Rng(71);
        for (var i = 0; i < 70; i++)
        {
            var a = rng.Range(0, MathF.Tau);
            var d = MathF.Sqrt(rng.Next()) * (r - 10);
            var x = cx + MathF.Cos(a) * d;
            var y = cy + MathF.Sin(a) * d;
            if (rng.Chance(0.1f)) Sparkle.Twinkle(c, x, y, rng.Range(6, 11), Rgba.Hex("#e0e8ff"), 0.9f);
            else c.FillSoft(S.Circle(x, y, rng.Range(0.8f, 2f)), Rgba.White, 0.7f, BlendMode.Add, rng.Range(0.5f, 1));
        }
        c.FillSoft(S.Ellipse(cx - 40, cy + 60, 160, 70, -0.4f), Rgba.Hex("#c060ff"), 60, BlendMode.Add, 0.3f);
        // A little planet drifting past, clipped to the glass.
        var planet = S.Circle(cx + 95, cy + 110, 70).And(glass);
        c.Fill(planet, Shade.Sphere(cx + 95, cy + 110, 70, (x, y) => Rgba.Hex("#5ccf8a").Darken(Noise.Fbm(x * 0.05f, y * 0.05f, 72) * 0.5f), 0.25f, 0.2f));
        c.Fill(S.Ellipse(cx - 70, cy - 90, 120, 40, -0.7f).And(glass), Rgba.White, BlendMode.Normal, 0.08f);
        c.Fill(S.Ellipse(cx + 60, cy - 150, 50, 14, -0.7f).And(glass), Rgba.White, BlendMode.Normal, 0.1f);
        // Chunky riveted frame.
        var frame = S.Ring(cx, cy, r + 22, 44);
        c.Fill(S.Circle(cx, cy, r + 48), Palette.Ink, BlendMode.Normal, 0);
        c.Fill(frame.Grow(4), Palette.Ink);
        c.Fill(frame, Shade.Pillow(frame, Paints.Linear(cx - r, cy - r, cx + r, cy + r, Rgba.Hex("#d6dcea"), Rgba.Hex("#8e97b0"), Rgba.Hex("#5e6680")), 18, 0.6f));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            float bx = cx + MathF.Cos(a) * (r + 22), by = cy + MathF.Sin(a) * (r + 22);
            c.Fill(S.Circle(bx, by, 7), Palette.Ink);
            c.Fill(S.Circle(bx, by, 5), Shade.Sphere(bx, by, 5, Paints.Solid(Rgba.Hex("#c9d0e0"))));
        }
    }

    private static void Floor(Canvas c)
    {
        var floor = Rect(Left, FloorY, Right - Left, Bottom - FloorY);
        c.Fill(floor, (px, py) =>
        {
            float x = px - Ox, y = py - Oy;
            var row = (int)MathF.Floor((y - FloorY - 30) / 52);
            var offset = Mod(row, 3) * 190;
            var plank = MathF.Abs(Mod(x + offset, 560) - 280) > 277 || Mod(y - FloorY - 30, 52) < 3;
            var grain = Noise.Fbm(x * 0.006f, y * 0.15f, 90 + row, 3) * 0.8f + Noise.Hash((int)MathF.Floor((x + offset) / 560), row, 93) * 0.3f;
            var col = Rgba.Lerp(Rgba.Hex("#b27a4e"), Rgba.Hex("#8a5636"), grain).Darken(MathF.Min(1, (y - FloorY) / 290f) * 0.3f);
            return plank ? col.Darken(0.4f) : col;
        });
        // Skirting board where the wall meets the floor.
        c.Fill(Rect(Left, FloorY - 6, Right - Left, 36), Paints.Vertical(FloorY - 6 + Oy, FloorY + 30 + Oy, Rgba.Hex("#3a2e5a"), Rgba.Hex("#2a2044")));
        c.Fill(Rect(Left, FloorY - 8, Right - Left, 4), Rgba.Hex("#8a7ac0"));
        c.FillSoft(Rect(Left, FloorY + 30, Right - Left, 20), Palette.Shadow, 14, BlendMode.Normal, 0.45f);
    }
}
