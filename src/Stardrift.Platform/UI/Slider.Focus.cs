namespace Stardrift.Platform.UI;

/// <summary>The keys and the gamepad work a focused slider: left and right step it (and keep the focus on it), up and
/// down move the focus on as from any control.</summary>
public sealed partial class Slider : IMoveHandler
{
    public bool OnMove(MoveDirection direction)
    {
        if (direction is not (MoveDirection.Left or MoveDirection.Right) || !IsInteractable()) return false;
        Step(direction == MoveDirection.Right ? 1 : -1);
        return true;
    }
}
