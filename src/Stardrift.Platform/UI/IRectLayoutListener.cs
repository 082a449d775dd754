namespace Stardrift.Platform.UI;

/// <summary>A component that arranges or follows an element's rectangle (a layout group, a scroll view). Its calls
/// come at once, in the same frame as the change, also while a scene is still being built.</summary>
public interface IRectLayoutListener
{
    /// <summary>The rectangle of this listener's own element changed size.</summary>
    void OnRectSizeChanged();

    /// <summary>A child was added, removed, reordered, switched on or off, destroyed, or changed size.</summary>
    void OnChildLayoutChanged();
}
