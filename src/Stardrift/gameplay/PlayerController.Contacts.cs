using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Platform.Tweens;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.Gameplay;

public sealed partial class PlayerController
{
    /// <summary>Logic quits on an invalid transition, so once the level has ended (a rock and the portal touched in
    /// one step, say) no second level event may go out.</summary>
    bool CanEndLevel => !levelEnded && Flying;

    protected override void OnTriggerEnter(Collider2D other)
    {
        var obj = other.GameObject;
        switch (obj.Tag)
        {
            case Tags.Star:
                Report(UserEvent.StarCollision);
                PlaySound(AudioController.Sound.PickStar);
                obj.GetComponentInParent<StarObject>()?.Collect();
                break;
            case Tags.Magnet:
                PlaySound(AudioController.Sound.PickStar);
                obj.SetActive(false);
                Magnet?.Activate();
                break;
            case Tags.Rock:
                if (!CanEndLevel) return;
                levelEnded = true;
                collider.Enabled = false;
                PlaySound(AudioController.Sound.Explosion);
                Report(UserEvent.RockCollision);
                break;
            case Tags.Portal:
                if (!CanEndLevel) return;
                levelEnded = true;
                collider.Enabled = false;
                PlayPortalAnimation(obj.Transform);
                Report(UserEvent.PortalCollision);
                break;
        }
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (!other.GameObject.CompareTag(Tags.BlackHole)) return;
        // In 3D as the designers tuned it: a black hole off the ship's depth pulls less, or not at all.
        var centre = collider.Bounds.Center;
        var d = other.Transform.Position - new Vector3(centre, Transform.Position.Z);
        float blackHoleRadius = gameSettings.BlackHoleRadius;
        float distance = d.Length();
        float r = blackHoleRadius > 0f ? Math.Clamp(distance / blackHoleRadius, 0f, 1f) : 1f;
        var direction = distance > 0f ? d / distance : Vector3.Zero;
        blackHoleForce = direction * (1f - r) * gameSettings.BlackHoleForce;
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (other.GameObject.CompareTag(Tags.BlackHole)) blackHoleForce = Vector3.Zero;
    }

    /// <summary>Real-time tweens: the completed level has frozen the time scale.</summary>
    void PlayPortalAnimation(Transform portal)
    {
        Transform.ScaleTo(0f, 1f).SetUnscaled();
        Transform.MoveTo(portal.Position, 1f).SetUnscaled().OnComplete(() => CollapsePortal(portal));
    }

    static void CollapsePortal(Transform portal)
    {
        if (!portal.IsAlive()) return;
        portal.ScaleTo(0f, 1f).SetEase(Ease.InBack).SetUnscaled();
        portal.GameObject.GetComponentInChildren<ParticleEffect>()?.Stop();
    }
}
