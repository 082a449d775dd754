using Microsoft.Xna.Framework;

namespace Stardrift.Platform.UI;

/// <summary>Narrows where an element takes input inside its rectangle (a hole in an overlay, a round button).
/// Answering false lets the pointer through to whatever is underneath.</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
