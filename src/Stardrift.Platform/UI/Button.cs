namespace Stardrift.Platform.UI;

/// <summary>Raises <see cref="OnClick"/> when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public event Action? OnClick;

    /// <summary>This screen's way back: the <see cref="Input.UiActions.Back"/> action (Escape, the gamepad's B)
    /// clicks the frontmost back button that the pointer could reach.</summary>
    public bool IsBackButton;

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick?.Invoke();
    }
}
