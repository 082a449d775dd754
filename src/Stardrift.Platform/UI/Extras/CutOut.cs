using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.UI;

/// <summary>A tutorial's reverse mask: a darkening layer over the screen with a hole through which the element
/// underneath shows. The cut-out is the hole's image: its sprite is the hole's shape (its alpha, through the
/// batch's stencil), its rectangle the hole's place. The darkening is a <see cref="CutOutDarkening"/> placed just
/// before this element among its siblings; one is made on Awake, stretched over the parent (which should cover the
/// screen), unless <see cref="Darkening"/> is set.
/// <para>Input: while <see cref="BlocksInput"/> is on, a press outside the hole is swallowed by the darkening, and a
/// press inside it goes to this element (a <see cref="Button"/> on it, say) and never to the element below, which
/// lies under both. The tutorial forwards one click to it with <see cref="UiEvents.SendPointerClick"/>, so one press
/// is exactly one click. With it off, the pointer passes through the hole and the darkening alike.</para></summary>
public sealed class CutOut : Image, IRaycastFilter
{
    public static readonly Color DefaultDarkening = new(0, 0, 0, 170);

    public CutOutDarkening? Darkening;
    public bool BlocksInput = true;
    /// <summary>With <see cref="BlocksInput"/> on, the darkening still swallows presses but the hole lets them
    /// through to the element underneath, which can then be dragged or held as usual.</summary>
    public bool HolePassesInput;

    bool madeDarkening;

    protected internal override void Awake()
    {
        // A copy made from this element alone still points at the source's darkening: it needs one of its own.
        if (Darkening.IsAlive() && (Darkening.Owner is null || Darkening.Owner == this))
        {
            Darkening.Owner = this;
            return;
        }
        Darkening = null;
        madeDarkening = false;
        if (Transform.Parent is not RectTransform parent) return;

        var obj = new GameObject($"{GameObject.Name} Darkening", isUi: true) { Layer = GameObject.Layer };
        var darkening = obj.AddComponent<CutOutDarkening>();
        darkening.Color = DefaultDarkening;
        darkening.Owner = this;
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.SetSiblingIndex(Transform.GetSiblingIndex());
        obj.RectTransform!.StretchToParent();
        Darkening = darkening;
        madeDarkening = true;
    }

    protected internal override void OnDestroy()
    {
        if (madeDarkening && Darkening.IsAlive()) Darkening.GameObject.Destroy();
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint) => BlocksInput && !HolePassesInput;

    /// <summary>The hole's shape into the stencil, then the darkening everywhere outside it.</summary>
    protected internal override void Draw(UiDrawContext ctx)
    {
        var batch = ctx.Batch;
        batch.BeginMaskShape();
        // The shape only marks the stencil, so it is drawn opaque whatever this image's colour or tint.
        if (Sprite is { IsNineSliced: true } && !PreserveAspect) ctx.DrawNineSliced(Transform, RectTransform.Rect, Sprite, Color.White, BorderScale);
        else ctx.DrawRect(Transform, DrawnRect, Sprite, Color.White);
        batch.EndMaskShape();

        batch.BeginOutsideMask();
        if (Darkening is { IsActiveAndEnabled: true } darkening) darkening.DrawLayer(ctx);
        batch.EndOutsideMask();
    }
}
