/*
 * Parses the arguments, runs the chosen drawing families against one shared sprite set, then
 * writes the summary files from what the set collected. Each sprite's PNG is written while its
 * family draws, so the later steps deal only with the contact sheet, catalog and metadata.
 */
using System.Diagnostics;
using Stardrift.ArtGen.Art;
using Stardrift.ArtGen.Output;

// Regenerates every sprite under <assets>/Sprites, plus CATALOG.md and contact-sheet.png.
// Usage: Stardrift.ArtGen <assets-dir> [--only Family,Family] [--preview sheet.png]
if (args.Length == 0)
{
    Console.Error.WriteLine("usage: Stardrift.ArtGen <assets-dir> [--only Family,...] [--preview sheet.png]");
    return 1;
}

var families = new (string Name, Action<SpriteSet> Draw)[]
{
    ("Sample", SampleArt.Draw),
    ("Ship", ShipArt.Draw),
    ("Level", LevelArt.Draw),
    ("Backgrounds", BackgroundArt.Draw),
    ("UI", UiArt.Draw),
    ("Cabin", CabinArt.Draw),
    ("Items", ItemArt.Draw),
    ("Notifications", NotificationArt.Draw),
    ("Classic", ClassicArt.Draw),
    ("Icons", AppIconArt.Draw),
};

var assets = Path.GetFullPath(args[0]);
string[]? only = null;
string? preview = null;
// Stops one short of the end so that args[i + 1] exists; an option given last, without a value, is
// ignored.
for (var i = 1; i < args.Length - 1; i++)
{
    if (args[i] == "--only") only = args[i + 1].Split(',');
    if (args[i] == "--preview") preview = args[i + 1];
}

var clock = Stopwatch.StartNew();
var set = new SpriteSet(assets, ContactSheetThumb, enlarge: preview != null && only != null);
foreach (var (name, draw) in families)
{
    if (only != null && !only.Contains(name, StringComparer.OrdinalIgnoreCase)) continue;
    Console.WriteLine(name);
    draw(set);
}

var sheet = ContactSheet.Render(set.Sprites, ContactSheetThumb, columns: 12);
// A partial run knows only the families it drew, so it leaves these complete listings alone.
// Changed slices or pivots therefore reach the sidecar files only in a full run.
if (only == null)
{
    PngFile.Write(sheet, Path.Combine(assets, "Sprites", "contact-sheet.png"));
    CatalogWriter.Write(set.Sprites.Select(s => s.Info), Path.Combine(assets, "Sprites", "CATALOG.md"));
    SidecarWriter.Write(set.Sprites.Select(s => s.Info), assets);
}
if (preview != null) PngFile.Write(sheet, preview);
Console.WriteLine($"{set.Sprites.Count} sprites in {clock.Elapsed.TotalSeconds:0.0}s");
return 0;

public partial class Program
{
    /// <summary>
    /// Shared by the sprite set and the sheet, so thumbnails fit their cells.
    /// </summary>
    private const int ContactSheetThumb = 160;
}
