using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>Base of the controls the pointer works: tracks hover and press, and tints its target graphic by state
/// (normal, highlighted under the pointer, pressed, disabled). A control that is not interactable, or sits in a
/// canvas group that is not, still takes the pointer but does nothing.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool interactable = true;
    bool pointerInside;
    bool pointerDown;

    /// <summary>Tinted by state; the graphic on this object unless set.</summary>
    public Graphic? TargetGraphic;
    public SelectableColors Colors = SelectableColors.Default;
    /// <summary>Keys and the gamepad can move the focus to it (see <see cref="UiSystem.Focused"/>); off for a
    /// control the keys reach another way, such as a pause button that the pause key stands in for.</summary>
    public bool Focusable = true;
    /// <summary>The focus goes here first when a screen comes up under the keys or the gamepad.</summary>
    public bool IsDefaultFocus;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            ApplyTint();
        }
    }

    /// <summary>Interactable itself and not shut off by a canvas group above it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(GameObject);

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : pointerDown && pointerInside ? SelectionState.Pressed
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        pointerInside = pointerDown = false;
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        pointerInside = pointerDown = false;
        if (TargetGraphic is not null) TargetGraphic.Tint = Color.White;
    }

    /// <summary>Groups switch interactability without telling anyone, so the tint follows once a frame.</summary>
    protected internal override void LateUpdate() => ApplyTint();

    public virtual void OnPointerDown(PointerEventData e)
    {
        pointerDown = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        pointerDown = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        pointerInside = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        pointerInside = false;
        ApplyTint();
    }

    void ApplyTint()
    {
        if (TargetGraphic is not null) TargetGraphic.Tint = Colors.For(State);
    }
}
