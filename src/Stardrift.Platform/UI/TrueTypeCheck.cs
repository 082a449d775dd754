using System.Buffers.Binary;

namespace Stardrift.Platform.UI;

/// <summary>Checks that a TrueType file's structure stays inside its bytes before the rasteriser sees it: the
/// rasteriser reads through raw pointers, so a truncated or garbled file would read past the array and can bring
/// the process down instead of failing. Checks the table directory, the tables glyphs are found with, and every
/// glyph offset of "loca" against "glyf".</summary>
internal static class TrueTypeCheck
{
    static readonly string[] required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Null when the file is sound; otherwise what is wrong with it.</summary>
    public static string? Fault(ReadOnlySpan<byte> ttf)
    {
        if (ttf.Length < 12) return "too short for a font";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(ttf);
        if (version is not (0x00010000 or 0x74727565)) return "not a TrueType font (no TrueType header)";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(ttf[4..]);
        if (tables == 0 || 12 + tables * 16 > ttf.Length) return "its table directory runs past the end of the file";
        var found = new Dictionary<string, (int offset, int length)>();
        for (int i = 0; i < tables; i++)
        {
            var entry = ttf.Slice(12 + i * 16, 16);
            var tag = System.Text.Encoding.ASCII.GetString(entry[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset + length > ttf.Length) return $"its table '{tag}' runs past the end of the file";
            found[tag] = ((int)offset, (int)length);
        }
        foreach (var tag in required)
            if (!found.ContainsKey(tag)) return $"it has no '{tag}' table";
        return found.ContainsKey("glyf") ? GlyphFault(ttf, found) : null;
    }

    static string? GlyphFault(ReadOnlySpan<byte> ttf, Dictionary<string, (int offset, int length)> tables)
    {
        var (headAt, headLength) = tables["head"];
        var (maxpAt, maxpLength) = tables["maxp"];
        if (headLength < 54 || maxpLength < 6 || !tables.TryGetValue("loca", out var loca)) return "its glyph tables are incomplete";
        bool longOffsets = BinaryPrimitives.ReadInt16BigEndian(ttf[(headAt + 50)..]) != 0;
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(ttf[(maxpAt + 4)..]);
        int size = longOffsets ? 4 : 2;
        if ((long)(glyphs + 1) * size > loca.length) return "its 'loca' table is shorter than its glyphs need";
        long glyfLength = tables["glyf"].length;
        for (int g = 0; g <= glyphs; g++)
        {
            var at = ttf[(loca.offset + g * size)..];
            long offset = longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(at) : BinaryPrimitives.ReadUInt16BigEndian(at) * 2L;
            if (offset > glyfLength) return $"glyph {g} lies outside its 'glyf' table";
        }
        return null;
    }
}
