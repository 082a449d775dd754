using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Tweens;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>Where the hole and the arrow go for an element.</summary>
public sealed partial class TutorialScreen
{
    const float ArrowDistance = 0.75f;
    const float ArrowBob = 0.25f;
    const float ArrowBobSeconds = 0.75f;
    const float DegreesPerRadian = 57.29578f;
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The canvas size the hole and the arrow were placed for.</summary>
    Vector2 placedForCanvas;

    /// <summary>A window that changes shape while a step is shown moves its element (a control anchored to an edge):
    /// the hole and the arrow follow it, so the element stays in view and, where it takes input, within reach.</summary>
    protected override void LateUpdate()
    {
        if (step is null || !step.element.IsAlive() || GetComponent<Canvas>() is not { } canvas || canvas.Size == placedForCanvas) return;
        FitMask(step, step.element);
        SetArrowTarget(step.element);
    }

    /// <summary>Places the arrow next to the target, on the side facing this overlay's own position, pointing at the
    /// target's centre, and starts it bobbing towards it (on real time, so it moves while the game is paused; not
    /// with reduced motion).</summary>
    public void SetArrowTarget(RectTransform target)
    {
        if (Arrow is null) return;
        // A second call would otherwise leave two endless tweens fighting over the arrow.
        tween?.Kill();

        var c = target.TransformPoint(new Vector3(target.Rect.Center, 0f));
        var p = Transform.Position;
        var d = UnitOrZero(c - p);
        var s = target.Rect.Size;
        var o = new Vector2(d.X * s.X, d.Y * s.Y);

        var at = new Vector3(c.X - ArrowDistance * o.X, c.Y - ArrowDistance * o.Y, c.Z);
        Arrow.Position = at;
        // Reduced motion: the arrow points without bobbing.
        if (!PlayerSettings.ReducedMotion)
            tween = Arrow.MoveTo(at + new Vector3(ArrowBob * o, 0f), ArrowBobSeconds)
                .SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Yoyo)
                .SetUnscaled();

        var r = c - at;
        Arrow.Rotation = MathF.Atan2(r.Y, r.X) * DegreesPerRadian - 90f;
    }

    /// <summary>Lays the hole over the element (same place, size, rotation and scale) in the element's shape.</summary>
    void FitMask(TutorialStep shown, RectTransform element)
    {
        placedForCanvas = GetComponent<Canvas>()?.Size ?? Vector2.Zero;
        if (Mask is null) return;
        var rt = Mask.RectTransform;
        rt.Pivot = element.Pivot;
        rt.SetPlacement(Centre, Centre, rt.AnchoredPosition, element.Rect.Size);
        rt.Position = element.Position;
        rt.Rotation = element.Rotation;
        var scale = element.LossyScale;
        var parentScale = rt.Parent?.LossyScale ?? Vector3.One;
        rt.LocalScale = new Vector3(Ratio(scale.X, parentScale.X), Ratio(scale.Y, parentScale.Y), Ratio(scale.Z, parentScale.Z));

        if (element.GameObject.GetComponent<Image>() is { } image)
        {
            Mask.Sprite = image.Sprite;
            Mask.PreserveAspect = image.PreserveAspect;
            Mask.BorderScale = image.BorderScale;
            return;
        }
        // Nothing gives the hole a shape: it is cut as the element's plain rectangle, which still shows the
        // element and takes its click, rather than leaving the step unshowable.
        Engine.Log.Error($"Tutorial step {shown.Id}: element '{element.GameObject.Name}' has no Image to shape the cut-out; the hole is its plain rectangle");
        Mask.Sprite = null;
        Mask.PreserveAspect = false;
        Mask.BorderScale = 1f;
    }

    /// <summary>A hole of no size: the darkening covers everything and the mask's button takes no press.</summary>
    void CollapseMask()
    {
        if (Mask is null) return;
        var rt = Mask.RectTransform;
        rt.SetPlacement(Centre, Centre, rt.AnchoredPosition, Vector2.Zero);
    }

    static Vector3 UnitOrZero(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    static float Ratio(float a, float b) => b == 0f ? a : a / b;
}
