using System.Collections;
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Routines;
using Stardrift.Platform.Tweens;

namespace Stardrift.Gameplay;

/// <summary>A collectable star. Collecting it plays the effect, shrinks its picture on real time (the level may
/// freeze the time scale right after) and switches the star off after a real-time delay.</summary>
public sealed class StarObject : Component
{
    public float ScaleAnimationDuration;
    public float DelayToDeactivateObject;
    public GameObject? VFX;
    public SpriteRenderer? Renderer;

    Tween? tween;

    /// <summary>Called by the ship on touching the star; returns at once.</summary>
    public void Collect()
    {
        if (!GameObject.ActiveInHierarchy) return;
        // Off at once, so a second contact in the same or a later step cannot count the star again.
        SwitchCollidersOff();
        VFX?.SetActive(true);
        if (Renderer is not null)
            tween = Renderer.Transform.ScaleTo(Vector3.Zero, ScaleAnimationDuration).SetUnscaled();
        StartRoutine(DeactivateAfterDelay());
    }

    /// <summary>Waits whole milliseconds (truncated), so a delay under 1 ms switches the star off at once.
    /// A star destroyed meanwhile takes this routine with it.</summary>
    IEnumerator DeactivateAfterDelay()
    {
        // The cast to float pins the product to float precision: 0.7 s is 700 ms, not 699.
        int milliseconds = (int)(float)(DelayToDeactivateObject * 1000f);
        if (milliseconds > 0) yield return new WaitForSecondsRealtime(milliseconds / 1000f);
        GameObject.SetActive(false);
    }

    void SwitchCollidersOff()
    {
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider2D collider) collider.Enabled = false;
    }

    protected override void OnDestroy() => tween?.Kill(complete: false);
}
