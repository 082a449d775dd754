using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Rendering;

/// <summary>Gets the art of a part of the scene (a screen, a template) decoded on worker threads ahead of its first
/// draw, so that showing it later neither waits for its pixels nor shows it without them.</summary>
public static class ImagePrefetch
{
    public static void Under(GameObject root)
    {
        foreach (var image in root.GetComponentsInChildren<UI.Image>(includeInactive: true)) image.Sprite?.Image.Prefetch();
        foreach (var sprite in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) sprite.Sprite?.Image.Prefetch();
    }
}
