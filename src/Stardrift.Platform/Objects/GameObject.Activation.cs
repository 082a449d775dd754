namespace Stardrift.Platform.Objects;

public sealed partial class GameObject
{
    bool activeSelf = true;
    bool activeInHierarchy = true;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and all its parents are active (a template's own flags count the same way).</summary>
    public bool ActiveInHierarchy => activeInHierarchy && !IsDestroyed;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    [ThreadStatic] static Stack<List<GameObject>>? changeLists;

    /// <summary>Brings the subtree's active-in-hierarchy flags up to date, then calls the lifecycle of every object
    /// whose flag changed, parents first: by the time any OnEnable or OnDisable runs, the whole subtree already
    /// reports its new state.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var lists = changeLists ??= new Stack<List<GameObject>>();
        var changed = lists.Count > 0 ? lists.Pop() : new List<GameObject>();
        try
        {
            CollectActivityChanges(changed);
            for (int i = 0; i < changed.Count; i++)
            {
                var obj = changed[i];
                if (obj.Scene is not { IsLoaded: true } scene) continue;
                // Read the flag now: an earlier OnEnable or OnDisable may have switched this object again.
                if (obj.ActiveInHierarchy) scene.Engine.Lifecycle.Activate(obj, recursive: false);
                else scene.Engine.Lifecycle.Deactivate(obj);
            }
        }
        finally
        {
            changed.Clear();
            lists.Push(changed);
        }
    }

    void CollectActivityChanges(List<GameObject> changed)
    {
        bool now = activeSelf && (Transform.Parent?.GameObject.activeInHierarchy ?? true);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        changed.Add(this);
        foreach (var child in Transform.children) child.GameObject.CollectActivityChanges(changed);
    }

    internal void OnComponentToggled(Component component)
    {
        if (Scene is not { IsLoaded: true } scene || !ActiveInHierarchy) return;
        if (component.Enabled) scene.Engine.Lifecycle.Activate(component);
        else scene.Engine.Lifecycle.Disable(component);
    }
}

public sealed partial class GameObject
{
    /// <summary>For copies being built outside any scene: no lifecycle runs.</summary>
    internal void CopyActiveSelf(bool value)
    {
        activeSelf = value;
        activeInHierarchy = value;
    }

    /// <summary>Recomputes the flags of the whole subtree (a copy's children were built before their parent was
    /// attached, so their flags are stale) without any lifecycle call.</summary>
    internal void RecomputeActiveSilently()
    {
        activeInHierarchy = activeSelf && (Transform.Parent?.GameObject.activeInHierarchy ?? true);
        foreach (var child in Transform.children) child.GameObject.RecomputeActiveSilently();
    }
}
