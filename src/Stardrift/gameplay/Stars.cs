using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Tweens;

namespace Stardrift.Gameplay;

/// <summary>A group of stars that bobs up and down around its parent's origin, on scaled time, forever.</summary>
public sealed class Stars : Component
{
    public float MoveRange = 0.5f;
    /// <summary>Seconds of one full bob: up, back, down, back.</summary>
    public float MoveTime = 2f;

    Sequence? tween;

    protected override void Awake()
    {
        // With the stars' shapes on a scrolling strip's body, every bob step would rebuild each star's shape on
        // that body (an allocation per star per step); on a body of the group's own the bob just moves one body.
        if (GetComponent<Rigidbody2D>() is null) GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
    }

    protected override void Start()
    {
        float quarter = MoveTime * 0.25f;
        tween = Tween.Sequence(this)
            .Append(Transform.LocalMoveTo(new Vector3(0f, MoveRange, 0f), quarter).SetEase(Ease.Linear))
            .Append(Transform.LocalMoveTo(Vector3.Zero, quarter).SetEase(Ease.Linear))
            .Append(Transform.LocalMoveTo(new Vector3(0f, -MoveRange, 0f), quarter).SetEase(Ease.Linear))
            .Append(Transform.LocalMoveTo(Vector3.Zero, quarter).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Restart);
    }

    protected override void OnDestroy() => tween?.Kill();
}
