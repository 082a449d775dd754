namespace Stardrift.ArtGen.Output;

/// <summary>Nine-slice borders in pixels.</summary>
public readonly record struct Slice(int Left, int Top, int Right, int Bottom)
{
    public static Slice All(int b) => new(b, b, b, b);

    public override string ToString() => $"nine-slice {Left},{Top},{Right},{Bottom}";
}

/// <summary>Catalog facts about one sprite; the pivot is normalised from the top-left, centre when absent.</summary>
public sealed record SpriteInfo(string Path, int Width, int Height, string Description, (float X, float Y)? Pivot, Slice? Slice);
