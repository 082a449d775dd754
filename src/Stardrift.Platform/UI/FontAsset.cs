using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Stardrift.Platform.UI;

/// <summary>A TrueType font (with optional fallbacks for missing glyphs) that rasterises glyphs at any size on
/// demand. Measuring needs no graphics device, so layouts are the same headless and in a window. Layouts are
/// cached per (text, size, wrap width). FontStashSharp's glyph caches are not thread-safe, so measuring through
/// this type is serialised; drawing belongs to the main thread.</summary>
public sealed class FontAsset
{
    const int MaxCachedLayouts = 512;
    readonly Dictionary<LayoutKey, TextLayout> layouts = new();
    readonly Lock gate = new();

    FontAsset(string name, FontSystem system)
    {
        Name = name;
        FontSystem = system;
    }

    public string Name { get; }
    public FontSystem FontSystem { get; }

    /// <summary>Builds a font from the bytes of a .ttf file; later fonts fill in glyphs the first one lacks.</summary>
    public static FontAsset FromTtf(string name, byte[] ttf, params byte[][] fallbacks)
    {
        foreach (var bytes in (byte[][])[ttf, .. fallbacks])
            if (TrueTypeCheck.Fault(bytes) is { } fault) throw new InvalidDataException($"Font '{name}' is not a readable TrueType font: {fault}");
        var system = new FontSystem();
        try
        {
            system.AddFont(ttf);
            foreach (var extra in fallbacks) system.AddFont(extra);
            // Some damage only shows when a glyph is first drawn: find it now, not in the middle of a frame.
            TextLayout.Build(system.GetFont(32f), "Ag Жя 09", float.PositiveInfinity);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            system.Dispose();
            throw new InvalidDataException($"Font '{name}' is not a readable TrueType font: {e.Message}", e);
        }
        return new FontAsset(name, system);
    }

    /// <summary>The font the engine always has, whatever the assets hold: DejaVu Sans Bold cut down to Latin and
    /// Cyrillic, built into the engine (licence beside it in UI/BuiltInFont). Text drawn with it always shows.</summary>
    public static FontAsset BuiltIn => builtIn.Value;

    static readonly Lazy<FontAsset> builtIn = new(static () =>
    {
        using var stream = typeof(FontAsset).Assembly.GetManifestResourceStream("Stardrift.Platform.BuiltInFont.ttf")
            ?? throw new InvalidOperationException("The engine was built without its built-in font");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return FromTtf("built-in", bytes.ToArray());
    });

    /// <summary>The font at a size in pixels (or canvas units, when measuring in canvas space).</summary>
    public SpriteFontBase GetFont(float size)
    {
        lock (gate) return FontSystem.GetFont(MathF.Max(1f, size));
    }

    /// <summary>Breaks <paramref name="text"/> into lines at '\n' and, when it is finite, at spaces so that no line
    /// is wider than <paramref name="wrapWidth"/> (a single word wider than that stays whole).</summary>
    public TextLayout Layout(string text, float size, float wrapWidth = float.PositiveInfinity)
    {
        var key = new LayoutKey(text, size, wrapWidth);
        lock (gate)
        {
            if (layouts.TryGetValue(key, out var cached)) return cached;
            if (layouts.Count >= MaxCachedLayouts) layouts.Clear();
            var layout = TextLayout.Build(FontSystem.GetFont(MathF.Max(1f, size)), text, wrapWidth);
            layouts[key] = layout;
            return layout;
        }
    }

    /// <summary>Width of the widest line and height of all lines, in the units of <paramref name="size"/>.</summary>
    public Vector2 Measure(string text, float size, float wrapWidth = float.PositiveInfinity) => Layout(text, size, wrapWidth).Size;

    public override string ToString() => $"Font '{Name}'";

    readonly record struct LayoutKey(string Text, float Size, float WrapWidth);
}
