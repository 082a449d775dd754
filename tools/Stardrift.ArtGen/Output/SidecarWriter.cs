using System.Globalization;

namespace Stardrift.ArtGen.Output;

/// <summary>Writes the game's sprite metadata next to each PNG that needs it (`name.png.json`): the pivot in the
/// engine's convention (0..1 from the bottom-left) and nine-slice borders as left, bottom, right, top.</summary>
public static class SidecarWriter
{
    public static void Write(IEnumerable<SpriteInfo> sprites, string assets)
    {
        foreach (var info in sprites)
        {
            var path = Path.Combine(assets, info.Path + ".png.json");
            if (info.Pivot is null && info.Slice is null)
            {
                if (File.Exists(path)) File.Delete(path);
                continue;
            }
            var parts = new List<string>();
            if (info.Pivot is { } p) parts.Add(string.Create(CultureInfo.InvariantCulture, $"\"pivot\": [{p.X:0.###}, {1 - p.Y:0.###}]"));
            if (info.Slice is { } s) parts.Add($"\"border\": [{s.Left}, {s.Bottom}, {s.Right}, {s.Top}]");
            File.WriteAllText(path, "{" + string.Join(", ", parts) + "}\n");
        }
    }
}
