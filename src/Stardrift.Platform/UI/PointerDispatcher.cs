using Stardrift.Platform.Input;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>Turns the mouse into pointer events, once a frame: enter and exit along the hovered element's parent
/// chain, down and up, a click when the release lands on the handler that took the down, drags past a threshold,
/// and the wheel. An element in a group that is not interactable takes the pointer and does nothing with it.</summary>
internal sealed class PointerDispatcher(UiSystem ui)
{
    List<GameObject> hovered = new();
    List<GameObject> nextHovered = new();
    GameObject? downTarget, clickCandidate, dragTarget;
    bool pressOnUi, eligibleForClick;

    public PointerEventData Data { get; } = new();
    public float DragThreshold = 10f;

    public void Process(InputService input)
    {
        var position = input.MousePosition;
        var hit = ui.Raycast(position, out bool interactable);
        var target = interactable ? hit : null;
        Data.Delta = position - Data.Position;
        Data.Position = position;
        Data.ScrollDelta = input.ScrollDelta;
        Data.Hovered = hit;
        Data.Button = 0;

        UpdateHover(target);
        if (input.GetMouseButtonDown(0)) Press(hit, target);
        if (pressOnUi)
        {
            input.ConsumePointer();
            if (Data.IsPressed) TrackDrag();
        }
        if (input.GetMouseButtonUp(0)) Release(target);
        if (Data.ScrollDelta != 0 && target is not null) UiEvents.Send(target, Data, UiEvents.Scroll);
    }

    void UpdateHover(GameObject? target)
    {
        nextHovered.Clear();
        for (var t = target?.Transform; t is not null; t = t.Parent) nextHovered.Add(t.GameObject);
        for (int i = 0; i < hovered.Count; i++)
            if (!nextHovered.Contains(hovered[i]) && hovered[i].IsAlive()) UiEvents.SendTo(hovered[i], Data, UiEvents.PointerExit);
        for (int i = nextHovered.Count - 1; i >= 0; i--)
            if (!hovered.Contains(nextHovered[i])) UiEvents.SendTo(nextHovered[i], Data, UiEvents.PointerEnter);
        (hovered, nextHovered) = (nextHovered, hovered);
    }

    void Press(GameObject? hit, GameObject? target)
    {
        if (hit is null) return;
        pressOnUi = true;
        if (target is null) return; // swallowed by a group that is not interactable
        Data.IsPressed = true;
        Data.PressPosition = Data.Position;
        downTarget = UiEvents.Send(target, Data, UiEvents.PointerDown);
        clickCandidate = UiEvents.FindHandler<IPointerClickHandler>(target);
        dragTarget = UiEvents.FindHandler<IDragHandler>(target);
        Data.PointerPress = downTarget ?? clickCandidate;
        Data.PointerDrag = dragTarget;
        eligibleForClick = clickCandidate is not null;
    }

    void TrackDrag()
    {
        if (!dragTarget.IsAlive()) return;
        if (!Data.Dragging && (Data.Position - Data.PressPosition).LengthSquared() >= DragThreshold * DragThreshold)
        {
            Data.Dragging = true;
            UiEvents.SendTo(dragTarget, Data, UiEvents.BeginDrag);
            // A drag owned by someone else (a scroll view under a card's button) takes the press from the button.
            if (downTarget is not null && downTarget != dragTarget)
            {
                if (downTarget.IsAlive()) UiEvents.SendTo(downTarget, Data, UiEvents.PointerUp);
                downTarget = null;
            }
            if (clickCandidate != dragTarget) eligibleForClick = false;
        }
        if (Data.Dragging && Data.Delta != default) UiEvents.SendTo(dragTarget, Data, UiEvents.Drag);
    }

    void Release(GameObject? target)
    {
        if (Data.IsPressed)
        {
            if (downTarget.IsAlive()) UiEvents.SendTo(downTarget, Data, UiEvents.PointerUp);
            if (eligibleForClick && clickCandidate.IsAlive() && UiEvents.FindHandler<IPointerClickHandler>(target) == clickCandidate)
                UiEvents.SendTo(clickCandidate, Data, UiEvents.PointerClick);
            if (Data.Dragging && dragTarget.IsAlive()) UiEvents.SendTo(dragTarget, Data, UiEvents.EndDrag);
        }
        Data.ResetPress();
        downTarget = clickCandidate = dragTarget = null;
        pressOnUi = eligibleForClick = false;
    }
}
