using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>Stacks its active children top to bottom in hierarchy order, inside <see cref="Padding"/> and
/// <see cref="Spacing"/> apart, each at its own size, placed across by <see cref="ChildAlignment"/>; inactive children
/// take no space, so hiding one closes the gap (see <see cref="LayoutGroup"/>). With <see cref="FitHeightToChildren"/> the group's own height follows
/// the column (growing about its pivot), so a dialog's panel is never taller than what it holds.</summary>
public sealed class VerticalLayoutGroup() : LayoutGroup(UiAlignment.TopCenter)
{
    bool fitHeightToChildren;

    public bool FitHeightToChildren { get => fitHeightToChildren; set { fitHeightToChildren = value; LayoutNow(); } }

    private protected override void Arrange(RectTransform rt)
    {
        var column = Children;
        float spacing = Spacing;
        var padding = Padding;
        var childAlignment = ChildAlignment;

        float total = spacing * Math.Max(column.Count - 1, 0);
        foreach (var child in column) total += child.Rect.Height;
        if (fitHeightToChildren)
        {
            float height = padding.Top + padding.Bottom + total;
            float span = rt.Rect.Height - rt.SizeDelta.Y;
            if (rt.SizeDelta.Y != height - span) rt.SizeDelta = new Vector2(rt.SizeDelta.X, height - span);
        }

        var rect = rt.Rect;
        float innerWidth = rect.Width - padding.Left - padding.Right;
        float innerHeight = rect.Height - padding.Top - padding.Bottom;
        float fx = childAlignment.Horizontal(), fy = childAlignment.Vertical();
        float top = rect.Top - padding.Top - Math.Max(0f, innerHeight - total) * (1f - fy);
        foreach (var child in column)
        {
            var size = child.Rect.Size;
            float left = rect.Left + padding.Left + (innerWidth - size.X) * fx;
            var pivot = child.Pivot;
            // Anchored to the parent's top-left corner, as the column reads from there.
            var anchored = new Vector2(left + pivot.X * size.X - rect.Left, top - (1f - pivot.Y) * size.Y - rect.Top);
            child.SetPlacement(new Vector2(0, 1), new Vector2(0, 1), anchored, size);
            top -= size.Y + spacing;
        }
    }
}
