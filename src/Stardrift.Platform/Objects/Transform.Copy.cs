namespace Stardrift.Platform.Objects;

public partial class Transform
{
    internal void CopyPlacementFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }

    /// <summary>Hooks a copy under its copied parent while both are still outside any scene.</summary>
    internal void AttachDetachedChild(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
        GameObject.RecomputeActiveSilently();
        MarkDirty();
    }
}
