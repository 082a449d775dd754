using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Scenes;

/// <summary>A named set of root objects. Objects added to a loaded scene start their lifecycle at once.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();

    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Engine Engine { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }

    /// <summary>The game time at which the scene finished loading.</summary>
    internal double LoadedAt { get; set; }

    /// <summary>A scene kept while others replace all loaded scenes (its objects are switched off by their owner).</summary>
    public bool SurvivesSingleLoads { get; set; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    public GameObject CreateObject(string name, Transform? parent = null, bool isUi = false)
    {
        var obj = new GameObject(name, isUi);
        if (parent is null) Add(obj);
        else obj.Transform.SetParent(parent, false);
        return obj;
    }

    /// <summary>Adds a detached object (and its children) as a root of this scene.</summary>
    public void Add(GameObject obj)
    {
        if (obj.Transform.Parent is not null) obj.Transform.SetParent(null, true);
        if (obj.Scene == this && roots.Contains(obj)) return;
        obj.Scene?.RemoveRoot(obj);
        AddRoot(obj);
        obj.MoveToScene(this);
    }

    internal void AddRoot(GameObject obj)
    {
        if (!roots.Contains(obj)) roots.Add(obj);
    }

    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);
    internal int RootIndexOf(GameObject obj) => roots.IndexOf(obj);

    public GameObject? Find(string name)
    {
        foreach (var root in roots)
            if (root.Name == name && !root.IsDestroyed) return root;
        return null;
    }

    public override string ToString() => $"Scene '{Name}' (#{BuildIndex})";
}
