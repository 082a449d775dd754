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

    internal void RefreshActiveInHierarchy()
    {
        bool now = activeSelf && (Transform.Parent?.GameObject.activeInHierarchy ?? true);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        var live = Scene is { IsLoaded: true } ? Scene.Engine : null;
        if (live is not null && !now) live.Lifecycle.Deactivate(this);
        // Parent first on activation, children first would break Awake ordering expectations.
        if (live is not null && now) live.Lifecycle.Activate(this, recursive: false);
        foreach (var child in Transform.children) child.GameObject.RefreshActiveInHierarchy();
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

    internal void RecomputeActiveSilently() =>
        activeInHierarchy = activeSelf && (Transform.Parent?.GameObject.activeInHierarchy ?? true);
}
