using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.Gameplay;

/// <summary>A collectable star. Collecting it plays the sparkle (not with reduced motion), shrinks its picture on real time (the level may
/// freeze the time scale right after) and switches the star off after a real-time delay. A level holds a hundred
/// stars and play should allocate nothing, so the shrink (eased out, from the scale it has when it starts, the frame
/// after the catch) is worked here rather than by a tween, and the switch-off is one real-time delay whose action
/// each star makes once.</summary>
public sealed class StarObject : Component
{
    public float ScaleAnimationDuration;
    public float DelayToDeactivateObject;
    public GameObject? VFX;
    public SpriteRenderer? Renderer;

    Action? switchOff;
    long shrinkFrom = -1;
    double shrinkElapsed;
    Vector3 shrinkStart;

    protected override void Awake()
    {
        switchOff = SwitchOff;
        // The sparkle's particles are made as the level is laid out, not on the frame the star is caught.
        VFX?.GetComponent<ParticleEffect>()?.Prepare();
    }

    /// <summary>Called by the ship on touching the star; returns at once.</summary>
    public void Collect()
    {
        if (!GameObject.ActiveInHierarchy) return;
        // Off at once, so a second contact in the same or a later step cannot count the star again.
        SwitchCollidersOff();
        if (!PlayerSettings.ReducedMotion) VFX?.SetActive(true);
        if (Renderer is not null) shrinkFrom = Engine.Time.FrameCount + 1;
        // Whole milliseconds (truncated), so a delay under 1 ms switches the star off at once. The cast to float pins
        // the product to float precision: 0.7 s is 700 ms, not 699.
        int milliseconds = (int)(float)(DelayToDeactivateObject * 1000f);
        if (milliseconds > 0) Engine.Routines.DelayRealtime(milliseconds / 1000f, switchOff ??= SwitchOff);
        else GameObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (shrinkFrom < 0 || Engine.Time.FrameCount < shrinkFrom || Renderer is null) return;
        var picture = Renderer.Transform;
        if (shrinkElapsed == 0) shrinkStart = picture.LocalScale;
        shrinkElapsed += Engine.Time.UnscaledDeltaTime;
        float t = ScaleAnimationDuration > 0 ? (float)Math.Min(1.0, shrinkElapsed / ScaleAnimationDuration) : 1f;
        picture.LocalScale = t >= 1f ? Vector3.Zero : shrinkStart * (1f - t * (2f - t));
        if (t >= 1f) shrinkFrom = -1;
    }

    // A star destroyed meanwhile is left alone.
    void SwitchOff()
    {
        if (this.IsAlive() && GameObject.IsAlive()) GameObject.SetActive(false);
    }

    void SwitchCollidersOff()
    {
        var components = GameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider2D collider) collider.Enabled = false;
    }
}
