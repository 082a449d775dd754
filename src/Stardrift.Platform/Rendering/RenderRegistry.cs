namespace Stardrift.Platform.Rendering;

/// <summary>The enabled sprite renderers, for the window's renderer to sort and draw.</summary>
public sealed class RenderRegistry
{
    readonly List<SpriteRenderer> sprites = new();

    public IReadOnlyList<SpriteRenderer> Sprites => sprites;

    internal void Add(SpriteRenderer renderer) => sprites.Add(renderer);
    internal void Remove(SpriteRenderer renderer) => sprites.Remove(renderer);
}
