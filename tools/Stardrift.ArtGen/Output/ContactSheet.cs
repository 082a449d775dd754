/*
 * Lays the sprites out in a grid, row by row in list order, on one canvas. Render sizes the sheet
 * from the sprite count, then for each cell draws the checkerboard, the centred thumbnail and two
 * lines of text.
 */
using Stardrift.ArtGen.Raster;
using Stardrift.ArtGen.Shapes;

namespace Stardrift.ArtGen.Output;

/// <summary>Every sprite's thumbnail on a checkerboard cell with its name and size underneath.</summary>
public static class ContactSheet
{
    public static Canvas Render(IReadOnlyList<(SpriteInfo Info, Canvas Thumb)> sprites, int thumb, int columns)
    {
        int cellW = thumb + 16, cellH = thumb + 34;
        // The column count never exceeds the sprite count but stays at least 1, so the division
        // below is valid for an empty list.
        columns = Math.Max(1, Math.Min(columns, sprites.Count));
        // Rounds up, so 30 sprites in 12 columns give 41 / 12 = 3 rows.
        var rows = (sprites.Count + columns - 1) / columns;
        var sheet = new Canvas(columns * cellW, rows * cellH);
        sheet.FillAll(Paints.Solid(Rgba.Hex("#23262e")));
        for (var i = 0; i < sprites.Count; i++)
        {
            var (info, image) = sprites[i];
            int cx = i % columns * cellW, cy = i / columns * cellH;
            Checker(sheet, cx + 8, cy + 8, thumb, thumb);
            sheet.Composite(image, cx + 8 + (thumb - image.Width) / 2, cy + 8 + (thumb - image.Height) / 2);
            // Relies on each path starting with "Sprites/", as the prefix is cut by length without
            // a check.
            var name = info.Path["Sprites/".Length..];
            var maxChars = (cellW - 4) / PixelFont.Advance;
            if (name.Length > maxChars) name = name[..maxChars];
            PixelFont.Draw(sheet, name, cx + 4, cy + thumb + 12, Rgba.Hex("#f2f2f2"));
            PixelFont.Draw(sheet, $"{info.Width}x{info.Height}", cx + 4, cy + thumb + 22, Rgba.Hex("#8f96a3"));
        }
        return sheet;
    }

    private static void Checker(Canvas c, int x, int y, int w, int h)
    {
        Rgba a = Rgba.Hex("#3a3f4a"), b = Rgba.Hex("#30343d");
        c.Fill(S.Rect(x, y, w, h), (px, py) => ((int)(px - x) / 12 + (int)(py - y) / 12) % 2 == 0 ? a : b);
    }
}
