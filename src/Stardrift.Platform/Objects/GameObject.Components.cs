/*
 * Keeps a game object's ordered component list and answers lookups over the object, its subtree
 * and its parents. Every add ends in one internal overload, which links the component, lists it
 * and, in a loaded scene, activates it. Destroying marks a component first and unlists it later or
 * at once, so each lookup filters on the destroyed mark. All searches build on the single-object
 * ones, and matches come in the order components were added.
 */
namespace Stardrift.Platform.Objects;

public sealed partial class GameObject
{
    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component component)
    {
        // The constructor has already put the transform in the list, so any further one is refused
        // here.
        if (component is Transform) throw new InvalidOperationException("An object has exactly one transform");
        component.GameObject = this;
        components.Add(component);
        // Activation comes last because Awake may already use the owner and look itself up in the
        // list.
        if (Scene is { IsLoaded: true } && ActiveInHierarchy) Scene.Engine.Lifecycle.Activate(component);
        return component;
    }

    /// <summary>Removes one component at the end of the frame; it goes quiet at once.</summary>
    public void DestroyComponent(Component component)
    {
        if (component.GameObject != this || component is Transform || component.IsDestroyed) return;
        // Marking first hides the component from lookups while it still sits in the list awaiting
        // the end of the frame.
        component.MarkDestroyed();
        if (Engine is { } engine) engine.Destruction.Request(component);
        else components.Remove(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends without clearing, which lets the subtree search gather into one list.
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>Depth-first, this object first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object's descendants are inactive in the hierarchy too, so stopping here
        // skips the whole branch.
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.children)
            if (child.GameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.children) child.GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Activity is not checked, so components on inactive parents are found as well.
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }
}
