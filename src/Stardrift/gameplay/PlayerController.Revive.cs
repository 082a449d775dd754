using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Gameplay;

public sealed partial class PlayerController
{
    /// <summary>World units the ship is kept inside the play field after a revive.</summary>
    const float kReviveScreenMargin = 1.6f; // clear of the HUD bar across the top

    readonly List<Collider2D> clearHits = new();

    void HandleStateTransition(StateTransition t)
    {
        if (subscribing) return;
        if (t.Direction.first == GameState.LevelFailed && t.Direction.second == GameState.Revive) Revive();
    }

    void Revive()
    {
        ClearObjects();
        ResetPositionX();
        KeepOnScreen();
        blackHoleForce = Vector3.Zero;
        levelEnded = false;
    }

    /// <summary>Destroys the hazard pieces within the clearing radius on the clearing layers, then switches the
    /// ship's collider back on.</summary>
    public void ClearObjects()
    {
        if (Engine.GetSystem<PhysicsSystem>() is { } physics)
        {
            var settings = gameSettings;
            var mask = settings.ClearObjectsLayerMask;
            physics.OverlapCircle(Transform.Position2, settings.ClearObjectsRadius, mask, clearHits);
            for (int i = 0; i < clearHits.Count; i++)
            {
                var hit = clearHits[i];
                if (!IsPartOfShip(hit.Transform)) PieceOf(hit, mask).Destroy();
            }
            clearHits.Clear();
        }
        collider.Enabled = true;
    }

    /// <summary>The piece a hit collider belongs to: its own object, or the object of the body it hangs on when that
    /// object is itself on a cleared layer (a rock whose shape sits on a child). A body on another layer (a scrolling
    /// strip carrying many pieces) is left alone, so only the hit piece goes.</summary>
    static GameObject PieceOf(Collider2D hit, LayerMask mask)
    {
        var body = hit.AttachedRigidbody;
        if (body is not null && body.GameObject != hit.GameObject && mask.Contains(body.GameObject.Layer))
            return body.GameObject;
        return hit.GameObject;
    }

    bool IsPartOfShip(Transform t)
    {
        for (var current = t; current is not null; current = current.Parent)
            if (current == Transform) return true;
        return false;
    }

    /// <summary>A ship that failed by leaving the top or bottom would fail again on the first frame of play, wasting
    /// the rewarded video: bring it just inside the play field.</summary>
    void KeepOnScreen()
    {
        if (!camera.IsAlive()) return;
        var field = PlayField.Around(camera.Transform.Position);
        float bottom = field.Bottom + kReviveScreenMargin;
        float top = field.Top - kReviveScreenMargin;
        if (top < bottom) bottom = top = (top + bottom) * 0.5f;
        var position = rigidbody.Position;
        float y = Math.Clamp(position.Y, bottom, top);
        if (y != position.Y) rigidbody.Position = new Vector2(position.X, y);
    }
}
