/*
 * Checks the stages of a comet's flight against a ship at x = 0: sideways movement, full speed
 * once near enough, and destruction once too far behind. One frame finds the ship, and the second
 * sets the velocity from the distance.
 */
using Microsoft.Xna.Framework;
using Stardrift.Gameplay;
using Stardrift.Platform.Physics2D;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Gameplay;

[Collection(StaticStateCollection.Name)]
public class CometTests
{
    [Theory]
    [InlineData(10f, false, false)]
    [InlineData(5f, true, false)]   // exactly the activating distance ahead: active
    [InlineData(-3f, true, false)]  // exactly the destroying distance behind: kept
    [InlineData(-3.5f, true, true)]
    public void The_comet_moves_sideways_until_close_ahead_then_with_its_full_speed_and_goes_once_far_behind(
        float ahead, bool active, bool destroyed)
    {
        using var f = new GameplayFixture();
        f.Ship(new Vector3(0f, 0f, -2f));
        // The starting velocity has no x part, so the comet is still exactly `ahead` units away
        // when the second frame measures. The distance is horizontal: at 5 ahead and 4 up the
        // straight line is about 6.4, yet the comet activates.
        var cometObject = f.Mover("Comet", Layers.Hazards, new Vector3(ahead, 4f, -2f), velocity: new Vector2(0f, 7f));
        var comet = cometObject.AddComponent<Comet>();
        comet.Speed = new Vector2(-2f, 1f);
        comet.ActivatingDistance = 5f;
        comet.DestroyDistance = 3f;
        var body = cometObject.GetComponent<Rigidbody2D>()!;

        f.Step();
        Assert.Equal(new Vector2(0f, 7f), body.Velocity); // the first frame only finds the ship
        f.Step();
        Assert.Equal(new Vector2(-2f, active ? 1f : 0f), body.Velocity);
        Assert.Equal(destroyed, cometObject.IsDestroyed);
    }
}
