/*
 * Gives the sample's objects their behaviour through engine callbacks: a contact starts a timed
 * reset, a trigger changes a scale, a tween runs from start-up, and a joystick moves another
 * object. The components look up their neighbours on the same object, so SampleScene must attach
 * those too. SampleJoystick also needs its target assigned from outside.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Tweens;
using Stardrift.Platform.UI;

namespace Stardrift.Sample;

/// <summary>Turns the crate red when it lands, and drops it again a moment later.</summary>
internal sealed class DropAgain : Component
{
    /// <summary>
    /// Time of the last landing; negative means no reset is pending.
    /// </summary>
    float landedAt = -1;

    /// <summary>
    /// A further contact during the wait overwrites the time, so the 1.5 seconds start again.
    /// </summary>
    protected override void OnCollisionEnter(Collider2D other)
    {
        GetComponent<SpriteRenderer>()!.Color = new Color(255, 150, 150);
        landedAt = Engine.Time.Time;
    }

    protected override void Update()
    {
        if (landedAt < 0 || Engine.Time.Time - landedAt < 1.5f) return;
        landedAt = -1;
        GetComponent<SpriteRenderer>()!.Color = Color.White;
        var body = GetComponent<Rigidbody2D>()!;
        // Without this the crate would keep its old speed; the position below repeats the start
        // set in SampleScene.AddPhysics, so change both together.
        body.Velocity = Vector2.Zero;
        body.Position = new Vector2(1.5f, -0.5f);
    }
}

/// <summary>Flashes its sprite while something is inside its trigger.</summary>
internal sealed class FlashOnTrigger : Component
{
    protected override void OnTriggerEnter(Collider2D other) => Transform.LocalScale = new Vector3(1.8f);
    protected override void OnTriggerExit(Collider2D other) => Transform.LocalScale = Vector3.One;
}

/// <summary>A tween sequence: grow, turn and shrink back, forever.</summary>
internal sealed class PulseSequence : Component
{
    /// <summary>
    /// One pass takes 0.6 + 0.2 + 0.6 = 1.4 seconds, as the turn runs alongside the growth.
    /// </summary>
    protected override void Start() =>
        Tween.Sequence(this)
            .Append(Transform.ScaleTo(1.6f, 0.6f))
            .Join(Transform.RotateTo(180f, 0.6f))
            .AppendInterval(0.2f)
            .Append(Transform.ScaleTo(1f, 0.6f).SetEase(Ease.InBack))
            .SetLoops(-1, LoopType.Yoyo);
}

/// <summary>Moves a world sprite to the joystick's deflection.</summary>
internal sealed class SampleJoystick : Component
{
    public GameObject? Steered;
    Joystick? stick;

    protected override void Awake() => stick = GetComponent<Joystick>();

    protected override void Update()
    {
        if (Steered is null || stick is null) return;
        var p = Steered.Transform.Position;
        // Deflection sets a speed, not a position: a Vertical of 1 climbs 6 units a second, and
        // the ship stops at 4.5 either way.
        Steered.Transform.Position = new Vector3(p.X, MathHelper.Clamp(p.Y + stick.Vertical * 6f * Engine.Time.DeltaTime, -4.5f, 4.5f), p.Z);
    }
}
