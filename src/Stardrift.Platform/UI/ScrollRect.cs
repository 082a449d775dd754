using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>A horizontal scroll view: <see cref="Content"/> (a child of <see cref="Viewport"/>) slides sideways
/// under the pointer's drag and the mouse wheel, always kept covering the viewport. Content narrower than the
/// viewport sits at its left edge. After a drag it coasts to a stop when <see cref="Inertia"/> is on.
/// The viewport gets a <see cref="RectMask"/>, so cards scrolled out of it are not drawn and cannot be clicked.</summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? Content;
    /// <summary>The visible window; this object's own rectangle unless set.</summary>
    public RectTransform? Viewport;
    /// <summary>Canvas units moved per wheel notch; a notch towards the user scrolls towards the end.</summary>
    public float ScrollSensitivity = 60f;
    public bool Inertia = true;
    public bool Interactable = true;
    /// <summary>The fraction of coasting speed kept after one second.</summary>
    public float DecelerationRate = 0.135f;

    Vector2 dragStartPointer;
    float dragStartContent;
    float velocity;
    bool dragging;

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public event Action<float>? OnScrolled;

    /// <summary>0 shows the content's left end, 1 its right end; clamped when set.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (!TryGetBounds(out float left, out float hidden, out float viewLeft) || hidden <= 0f) return 0f;
            return Math.Clamp((viewLeft - left) / hidden, 0f, 1f);
        }
        set
        {
            if (!TryGetBounds(out float left, out float hidden, out float viewLeft)) return;
            float target = viewLeft - Math.Clamp(value, 0f, 1f) * Math.Max(hidden, 0f);
            MoveContentBy(target - left);
            velocity = 0f;
        }
    }

    /// <summary>Horizontal coasting speed in the content's parent units per second.</summary>
    public float Velocity => velocity;

    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(GameObject);

    protected internal override void Awake()
    {
        Viewport ??= GameObject.RectTransform;
        if (Viewport is not null && Viewport.GameObject.GetComponent<RectMask>() is null) Viewport.GameObject.AddComponent<RectMask>();
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (!IsInteractable() || Content is null) return;
        dragging = true;
        velocity = 0f;
        dragStartPointer = PointerInContentSpace(e.PressPosition);
        dragStartContent = Content.AnchoredPosition.X;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || Content is null) return;
        float before = Content.AnchoredPosition.X;
        float wanted = dragStartContent + (PointerInContentSpace(e.Position) - dragStartPointer).X;
        MoveContentBy(wanted - before);
        float dt = Engine.Time.UnscaledDeltaTime;
        if (dt > 0) velocity = MathHelper.Lerp(velocity, (Content.AnchoredPosition.X - before) / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e)
    {
        dragging = false;
        if (!Inertia) velocity = 0f;
    }

    public void OnScroll(PointerEventData e)
    {
        if (!IsInteractable() || Content is null) return;
        velocity = 0f;
        MoveContentBy(e.ScrollDelta * ScrollSensitivity);
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        float dt = Engine.Time.UnscaledDeltaTime;
        if (!dragging && Inertia && velocity != 0f && dt > 0f)
        {
            velocity *= MathF.Pow(DecelerationRate, dt);
            if (MathF.Abs(velocity) < 1f) velocity = 0f;
            if (MoveContentBy(velocity * dt) == 0f) velocity = 0f;
        }
        else MoveContentBy(0f); // keep within bounds when the content or the viewport changed size
    }

    /// <summary>Slides the content the least that shows all of <paramref name="child"/> (a descendant of the
    /// content) inside the viewport, or its left end when it is wider than the viewport.</summary>
    public void ScrollIntoView(RectTransform child)
    {
        var viewport = Viewport ?? GameObject.RectTransform;
        if (Content?.Parent is not { } parent || viewport is null) return;
        var vr = viewport.Rect;
        float viewA = parent.InverseTransformPoint(viewport.TransformPoint(new Vector3(vr.Left, 0, 0))).X;
        float viewB = parent.InverseTransformPoint(viewport.TransformPoint(new Vector3(vr.Right, 0, 0))).X;
        var cr = child.Rect;
        float a = parent.InverseTransformPoint(child.TransformPoint(new Vector3(cr.Left, 0, 0))).X;
        float b = parent.InverseTransformPoint(child.TransformPoint(new Vector3(cr.Right, 0, 0))).X;
        float viewLeft = MathF.Min(viewA, viewB), viewRight = MathF.Max(viewA, viewB);
        float left = MathF.Min(a, b), right = MathF.Max(a, b);
        float dx = left < viewLeft || right - left > viewRight - viewLeft ? viewLeft - left
            : right > viewRight ? viewRight - right
            : 0f;
        velocity = 0f;
        MoveContentBy(dx);
    }

    /// <summary>Moves the content by <paramref name="dx"/> as far as the bounds allow; returns how far it went.</summary>
    float MoveContentBy(float dx)
    {
        if (Content is null || !TryGetBounds(out float left, out float hidden, out float viewLeft)) return 0f;
        float target = Math.Clamp(left + dx, viewLeft - Math.Max(hidden, 0f), viewLeft);
        float moved = target - left;
        if (moved == 0f) return 0f;
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = new Vector2(p.X + moved, p.Y);
        OnScrolled?.Invoke(HorizontalNormalizedPosition);
        return moved;
    }

    /// <summary>The content's left edge, how much of it is hidden, and the viewport's left edge, all in the
    /// content's parent space.</summary>
    bool TryGetBounds(out float contentLeft, out float hidden, out float viewLeft)
    {
        contentLeft = hidden = viewLeft = 0f;
        var viewport = Viewport ?? GameObject.RectTransform;
        if (Content?.Parent is not { } parent || viewport is null) return false;
        var vr = viewport.Rect;
        float a = parent.InverseTransformPoint(viewport.TransformPoint(new Vector3(vr.Left, 0, 0))).X;
        float b = parent.InverseTransformPoint(viewport.TransformPoint(new Vector3(vr.Right, 0, 0))).X;
        viewLeft = MathF.Min(a, b);
        float contentScale = Content.LocalScale.X;
        contentLeft = Content.LocalPosition.X + Content.Rect.Left * contentScale;
        hidden = Content.Rect.Width * contentScale - MathF.Abs(b - a);
        return true;
    }

    Vector2 PointerInContentSpace(Vector2 screenPoint)
    {
        var parent = Content!.Parent!;
        var canvasPoint = screenPoint / (Content.Canvas?.Scale ?? 1f);
        var local = parent.InverseTransformPoint(new Vector3(canvasPoint, 0));
        return new Vector2(local.X, local.Y);
    }
}
