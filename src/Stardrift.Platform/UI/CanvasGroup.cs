using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.UI;

/// <summary>Fades and gates a whole subtree. Nested groups combine: alphas multiply, and any group above that is
/// not interactable, or does not block raycasts, wins, up to a group that ignores its parents.
/// A group that does not block raycasts lets the pointer through to whatever is underneath.</summary>
public sealed class CanvasGroup : Component, IFadable
{
    bool ignoreParentGroups;

    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set
        {
            if (ignoreParentGroups == value) return;
            ignoreParentGroups = value;
            UiTree.MarkCanvasesDirty(GameObject.Transform);
        }
    }

    protected internal override void OnEnable() => UiTree.MarkCanvasesDirty(Transform);
    protected internal override void OnDisable() => UiTree.MarkCanvasesDirty(Transform);

    /// <summary>Whether the groups on and above <paramref name="obj"/> let it be used.</summary>
    public static bool AllowsInteraction(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is not { IsActiveAndEnabled: true } group) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }
}
