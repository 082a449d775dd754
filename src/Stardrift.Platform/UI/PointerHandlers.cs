namespace Stardrift.Platform.UI;

// The pointer contracts a UI component can implement. The UI system finds each on the element under the pointer
// or, failing that, on the nearest parent that has one, and calls every enabled component there that implements it.

/// <summary>Marks a component that takes pointer events; an element with one takes input over its rectangle.</summary>
public interface IEventSystemHandler { }

public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData e);
}

/// <summary>Sent to the object that got the down, wherever the pointer is released.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>Sent when the pointer is released over the same handler that got the down, unless a drag on another
/// object took the press over.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>Enter and exit are sent to each object on the hovered element's parent chain as it joins or leaves the chain.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData e);
}

/// <summary>Sent once the pressed pointer has moved past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData e);
}

/// <summary>Sent every frame the pointer moves during a drag; the drag's owner is the object holding this handler.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData e);
}

/// <summary>Mouse wheel over the element: <see cref="PointerEventData.ScrollDelta"/> notches, positive away from the user.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData e);
}

/// <summary>A direction the keys or the gamepad move the focus in.</summary>
public enum MoveDirection
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>A focused control that uses a direction itself (a slider adjusted by left and right): returning true
/// keeps the focus where it is.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    bool OnMove(MoveDirection direction);
}
