using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>Lines its active children up left to right in hierarchy order, inside <see cref="Padding"/> and
/// <see cref="Spacing"/> apart. It lays out again at once whenever a child is added, removed, reordered, switched
/// on or off, destroyed or resized, and when its own rectangle changes size; inactive children take no space.
/// Children keep their own sizes unless <see cref="ChildControlWidth"/> / <see cref="ChildControlHeight"/> say
/// otherwise; with <see cref="FitWidthToChildren"/> the group's own width follows the row (a scroll view's content).</summary>
public sealed class HorizontalLayoutGroup() : LayoutGroup(UiAlignment.TopLeft)
{
    bool childControlWidth, childControlHeight, childForceExpandWidth, fitWidthToChildren;

    /// <summary>With <see cref="ChildForceExpandWidth"/>, children share the free width equally; alone, they keep their widths.</summary>
    public bool ChildControlWidth { get => childControlWidth; set { childControlWidth = value; LayoutNow(); } }
    /// <summary>Children are stretched to the padded height.</summary>
    public bool ChildControlHeight { get => childControlHeight; set { childControlHeight = value; LayoutNow(); } }
    /// <summary>Spare width is shared between the children's slots (their sizes too, when the group controls width).</summary>
    public bool ChildForceExpandWidth { get => childForceExpandWidth; set { childForceExpandWidth = value; LayoutNow(); } }
    /// <summary>Sets the group's own width to the row's (padding included); spare width then no longer exists.</summary>
    public bool FitWidthToChildren { get => fitWidthToChildren; set { fitWidthToChildren = value; LayoutNow(); } }

    /// <summary>Width of the row of children, padding included, as last laid out.</summary>
    public float RowWidth { get; private set; }

    private protected override void Arrange(RectTransform rt)
    {
        var row = Children;
        float spacing = Spacing;
        var padding = Padding;
        var childAlignment = ChildAlignment;

        float gaps = spacing * Math.Max(row.Count - 1, 0);
        float childrenWidth = 0;
        foreach (var child in row) childrenWidth += child.Rect.Width;
        if (fitWidthToChildren)
        {
            RowWidth = padding.Left + padding.Right + childrenWidth + gaps;
            FitOwnWidth(rt, RowWidth);
        }

        var rect = rt.Rect;
        float innerWidth = rect.Width - padding.Left - padding.Right;
        float innerHeight = rect.Height - padding.Top - padding.Bottom;
        bool share = childForceExpandWidth && !fitWidthToChildren && row.Count > 0;
        float sharedWidth = share ? Math.Max(0f, (innerWidth - gaps) / row.Count) : 0f;
        float extraPerSlot = share && !childControlWidth ? Math.Max(0f, innerWidth - gaps - childrenWidth) / row.Count : 0f;

        float total = gaps;
        foreach (var child in row) total += share && childControlWidth ? sharedWidth : child.Rect.Width + extraPerSlot;
        if (!fitWidthToChildren) RowWidth = total + padding.Left + padding.Right;

        float fx = childAlignment.Horizontal(), fy = childAlignment.Vertical();
        float x = rect.Left + padding.Left + Math.Max(0f, innerWidth - total) * fx;
        float bottom = rect.Bottom + padding.Bottom;
        foreach (var child in row)
        {
            float w = share && childControlWidth ? sharedWidth : child.Rect.Width;
            float slot = share && !childControlWidth ? w + extraPerSlot : w;
            float h = childControlHeight ? innerHeight : child.Rect.Height;
            float left = x + (slot - w) * fx;
            float yBottom = bottom + (innerHeight - h) * fy;
            // Anchored to the parent's top-left corner, as the row reads from there.
            var pivot = child.Pivot;
            var anchored = new Vector2(left + pivot.X * w - rect.Left, yBottom + pivot.Y * h - rect.Top);
            child.SetPlacement(new Vector2(0, 1), new Vector2(0, 1), anchored, new Vector2(w, h));
            x += slot + spacing;
        }
    }

    static void FitOwnWidth(RectTransform rt, float width)
    {
        float span = rt.Rect.Width - rt.SizeDelta.X;
        var size = rt.SizeDelta;
        if (size.X != width - span) rt.SizeDelta = new Vector2(width - span, size.Y);
    }
}
