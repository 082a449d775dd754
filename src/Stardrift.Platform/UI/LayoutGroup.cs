using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>What the layout groups share: their active children (inactive ones take no space), the padding, the
/// spacing and the alignment, and laying out again at once whenever a child is added, removed, reordered, switched on
/// or off, destroyed or resized, and when the group's own rectangle changes size.</summary>
public abstract class LayoutGroup : Component, IRectLayoutListener
{
    float spacing;
    Padding padding;
    UiAlignment childAlignment;
    bool layingOut;

    private protected LayoutGroup(UiAlignment alignment) => childAlignment = alignment;

    /// <summary>The active children in hierarchy order, while <see cref="Arrange"/> runs.</summary>
    private protected readonly List<RectTransform> Children = new();

    public float Spacing { get => spacing; set { spacing = value; LayoutNow(); } }
    public Padding Padding { get => padding; set { padding = value; LayoutNow(); } }
    /// <summary>Where the children sit when they do not fill the group, and where each sits across it.</summary>
    public UiAlignment ChildAlignment { get => childAlignment; set { childAlignment = value; LayoutNow(); } }

    public void OnRectSizeChanged() => LayoutNow();
    public void OnChildLayoutChanged() => LayoutNow();

    protected internal override void OnEnable() => LayoutNow();

    /// <summary>Places the children now; changes call this already, so it is only needed after moving children by hand.</summary>
    public void LayoutNow()
    {
        if (layingOut || !Enabled || IsDestroyed || GameObject.RectTransform is not { } rt || !GameObject.ActiveInHierarchy) return;
        layingOut = true;
        try
        {
            Children.Clear();
            for (int i = 0; i < rt.children.Count; i++)
                if (rt.children[i] is RectTransform child && child.GameObject.ActiveSelf && !child.IsDestroyed) Children.Add(child);
            Arrange(rt);
        }
        finally
        {
            layingOut = false;
            Children.Clear();
        }
    }

    private protected abstract void Arrange(RectTransform rt);
}
