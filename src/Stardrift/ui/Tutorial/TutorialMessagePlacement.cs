using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.UI;

/// <summary>Keeps the message bubble clear of what the arrow points at: along the overlay's bottom edge, or along its
/// top edge when the shown step's element sits in the lower half.</summary>
public sealed class TutorialMessagePlacement : Component
{
    public TutorialScreen? Screen;
    public Vector2 Size = new(1200, 280);
    /// <summary>Gap between the bubble and the overlay's edge, in canvas units.</summary>
    public float Margin = 56f;

    protected override void LateUpdate() => Place();

    public void Place()
    {
        if (Screen is null || GameObject.RectTransform is not { } rt || Screen.GameObject.RectTransform is not { } overlay) return;
        var element = Screen.CurrentStep?.element;
        bool atTop = element.IsAlive() && CentreY(element) < CentreY(overlay);
        float offset = Margin + Size.Y * 0.5f;
        if (atTop) rt.PlaceAt(new Vector2(0.5f, 1f), new Vector2(0f, -offset), Size);
        else rt.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0f, offset), Size);
    }

    static float CentreY(RectTransform rt) => rt.TransformPoint(new Vector3(rt.Rect.Center, 0f)).Y;
}
