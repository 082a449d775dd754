using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>A horizontal slider: this element is the track. A press anywhere on it puts the value under the pointer
/// and a drag follows the pointer from the first pixel until the release; <see cref="Step"/> moves it by
/// <see cref="StepSize"/> (what the arrow keys or the d-pad do to a focused slider). <see cref="Fill"/> stretches from
/// the track's left edge to the value and <see cref="Handle"/> stands at the value. Values are clamped to
/// <see cref="MinValue"/>..<see cref="MaxValue"/> and rounded when <see cref="WholeNumbers"/> is set.</summary>
public sealed partial class Slider : Selectable, IDragHandler
{
    float minValue, maxValue = 1f, value;
    bool dragging;

    public RectTransform? Fill;
    public RectTransform? Handle;
    public bool WholeNumbers;
    /// <summary>How far one <see cref="Step"/> moves the value.</summary>
    public float StepSize = 0.1f;

    /// <summary>Raised with the new value, only when the value changes (while dragging, at every change).</summary>
    public event Action<float>? OnValueChanged;
    /// <summary>Raised when a press or a drag on the slider ends, and after each <see cref="Step"/>: the moment to
    /// play a sample of what the value sets.</summary>
    public event Action? OnReleased;

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Set(this.value, notify: false); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, notify: false); }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0..1.</summary>
    public float NormalizedValue => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;

    public bool IsDragging => dragging;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    /// <summary>Moves the value one <see cref="StepSize"/> up (a positive direction) or down; ignored while the slider
    /// is not interactable. Returns whether the value changed.</summary>
    public bool Step(int direction)
    {
        if (direction == 0 || !IsActiveAndEnabled || !IsInteractable()) return false;
        float before = value;
        Set(value + MathF.Sign(direction) * StepSize, notify: true);
        OnReleased?.Invoke();
        return value != before;
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        dragging = true;
        FollowPointer(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (dragging) FollowPointer(e.Position);
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        EndDrag();
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowValue();
    }

    protected internal override void Update()
    {
        if (!dragging) return;
        // Drag events start past the UI's drag threshold; follow the pointer from the first pixel.
        if (Engine.Input.GetMouseButton(0) && IsInteractable()) FollowPointer(Engine.Input.MousePosition);
        else EndDrag();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        dragging = false;
    }

    void EndDrag()
    {
        if (!dragging) return;
        dragging = false;
        OnReleased?.Invoke();
    }

    void FollowPointer(Vector2 screenPoint)
    {
        var track = GameObject.RectTransform;
        if (track is null || track.Rect.Width <= 0f) return;
        float t = (track.ScreenToLocal(screenPoint).X - track.Rect.Left) / track.Rect.Width;
        Set(minValue + Math.Clamp(t, 0f, 1f) * (maxValue - minValue), notify: true);
    }

    void Set(float newValue, bool notify)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        newValue = Math.Clamp(WholeNumbers ? MathF.Round(newValue) : newValue, lo, hi);
        if (newValue == value) return;
        value = newValue;
        ShowValue();
        if (notify) OnValueChanged?.Invoke(value);
    }

    void ShowValue()
    {
        float t = NormalizedValue;
        if (Fill.IsAlive()) Fill.SetPlacement(Vector2.Zero, new Vector2(t, 1f), Vector2.Zero, Vector2.Zero);
        if (Handle.IsAlive())
        {
            var size = Handle.SizeDelta;
            Handle.SetPlacement(new Vector2(t, 0.5f), new Vector2(t, 0.5f), Vector2.Zero, size);
        }
    }
}
