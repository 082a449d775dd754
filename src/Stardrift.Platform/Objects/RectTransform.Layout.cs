using Microsoft.Xna.Framework;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Objects;

public partial class RectTransform
{
    Rect rect = new(-50, -50, 100, 100);
    /// <summary>Where the layout last put the pivot (local x, y); a different local position means someone moved it.</summary>
    Vector2 placedAt;

    /// <summary>The parent's rectangle in the parent's space; an element outside any rectangle is anchored to its
    /// parent's origin with no span.</summary>
    Rect ParentRect => Parent is RectTransform p ? p.rect : default;

    /// <summary>Takes a direct move of the local position into the anchored position.</summary>
    void AbsorbExternalMove()
    {
        var local = LocalPosition;
        if (local.X == placedAt.X && local.Y == placedAt.Y) return;
        anchoredPosition += new Vector2(local.X - placedAt.X, local.Y - placedAt.Y);
        placedAt = new Vector2(local.X, local.Y);
    }

    /// <summary>The anchors' reference point and the anchors' span in the parent's space.</summary>
    void AnchorFrame(Rect parent, out Vector2 reference, out Vector2 span)
    {
        span = (anchorMax - anchorMin) * parent.Size;
        reference = parent.Min + anchorMin * parent.Size + span * pivot;
    }

    /// <summary>Places this element from its anchors and, when its rectangle changed, its children after it.</summary>
    void Recalculate()
    {
        AnchorFrame(ParentRect, out var reference, out var span);
        var size = span + sizeDelta;
        var local = reference + anchoredPosition;
        placedAt = local;
        var current = LocalPosition;
        if (current.X != local.X || current.Y != local.Y) LocalPosition = new Vector3(local, current.Z);

        var next = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        if (next == rect) return;
        bool resized = next.Size != rect.Size;
        rect = next;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) child.Relayout();
        if (resized) NotifyResized();
    }

    /// <summary>Lays this element out again against its parent, keeping any direct move made since the last layout.</summary>
    internal void Relayout()
    {
        AbsorbExternalMove();
        Recalculate();
    }

    /// <summary>After a move under a new parent that keeps the world placement: the pivot stays where it is and the
    /// rectangle keeps its size, whatever the new parent's rectangle.</summary>
    void KeepPlacementInNewParent()
    {
        AnchorFrame(ParentRect, out var reference, out var span);
        var local = LocalPosition;
        anchoredPosition = new Vector2(local.X, local.Y) - reference;
        sizeDelta = rect.Size - span;
        placedAt = new Vector2(local.X, local.Y);
    }
}
