namespace Stardrift.Platform.Rendering;

/// <summary>The enabled sprite renderers in drawing order: lower sorting orders first, within one order farther (larger
/// world z) first, and otherwise in the order they were switched on. The order is kept from frame to frame: each draw
/// drops the renderers that left, takes in the new ones and re-reads the sort key of a renderer only when its order
/// or its placement changed, so a frame in which nothing changes order sorts nothing, and one in which a few change
/// moves only those.</summary>
public sealed class RenderRegistry
{
    // Past this many out-of-place renderers a full sort is cheaper than moving each into place.
    const int FewChanges = 32;

    readonly List<SpriteRenderer> ordered = new();
    readonly List<SpriteRenderer> arriving = new();
    readonly Comparison<SpriteRenderer> compare = SpriteRenderer.CompareDrawingOrder;
    int leaving;
    long nextSequence;

    /// <summary>The enabled renderers, in drawing order as of the last <see cref="InDrawingOrder"/>, plus newcomers.</summary>
    public IReadOnlyList<SpriteRenderer> Sprites => InDrawingOrder();

    internal void Add(SpriteRenderer r)
    {
        switch (r.Slot.Registration)
        {
            case DrawingSlot.Listed.Leaving:
                r.Slot.Registration = DrawingSlot.Listed.InOrder;
                leaving--;
                break;
            case DrawingSlot.Listed.No:
                r.Slot.Registration = DrawingSlot.Listed.Arriving;
                r.Slot.Sequence = nextSequence++;
                arriving.Add(r);
                break;
        }
    }

    internal void Remove(SpriteRenderer r)
    {
        switch (r.Slot.Registration)
        {
            case DrawingSlot.Listed.InOrder:
                r.Slot.Registration = DrawingSlot.Listed.Leaving;
                leaving++;
                break;
            case DrawingSlot.Listed.Arriving:
                r.Slot.Registration = DrawingSlot.Listed.No;
                arriving.Remove(r);
                break;
        }
    }

    /// <summary>Brings the drawing order up to date and returns it.</summary>
    public IReadOnlyList<SpriteRenderer> InDrawingOrder()
    {
        int outOfPlace = Refresh();
        foreach (var r in arriving)
        {
            r.Slot.Refresh(r);
            r.Slot.Registration = DrawingSlot.Listed.InOrder;
            if (ordered.Count > 0 && compare(ordered[^1], r) > 0) outOfPlace++;
            ordered.Add(r);
        }
        arriving.Clear();
        if (outOfPlace > FewChanges) ordered.Sort(compare);
        else if (outOfPlace > 0) InsertionSort();
        return ordered;
    }

    /// <summary>Drops the renderers that left, re-reads changed keys, and counts the places where the order breaks.</summary>
    int Refresh()
    {
        int kept = 0, breaks = 0;
        SpriteRenderer? previous = null;
        for (int i = 0; i < ordered.Count; i++)
        {
            var r = ordered[i];
            if (r.Slot.Registration == DrawingSlot.Listed.Leaving)
            {
                r.Slot.Registration = DrawingSlot.Listed.No;
                continue;
            }
            r.Slot.Refresh(r);
            if (previous is not null && compare(previous, r) > 0) breaks++;
            ordered[kept++] = r;
            previous = r;
        }
        if (kept < ordered.Count) ordered.RemoveRange(kept, ordered.Count - kept);
        leaving = 0;
        return breaks;
    }

    void InsertionSort()
    {
        for (int i = 1; i < ordered.Count; i++)
        {
            var r = ordered[i];
            int j = i - 1;
            while (j >= 0 && compare(ordered[j], r) > 0)
            {
                ordered[j + 1] = ordered[j];
                j--;
            }
            ordered[j + 1] = r;
        }
    }
}
