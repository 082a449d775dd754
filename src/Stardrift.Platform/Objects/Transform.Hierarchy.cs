/*
 * Moves a transform within the tree and looks up its place or its descendants. SetParent updates
 * the child lists, the scene's root list and the local placement first, then settles scene
 * membership and active state, so those last calls see the finished tree. Sibling indexes are
 * positions in the parent's child list, or in the scene's roots for an object without a parent.
 */
using Microsoft.Xna.Framework;

namespace Stardrift.Platform.Objects;

public partial class Transform
{
    /// <summary>Attaches this transform under <paramref name="parent"/> (null: to the scene root).
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // The walk starts at the new parent itself, so passing this transform is refused as well
        // as passing a descendant. It runs before anything changes, so a throw leaves the tree
        // intact.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot become its own descendant");

        var oldParent = Parent;
        // World values derive from the parent chain, so they must be read before Parent changes.
        Vector3 worldPos = Position;
        float worldRot = Rotation;
        Vector3 worldScale = LossyScale;
        var oldScene = GameObject.Scene;

        Parent?.children.Remove(this);
        if (Parent is null) oldScene?.RemoveRoot(GameObject);
        Parent = parent;
        parent?.children.Add(this);

        if (worldPositionStays)
        {
            // These setters convert through the new Parent. World scale 6 under a parent scale of
            // 2 becomes local 3.
            Position = worldPos;
            Rotation = worldRot;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }
        else MarkDirty();
        ParentChanged(oldParent, worldPositionStays);

        var newScene = parent is null ? oldScene : parent.GameObject.Scene;
        if (parent is null) newScene?.AddRoot(GameObject);
        if (newScene != oldScene) GameObject.SetSceneRecursive(newScene);
        GameObject.RefreshActiveInHierarchy();
        if (newScene != oldScene) GameObject.StartLifecycleIfLive();
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? GameObject.Scene?.RootIndexOf(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        // Clamped after the removal: with three children two remain, so int.MaxValue becomes 2 and
        // appends.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        SiblingOrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a slash-separated path of names, e.g. "Panel/Title".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            // The first live match wins with no backtracking, so a later sibling of the same name
            // is not tried.
            Transform? next = null;
            foreach (var child in current.children)
                if (child.GameObject.Name == part && !child.IsDestroyed) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>After this transform moved under another parent, before the move's lifecycle calls run.</summary>
    private protected virtual void ParentChanged(Transform? oldParent, bool worldPositionStays) { }

    /// <summary>After this transform's place among its siblings changed.</summary>
    private protected virtual void SiblingOrderChanged() { }

    static float SafeDivide(float a, float b) => b == 0 ? a : a / b;
}
