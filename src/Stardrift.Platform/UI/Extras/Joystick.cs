using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Input;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>An on-screen joystick: this element is the track, <see cref="Handle"/> a child element dragged inside it.
/// A press on the track or the handle puts the handle's centre under the pointer; a drag moves it; the release
/// recentres it. The deflection on each axis is the handle's offset from the track's centre over half the track's
/// size on that axis, clamped to -1..1. While no drag is on, the arrow keys, W/S (A/D), the gamepad and
/// <see cref="SetKeyboardInput"/> drive it, or, for an axis given <see cref="VerticalActions"/> or
/// <see cref="HorizontalActions"/>, those actions in place of the keys and gamepad; a drag takes precedence over
/// all of them.
/// <para>Snapping (<see cref="SnapVertical"/>): a deflection past <see cref="SnapDeadZone"/> either way becomes
/// -1 or 1, one within it (0.5 included) becomes 0. The handle is drawn at the value it reports.</para></summary>
public sealed class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const float SnapDeadZone = 0.5f;

    public RectTransform? Handle;
    /// <summary>Horizontal stays 0 and the handle moves up and down only.</summary>
    public bool VerticalOnly;
    public bool SnapVertical;
    public bool ReadKeyboard = true;
    public bool ReadGamepad = true;
    /// <summary>Stick deflections smaller than this read as 0.</summary>
    public float StickDeadZone = 0.2f;
    /// <summary>Actions that drive an axis by their strength in place of the built-in keys and gamepad, so the
    /// handle follows whatever the player has bound to them.</summary>
    public InputAxis? VerticalActions, HorizontalActions;

    Vector2 handleRest;
    Vector2 pointerValue;
    Vector2 externalInput;
    bool dragging;

    public float Vertical { get; private set; }
    public float Horizontal { get; private set; }
    public bool IsDragging => dragging;

    /// <summary>The handle's centre in screen pixels, y = 0 at the bottom.</summary>
    public Vector2 HandleScreenPosition => Handle.IsAlive() ? Handle.ScreenRect.Center : Track.ScreenRect.Center;

    RectTransform Track => GameObject.RectTransform
        ?? throw new InvalidOperationException($"Joystick on '{GameObject.Name}' needs a UI object (isUi: true)");

    /// <summary>Drives the joystick as held keys would (a gamepad read by the game, say): each value -1..1, held
    /// until set again; 0 lets go.</summary>
    public void SetKeyboardInput(float vertical, float horizontal = 0f) =>
        externalInput = new Vector2(Math.Clamp(horizontal, -1f, 1f), Math.Clamp(vertical, -1f, 1f));

    /// <summary>The deflection for a raw one-axis value with snapping applied as documented on the type.</summary>
    public static float Snap(float value) => MathF.Abs(value) > SnapDeadZone ? MathF.Sign(value) : 0f;

    protected internal override void Awake()
    {
        if (Handle.IsAlive()) handleRest = Handle.AnchoredPosition;
    }

    protected internal override void OnDisable()
    {
        dragging = false;
        pointerValue = Vector2.Zero;
        Apply(Vector2.Zero);
    }

    public void OnPointerDown(PointerEventData e)
    {
        dragging = true;
        FollowPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (dragging) FollowPointer(e.Position);
    }

    public void OnPointerUp(PointerEventData e)
    {
        dragging = false;
        pointerValue = Vector2.Zero;
        Apply(HeldInput());
    }

    protected internal override void Update()
    {
        var input = Engine.Input;
        // Drag events start past the UI's drag threshold; follow the pointer from the first pixel.
        if (dragging && input.GetMouseButton(0)) FollowPointer(input.MousePosition);
        else if (dragging) dragging = false;
        Apply(dragging ? pointerValue : HeldInput());
    }

    void FollowPointer(Vector2 screenPoint)
    {
        var track = Track;
        var half = track.Rect.Size / 2f;
        var offset = track.ScreenToLocal(screenPoint) - track.Rect.Center;
        pointerValue = new Vector2(Deflection(offset.X, half.X), Deflection(offset.Y, half.Y));
        Apply(pointerValue);
    }

    Vector2 HeldInput()
    {
        var value = externalInput;
        if (IsActiveAndEnabled)
        {
            var input = Engine.Input;
            value.Y += VerticalActions is { } vertical ? input.Actions.Axis(vertical) : BuiltInVertical(input);
            value.X += HorizontalActions is { } horizontal ? input.Actions.Axis(horizontal) : BuiltInHorizontal(input);
        }
        return new Vector2(Math.Clamp(value.X, -1f, 1f), Math.Clamp(value.Y, -1f, 1f));
    }

    float BuiltInVertical(InputService input)
    {
        float value = 0f;
        if (ReadKeyboard) value += Axis(input.GetKey(Keys.Up) || input.GetKey(Keys.W), input.GetKey(Keys.Down) || input.GetKey(Keys.S));
        if (!ReadGamepad) return value;
        bool up = input.GetPadButton(PadButton.DPadUp), down = input.GetPadButton(PadButton.DPadDown);
        return value + (up || down ? Axis(up, down) : DeadZoned(input.LeftStick.Y));
    }

    float BuiltInHorizontal(InputService input)
    {
        float value = 0f;
        if (ReadKeyboard) value += Axis(input.GetKey(Keys.Right) || input.GetKey(Keys.D), input.GetKey(Keys.Left) || input.GetKey(Keys.A));
        return ReadGamepad ? value + DeadZoned(input.LeftStick.X) : value;
    }

    void Apply(Vector2 raw)
    {
        Horizontal = VerticalOnly ? 0f : raw.X;
        Vertical = SnapVertical ? Snap(raw.Y) : raw.Y;
        if (!Handle.IsAlive()) return;
        var half = Track.Rect.Size / 2f;
        Handle.AnchoredPosition = handleRest + new Vector2(Horizontal * half.X, Vertical * half.Y);
    }

    float DeadZoned(float v) => MathF.Abs(v) < StickDeadZone ? 0f : v;

    static float Axis(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);

    static float Deflection(float offset, float half) => half <= 0f ? 0f : Math.Clamp(offset / half, -1f, 1f);
}
