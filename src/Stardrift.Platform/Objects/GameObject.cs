using Stardrift.Platform.Hosting;
using Stardrift.Platform.Scenes;

namespace Stardrift.Platform.Objects;

/// <summary>A scene object: a name, a tag, a layer, a transform and an ordered list of components.
/// An object outside any scene is a template: it can be copied but gets no lifecycle calls.</summary>
public sealed partial class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = new();
    int layer;

    public GameObject(string name = "GameObject", bool isUi = false)
    {
        Name = name;
        Transform = isUi ? new RectTransform() : new Transform();
        Transform.GameObject = this;
        components.Add(Transform);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Transform Transform { get; private set; }
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene this object belongs to; null for templates and detached copies.</summary>
    public Scene? Scene { get; internal set; }
    public Engine? Engine => Scene?.Engine;

    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31");
            layer = value;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Destroys this object and its children at the end of the frame; it goes quiet at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (Engine is { } engine) engine.Destruction.Request(this);
        else DestroyDetached();
    }

    internal void MarkSubtreeDestroyed(List<GameObject> into)
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        into.Add(this);
        foreach (var c in components) c.MarkDestroyed();
        foreach (var child in Transform.children) child.GameObject.MarkSubtreeDestroyed(into);
    }

    void DestroyDetached()
    {
        var all = new List<GameObject>();
        MarkSubtreeDestroyed(all);
        Transform.SetParent(null, false);
    }

    public override string ToString() => $"GameObject '{Name}'";
}
