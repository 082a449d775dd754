using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>The pointer as one event sees it. Positions are screen pixels with y = 0 at the bottom. The UI system
/// reuses one instance for the mouse: copy what you need to keep.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }
    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; set; }
    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float ScrollDelta { get; set; }
    /// <summary>0 left, 1 right, 2 middle.</summary>
    public int Button { get; set; }
    public bool IsPressed { get; set; }
    public bool Dragging { get; set; }
    /// <summary>The topmost element under the pointer, before any handler lookup.</summary>
    public GameObject? Hovered { get; set; }
    /// <summary>The object that took the current press (its down handler).</summary>
    public GameObject? PointerPress { get; set; }
    /// <summary>The object that owns the current drag.</summary>
    public GameObject? PointerDrag { get; set; }
    /// <summary>True when sent from code rather than by the pointer.</summary>
    public bool IsSynthetic { get; set; }

    internal void ResetPress()
    {
        IsPressed = false;
        Dragging = false;
        PointerPress = null;
        PointerDrag = null;
    }
}
