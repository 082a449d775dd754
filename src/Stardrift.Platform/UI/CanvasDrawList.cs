using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>A canvas's active elements in drawing order (depth first: parents, then children, earlier siblings
/// first), each with the canvas group and the mask it sits under. Rebuilt only when the tree changes; the groups'
/// combined values are refreshed once a frame, since tweens change them freely.</summary>
internal sealed class CanvasDrawList
{
    internal readonly record struct Node(RectTransform Rect, int Group, int Clip);

    internal struct GroupNode
    {
        public CanvasGroup Group;
        public int Parent;
        public float Alpha;
        public bool Interactable;
        public bool Blocks;
    }

    internal readonly record struct ClipNode(RectTransform Rect, int Parent);

    readonly List<Node> nodes = new();
    readonly List<GroupNode> groups = new();
    readonly List<ClipNode> clips = new();
    /// <summary>Each mask's screen rectangle within those above it, as of the last <see cref="RefreshClips"/>.</summary>
    readonly List<Rect> clipRects = new();
    readonly List<Transform> ancestors = new();

    public bool Dirty = true;
    public int Count => nodes.Count;
    public Node this[int index] => nodes[index];

    public void Rebuild(Canvas canvas)
    {
        nodes.Clear();
        groups.Clear();
        clips.Clear();
        Dirty = false;
        var root = canvas.GameObject.RectTransform;
        if (root is null || !canvas.GameObject.ActiveInHierarchy) return;
        AddAncestorScopes(root, out int group, out int clip);
        Visit(root, root, group, clip);
    }

    /// <summary>Groups and masks above a nested canvas still act on it.</summary>
    void AddAncestorScopes(Transform root, out int group, out int clip)
    {
        group = -1;
        clip = -1;
        ancestors.Clear();
        for (var t = root.Parent; t is not null; t = t.Parent) ancestors.Add(t);
        for (int i = ancestors.Count - 1; i >= 0; i--)
        {
            var obj = ancestors[i].GameObject;
            if (UiTree.GetEnabled<CanvasGroup>(obj) is { } g) group = AddGroup(g, group);
            if (UiTree.GetEnabled<RectMask>(obj) is not null && obj.RectTransform is { } r) clip = AddClip(r, clip);
        }
        ancestors.Clear();
    }

    void Visit(RectTransform rt, RectTransform root, int group, int clip)
    {
        var obj = rt.GameObject;
        if (!obj.ActiveInHierarchy) return;
        if (rt != root && UiTree.GetEnabled<Canvas>(obj) is not null) return; // drawn by its own canvas
        if (UiTree.GetEnabled<CanvasGroup>(obj) is { } g) group = AddGroup(g, group);
        nodes.Add(new Node(rt, group, clip));
        if (UiTree.GetEnabled<RectMask>(obj) is not null) clip = AddClip(rt, clip);
        var children = rt.children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child) Visit(child, root, group, clip);
    }

    int AddGroup(CanvasGroup g, int parent)
    {
        groups.Add(new GroupNode { Group = g, Parent = g.IgnoreParentGroups ? -1 : parent });
        return groups.Count - 1;
    }

    int AddClip(RectTransform rt, int parent)
    {
        clips.Add(new ClipNode(rt, parent));
        return clips.Count - 1;
    }

    /// <summary>Combines each group with those above it; parents come before their children in the list.</summary>
    public void RefreshGroups()
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(groups);
        for (int i = 0; i < span.Length; i++)
        {
            ref var g = ref span[i];
            bool on = g.Group.IsActiveAndEnabled;
            float alpha = on ? Math.Clamp(g.Group.Alpha, 0f, 1f) : 1f;
            bool interactable = !on || g.Group.Interactable;
            bool blocks = !on || g.Group.BlocksRaycasts;
            if (g.Parent >= 0)
            {
                ref var p = ref span[g.Parent];
                alpha *= p.Alpha;
                interactable &= p.Interactable;
                blocks &= p.Blocks;
            }
            g.Alpha = alpha;
            g.Interactable = interactable;
            g.Blocks = blocks;
        }
    }

    public float AlphaOf(in Node n) => n.Group < 0 ? 1f : groups[n.Group].Alpha;
    public bool InteractableOf(in Node n) => n.Group < 0 || groups[n.Group].Interactable;
    public bool BlocksOf(in Node n) => n.Group < 0 || groups[n.Group].Blocks;

    /// <summary>Whether a canvas point lies inside every mask above the node.</summary>
    public bool ClipContains(in Node n, Vector2 canvasPoint)
    {
        for (int c = n.Clip; c >= 0; c = clips[c].Parent)
            if (!clips[c].Rect.ContainsCanvasPoint(canvasPoint)) return false;
        return true;
    }

    /// <summary>Works out where each mask lets drawing through this frame (masks move with scrolling and tweens);
    /// a mask comes after the masks above it in the list.</summary>
    public void RefreshClips(float scale)
    {
        clipRects.Clear();
        for (int i = 0; i < clips.Count; i++)
        {
            var own = clips[i].Rect.WorldRect.Scaled(scale);
            clipRects.Add(clips[i].Parent >= 0 ? own.Intersection(clipRects[clips[i].Parent]) : own);
        }
    }

    /// <summary>The screen rectangle a node is drawn within (null: anywhere), as of the last <see cref="RefreshClips"/>.</summary>
    public Rect? ScreenClipOf(in Node n) => n.Clip < 0 ? null : clipRects[n.Clip];

    /// <summary>Whether the node's bounds touch every mask above it (nodes wholly outside are not drawn at all).</summary>
    public bool ClipOverlaps(in Node n)
    {
        if (n.Clip < 0) return true;
        var bounds = n.Rect.WorldRect;
        for (int c = n.Clip; c >= 0; c = clips[c].Parent)
            if (!clips[c].Rect.WorldRect.Overlaps(bounds)) return false;
        return true;
    }
}
