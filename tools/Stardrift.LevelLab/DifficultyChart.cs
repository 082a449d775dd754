/*
 * Turns a certification into a single PNG with one column per level. Write sizes the canvas from
 * the Panels table, lets DrawPanel paint the panels from top to bottom, then sets planet names and
 * level numbers beneath them and saves the file. Both methods walk certification.Planets with a
 * running index, so a level's column is its place in that walk. The column width comes from the
 * count of certification.Reports, so the two collections must agree in number for the columns to
 * fill the width.
 */
using System.Globalization;
using Stardrift.ArtGen.Output;
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;
using Stardrift.Certifier;

namespace Stardrift.LevelLab;

/// <summary>The certified levels' measures as one picture: a panel per measure, the levels along the bottom in the
/// order they are played, each planet in its own colour; the difficulty panel on top carries the numbers.</summary>
public static class DifficultyChart
{
    /// <summary>
    /// Left leaves room for the panel names and scale labels, which are drawn from x = 12.
    /// </summary>
    const int Width = 1600, Left = 210, Right = 40, Top = 60, Gap = 26, LabelScale = 2;

    sealed record Panel(string Name, int Height, float Min, float Max, string Unit, Func<FlightReport, float> Value);

    /// <summary>
    /// Table order is drawing order, and the image grows with the table. DrawPanel looks for the
    /// name "difficulty" to decide where numbers go, and Tick prints percentages for a Max of 1 or
    /// less.
    /// </summary>
    static readonly Panel[] Panels =
    [
        new("difficulty", 300, 0, 100, "", r => r.Difficulty),
        new("steering share", 110, 0, 1, "", r => r.SteeringShare),
        new("peak steering", 110, 0, 1, "", r => r.PeakSteering),
        new("closest pass", 110, 0, 2, "units", r => MathF.Min(r.ClosestClearance, 2f)),
        new("stars taken", 110, 0, 1, "", r => r.StarShare),
        new("duration", 110, 30, 100, "s", r => r.EndedAt),
    ];

    public static void Write(Certification certification, string file)
    {
        var reports = certification.Reports.ToList();
        // With these panels: 60 + 850 of panel heights + 6 gaps of 26 + 120 = 1186 pixels, the 120
        // holding the two label rows.
        int height = Top + Panels.Sum(p => p.Height + Gap) + 120;
        var c = new Canvas(Width, height);
        c.FillAll(Paints.Solid(Rgba.Hex("#10142a")));
        PixelFont.Draw(c, "STARDRIFT LEVELS: WHAT THE AUTOPILOT MEASURED", Left, 20, Rgba.Hex("#f2f2f2"), 3);
        // Max(1, ...) avoids dividing by zero when there are no reports. With 27 reports a step is
        // 1350 / 27 = 50, so X(0), the middle of the first column, is 235.
        float step = (Width - Left - Right) / (float)Math.Max(1, reports.Count);
        float X(int i) => Left + step * (i + 0.5f);

        int y = Top;
        foreach (var panel in Panels)
        {
            DrawPanel(c, panel, certification, y, X, step);
            y += panel.Height + Gap;
        }
        int index = 0;
        foreach (var (planet, levels) in certification.Planets)
        {
            var colour = PlanetColours.Of(planet);
            PixelFont.Draw(c, planet, (int)(X(index) - step / 2) + 4, y, colour, LabelScale);
            for (int i = 0; i < levels.Count; i++)
            {
                // "Ember_4" gives "4"; a name without an underscore is kept whole, since
                // LastIndexOf returns -1 and the range starts at 0.
                var number = levels[i].Level[(levels[i].Level.LastIndexOf('_') + 1)..];
                PixelFont.Draw(c, number, (int)X(index + i) - PixelFont.Measure(number, LabelScale) / 2, y + 24, colour, LabelScale);
            }
            index += levels.Count;
        }
        PngFile.Write(c, file);
    }

    static void DrawPanel(Canvas c, Panel panel, Certification certification, int top, Func<int, float> x, float step)
    {
        float bottom = top + panel.Height;
        c.Fill(S.Rect(Left, top, Width - Left - Right, panel.Height), Rgba.Hex("#1a2040"));
        for (int k = 0; k <= 4; k++)
        {
            float gy = bottom - panel.Height * k / 4f;
            c.Fill(S.Rect(Left, gy - 0.5f, Width - Left - Right, 1), Rgba.Hex("#2e3660"));
        }
        PixelFont.Draw(c, panel.Name, 12, top + 4, Rgba.Hex("#d8dcf0"), LabelScale);
        PixelFont.Draw(c, Tick(panel, panel.Max), 12, top + 26, Rgba.Hex("#8f96b3"), LabelScale);
        PixelFont.Draw(c, Tick(panel, panel.Min), 12, (int)bottom - 16, Rgba.Hex("#8f96b3"), LabelScale);
        // Pixel rows grow downwards, so larger values are subtracted from the bottom. A duration
        // of 65 on the 30 to 100 scale gives 35 / 70, half the panel's height; values off the
        // scale sit on its edge.
        float Y(float v) => bottom - (Math.Clamp(v, panel.Min, panel.Max) - panel.Min) / (panel.Max - panel.Min) * panel.Height;

        int index = 0;
        foreach (var (planet, levels) in certification.Planets)
        {
            var colour = PlanetColours.Of(planet);
            c.Fill(S.Rect(x(index) - step / 2, top, step * levels.Count, panel.Height), colour, BlendMode.Normal, 0.06f);
            // Starts at the second level of the planet, so no line joins one planet to the next.
            for (int i = 1; i < levels.Count; i++)
                c.Fill(S.Line(3, x(index + i - 1), Y(panel.Value(levels[i - 1])), x(index + i), Y(panel.Value(levels[i]))), colour);
            // A second pass, so the dots cover the ends of the lines.
            for (int i = 0; i < levels.Count; i++)
            {
                float px = x(index + i), py = Y(panel.Value(levels[i]));
                // A level the autopilot did not complete gets a larger red dot in place of the
                // planet's colour.
                c.Fill(S.Circle(px, py, levels[i].Completed ? 6 : 9), levels[i].Completed ? colour : Rgba.Hex("#ff4040"));
                if (panel.Name != "difficulty") continue;
                var text = levels[i].Difficulty.ToString(CultureInfo.InvariantCulture);
                PixelFont.Draw(c, text, (int)px - PixelFont.Measure(text, LabelScale) / 2, (int)py - 26, Rgba.Hex("#f2f2f2"), LabelScale);
            }
            index += levels.Count;
        }
    }

    static string Tick(Panel panel, float v) => (panel.Max <= 1f ? (v * 100).ToString("0", CultureInfo.InvariantCulture) + " PCT"
        : v.ToString("0", CultureInfo.InvariantCulture)) + (panel.Unit.Length > 0 ? " " + panel.Unit : "");
}
