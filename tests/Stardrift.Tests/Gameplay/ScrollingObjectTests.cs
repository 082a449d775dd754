/*
 * Runs a kinematic strip for one second and checks that it moves along x alone, then switches it
 * off and on to see its velocity restored. Strip and speed are set up before the strip joins the
 * scene.
 */
using Microsoft.Xna.Framework;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Gameplay;

[Collection(StaticStateCollection.Name)]
public class ScrollingObjectTests
{
    [Theory]
    [InlineData(-2f)] // towards the ship, as level scenery scrolls
    [InlineData(1.5f)]
    public void Scenery_slides_sideways_at_its_speed_and_gets_it_back_each_time_it_is_enabled(float speed)
    {
        using var f = new GameplayFixture();
        var strip = new GameObject("Strip"); // as a level copy brings it: the speed is set before it is enabled
        strip.Transform.Position = new Vector3(1f, -3f, -2f);
        var body = strip.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        strip.AddComponent<ScrollingObject>().speed = speed;
        f.Scene.Add(strip);

        f.StepSeconds(1f);
        Assert.Equal(new Vector2(speed, 0f), body.Velocity);
        // From x = 1, a speed of -2 ends at -1 and a speed of 1.5 at 2.5.
        Assert.Equal(1f + speed, strip.Transform.Position.X, 3);
        Assert.Equal(-3f, strip.Transform.Position.Y, 3);

        strip.SetActive(false);
        // Cleared while switched off, so the velocity read next, with no step between, can come
        // only from enabling.
        body.Velocity = Vector2.Zero;
        strip.SetActive(true);
        Assert.Equal(new Vector2(speed, 0f), body.Velocity);
    }
}
