using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Hosting;

/// <summary>Components that receive one kind of per-frame call. Adds and removes requested while the list is
/// walked are buffered and applied at <see cref="Apply"/>, so the walk never sees the list change.</summary>
internal sealed class CallList
{
    readonly List<Component> items = new();
    readonly List<Component> toAdd = new();
    readonly List<Component> toRemove = new();

    public int Count => items.Count;
    public Component this[int index] => items[index];

    public void Add(Component c)
    {
        if (!toRemove.Remove(c)) toAdd.Add(c);
    }

    public void Remove(Component c)
    {
        if (!toAdd.Remove(c)) toRemove.Add(c);
    }

    public void Apply()
    {
        if (toRemove.Count > 0)
        {
            foreach (var c in toRemove) items.Remove(c);
            toRemove.Clear();
        }
        if (toAdd.Count > 0)
        {
            items.AddRange(toAdd);
            toAdd.Clear();
        }
    }
}
