namespace Stardrift.WindowTests;

/// <summary>A box of screen pixels, top-left origin; right and bottom are just outside it.</summary>
public readonly record struct ScreenBox(int Left, int Top, int Right, int Bottom)
{
    public static readonly ScreenBox Whole = new(0, 0, VirtualScreen.Width, VirtualScreen.Height);

    public override string ToString() => $"({Left}, {Top})-({Right}, {Bottom})";
}
