using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.UI;

/// <summary>Something that shows one sprite: a world sprite renderer or a UI image. The animator writes its
/// frames through this, so it works the same on both.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}

/// <summary>Finds what shows the sprite on an object: a component that is itself an <see cref="ISpriteTarget"/>,
/// a <see cref="SpriteRenderer"/> or an <see cref="Image"/>, the first of these in component order.</summary>
public static class SpriteTargets
{
    /// <summary>The sprite target on <paramref name="obj"/> and the component behind it, or nulls when it has none.</summary>
    public static ISpriteTarget? Find(GameObject obj, out Component? owner)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (For(c) is { } target)
            {
                owner = c;
                return target;
            }
        }
        owner = null;
        return null;
    }

    /// <summary>Wraps one component as a sprite target; null when it shows no sprite.</summary>
    public static ISpriteTarget? For(Component component) => component switch
    {
        ISpriteTarget own => own,
        SpriteRenderer renderer => new SpriteRendererTarget(renderer),
        Image image => new ImageTarget(image),
        _ => null,
    };

    sealed class SpriteRendererTarget(SpriteRenderer renderer) : ISpriteTarget
    {
        public Sprite? Sprite
        {
            get => renderer.Sprite;
            set => renderer.Sprite = value;
        }
    }

    sealed class ImageTarget(Image image) : ISpriteTarget
    {
        public Sprite? Sprite
        {
            get => image.Sprite;
            set => image.Sprite = value;
        }
    }
}
