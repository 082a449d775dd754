using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Hosting;

public sealed partial class Engine
{
    /// <summary>Copies a template (or a live object) at a world position with the given z rotation, under
    /// <paramref name="parent"/> keeping that world position, or as a root of the active scene.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, float rotation = 0f, Transform? parent = null)
    {
        var copy = TemplateCopier.Copy(template);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        if (parent is not null) copy.Transform.SetParent(parent, worldPositionStays: true);
        else (Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is active to hold the copy")).Add(copy);
        return copy;
    }

    /// <summary>Copies a template under a parent, keeping the template's local placement.</summary>
    public GameObject Instantiate(GameObject template, Transform parent)
    {
        var copy = TemplateCopier.Copy(template);
        copy.Transform.SetParent(parent, worldPositionStays: false);
        return copy;
    }

    /// <summary>Copies the object that carries <paramref name="template"/> and returns the matching component of the copy.</summary>
    public T Instantiate<T>(T template, Transform parent) where T : Component
    {
        int index = template.GameObject.components.IndexOf(template);
        var copy = Instantiate(template.GameObject, parent);
        return (T)copy.components[index];
    }

    /// <summary>A detached deep copy (a template of a template); no lifecycle runs until it joins a scene.</summary>
    public static GameObject CopyDetached(GameObject source) => TemplateCopier.Copy(source);
}
