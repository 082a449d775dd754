/*
 * Flies the fixture's ship through steering, drifting, black holes, leaving the field and touching
 * pieces. A test usually starts the level, places the ship and runs a step before it disturbs
 * anything. Input goes in through the static Logic fields, and results come back from the
 * rigidbody, the transform and Logic's game state. Pieces that must touch the ship are placed
 * overlapping it, so contact comes within the first few steps.
 */
using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Gameplay;

/// <summary>
/// Logic's input and state are static, so these tests sit in the shared collection, whose tests
/// xUnit does not run in parallel with each other.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class PlayerControllerTests
{
    static Rigidbody2D Body(PlayerController ship) => ship.GetComponent<Rigidbody2D>()!;

    /// <summary>
    /// Outside the dead zone the distance to the handle sets the speed, capped at 1: 0.4 above
    /// gives 0.4 of full speed, 3 above gives all of it. The size of Vertical does not scale it, as
    /// -0.5 with the handle 3 below still gives full speed down.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, 0f)]
    [InlineData(0.01f, 3f, 0f)] // the dead zone includes its edge
    [InlineData(1f, 0.4f, 0.4f)]
    [InlineData(1f, 3f, 1f)]
    [InlineData(-0.5f, -3f, -1f)]
    public void The_ship_climbs_towards_the_handle_at_up_to_its_speed_and_keeps_its_height_when_centred(
        float vertical, float handleAbove, float speedFraction)
    {
        using var f = new GameplayFixture();
        f.Core.StartLevel();
        var start = new Vector3(GameplayFixture.Spawn.X, -1f, GameplayFixture.Spawn.Z); // well below the HUD band
        var ship = f.Ship(start);
        f.Step();
        Logic.Vertical = vertical;
        // Measured from the ship's height after its first step, so handleAbove is the true
        // distance at the step under test.
        Logic.JoystickPositionY = ship.Transform.Position.Y + handleAbove;

        f.Step();
        Assert.Equal(speedFraction * GameplayFixture.MoveSpeed, Body(ship).Velocity.Y, 4);
        // Only the centred cases go on, to show that the height holds over many steps and not just
        // that one velocity is zero.
        if (speedFraction != 0f) return;
        f.Step(30);
        Assert.Equal(start, ship.Transform.Position);
    }

    [Theory]
    [InlineData(5f)]   // the handle at the top of the screen
    [InlineData(2.1f)] // just under the ceiling: the ship may climb that far
    public void The_ship_climbs_no_higher_than_its_top_edge_level_with_the_HUD_band(float handleY)
    {
        using var f = new GameplayFixture();
        f.Core.StartLevel();
        var ship = f.Ship(new Vector3(GameplayFixture.Spawn.X, 0f, GameplayFixture.Spawn.Z));
        f.Step();
        Logic.Vertical = 1f;
        Logic.JoystickPositionY = handleY;

        f.StepSeconds(4f);
        float top = ship.GetComponent<PolygonCollider2D>()!.Bounds.Max.Y;
        // The ship's centre settles at the handle, so its top is half a unit higher: a handle at
        // 2.1 gives 2.6. A handle at 5 would give 5.5, and there the band's edge is the limit
        // instead.
        Assert.Equal(MathF.Min(handleY + 0.5f, PlayField.ContentTop), top, 2); // the fixture's ship is a unit square
        Assert.Equal(GameState.Playing, Logic.GetState());
    }

    [Fact]
    public void A_ship_pushed_off_its_column_drifts_back_slowing_as_it_nears_it()
    {
        using var f = new GameplayFixture();
        f.Core.StartLevel();
        var ship = f.Ship();
        f.Step();
        Body(ship).Position = new Vector2(GameplayFixture.Spawn.X - 2f, GameplayFixture.Spawn.Y);

        f.Step();
        // The speed back equals the distance left, 2 units here, so the gap shrinks exponentially:
        // after one second 2/e, about 0.74, remains.
        Assert.Equal(2f, Body(ship).Velocity.X, 4);
        f.StepSeconds(1f);
        float left = GameplayFixture.Spawn.X - ship.Transform.Position.X;
        Assert.InRange(left, 0.6f, 0.9f); // about 2/e after one second
        Assert.Equal(left, Body(ship).Velocity.X, 4);
    }

    [Fact]
    public void Inside_a_black_hole_the_return_to_the_column_stops_so_a_pull_straight_up_keeps_x()
    {
        using var f = new GameplayFixture();
        f.Core.StartLevel();
        var ship = f.Ship();
        f.Step();
        var pushed = new Vector2(GameplayFixture.Spawn.X - 1f, GameplayFixture.Spawn.Y);
        Body(ship).Position = pushed;
        // Straight above the ship, so the pull has no sideways part and a change in x could come
        // only from the return to the column.
        BlackHole(f, new Vector3(pushed.X, pushed.Y + 1.2f, GameplayFixture.Spawn.Z));

        // The pull is reported from the step after the contact begins; until then the ship drifts a little, so
        // put it back right below the black hole.
        f.Step(3);
        Body(ship).Position = new Vector2(pushed.X, ship.Transform.Position.Y);
        f.StepSeconds(0.4f);
        Assert.Equal(pushed.X, ship.Transform.Position.X, 3); // returning to the column would move it 0.4
        // The climb proves that the pull was acting while x stood still.
        Assert.True(ship.Transform.Position.Y > pushed.Y + 0.05f);
    }

    [Theory]
    [InlineData(-2f, true)]  // at the ship's depth
    [InlineData(0f, false)]  // two units behind it: always beyond the pull's radius of 2
    public void A_black_hole_passing_near_the_ship_pulls_it_only_at_the_ship_depth(float z, bool pulled)
    {
        using var f = new GameplayFixture();
        f.Core.StartLevel();
        var ship = f.Ship();
        f.Step();
        var start = GameplayFixture.Spawn;
        // It starts 3 units to the right and passes 1 unit below. At the ship's depth that is well
        // within the radius of 2; two units behind, the nearest distance is the root of 1 + 4,
        // about 2.24, which is out of reach.
        BlackHole(f, new Vector3(start.X + 3f, start.Y - 1f, z), velocity: new Vector2(-4f, 0f));

        // The lowest point of the whole pass is kept, because the pull acts only while the black
        // hole is near and the final height might not show it.
        float lowest = start.Y;
        for (int i = 0; i < 75; i++)
        {
            f.Step();
            lowest = MathF.Min(lowest, ship.Transform.Position.Y);
        }
        if (pulled) Assert.True(lowest < start.Y - 0.05f, $"lowest {lowest}");
        else Assert.Equal(start.Y, lowest);
    }

    /// <summary>The play field, not the window: a wider window shows more at the sides and a narrower one more above
    /// and below, and the ship may not use either.</summary>
    [Theory]
    [InlineData(-9.8f, 0f, false, 1280, 720)] // centre left of the field, right edge still in it
    [InlineData(-10.2f, 0f, true, 1280, 720)]
    [InlineData(0f, 5.3f, false, 1280, 720)]
    [InlineData(0f, 5.5f, true, 1280, 720)]
    [InlineData(0f, -5.5f, true, 1280, 720)]
    [InlineData(-10.2f, 0f, true, 1720, 720)] // still on a 21:9 window
    [InlineData(-9.8f, 0f, false, 1720, 720)]
    [InlineData(0f, 5.5f, true, 1024, 768)]   // still on a 4:3 window
    [InlineData(0f, -5.3f, false, 1024, 768)]
    public void The_ship_has_flown_off_once_its_right_edge_leaves_the_left_or_its_centre_the_top_or_bottom(
        float x, float y, bool flownOff, int width, int height)
    {
        // The ship is a unit square, so at x = -9.8 its right edge is at -9.3, inside the field's
        // left side at -9.6, while at -10.2 it is at -9.7 and out. Top and bottom go by the centre
        // against 5.4, so 5.3 plays on and 5.5 fails.
        using var f = new GameplayFixture();
        f.Engine.Screen.Resize(width, height);
        f.Core.StartLevel();
        f.Ship(new Vector3(x, y, -2f));
        f.Step(2);
        Assert.Equal(flownOff ? GameState.LevelFailed : GameState.Playing, Logic.GetState());
    }

    [Fact]
    public void A_rock_and_the_portal_touched_in_one_step_end_the_level_once()
    {
        using var f = new GameplayFixture();
        f.Core.StartLevel();
        // Rock and portal both overlap the ship from the start, one on each side, so both contacts
        // fall in the same step.
        f.Piece("Rock", Tags.Rock, Layers.Hazards, GameplayFixture.Spawn + new Vector3(0.3f, 0, 0));
        f.Piece("Portal", Tags.Portal, 0, GameplayFixture.Spawn - new Vector3(0.3f, 0, 0));
        var ship = f.Ship();

        f.Step(3);
        // Either ending is accepted, since the test does not fix which contact is handled first;
        // what matters is that only one is recorded.
        Assert.Contains(Logic.GetState(), new[] { GameState.LevelFailed, GameState.LevelCompleted });
        Assert.Single(f.Core.Analytics.Events, e => e.name is "Level Failed" or "Level Completed");
        Assert.Empty(f.Core.Log.Errors);
        Assert.False(f.Engine.App.IsQuitRequested);
        Assert.False(ship.GetComponent<PolygonCollider2D>()!.Enabled);
    }

    [Fact]
    public void A_star_counts_once_and_a_magnet_pick_up_goes_off_and_charges_the_magnet()
    {
        using var f = new GameplayFixture();
        f.Core.StartLevel();
        var star = f.Star(GameplayFixture.Spawn + new Vector3(0.2f, 0, 0));
        var pickUp = f.Piece("MagnetPickUp", Tags.Magnet, Layers.Collectables, GameplayFixture.Spawn - new Vector3(0.2f, 0, 0));
        var ship = f.Ship();

        // Several steps, so that a star still under the ship would have the chance to count again.
        f.Step(5);
        Assert.Equal(1, Logic.StarsCollected);
        Assert.False(star.GetComponent<CircleCollider2D>()!.Enabled);
        Assert.False(pickUp.ActiveSelf);
        Assert.True(ship.Magnet!.GameObject.ActiveSelf);
        Assert.Equal(GameState.Playing, Logic.GetState());
    }

    [Fact]
    public void The_portal_draws_the_ship_in_on_real_time_and_then_collapses()
    {
        using var f = new GameplayFixture();
        f.Core.StartLevel();
        var portal = f.Piece("Portal", Tags.Portal, 0, GameplayFixture.Spawn + new Vector3(0.4f, 0.3f, 0));
        var ship = f.Ship();

        f.Step(2);
        // Completing the level sets the time scale to 0, so whatever moves from here on must run
        // on real time.
        Assert.Equal((GameState.LevelCompleted, 0f), (Logic.GetState(), f.Engine.Time.TimeScale));
        f.StepSeconds(1.1f);
        Assert.Equal(Vector3.Zero, ship.Transform.LocalScale);
        Assert.Equal(portal.Transform.Position, ship.Transform.Position);
        // The portal is checked after a further 1.1 s because its collapse follows the ship's
        // shrinking.
        f.StepSeconds(1.1f);
        Assert.Equal(Vector3.Zero, portal.Transform.LocalScale);
    }

    /// <summary>
    /// The body is kinematic so that a given velocity carries the black hole along; with the
    /// default of zero it stays where it is put.
    /// </summary>
    static GameObject BlackHole(GameplayFixture f, Vector3 position, Vector2 velocity = default)
    {
        var hole = f.Piece("BlackHole", Tags.BlackHole, Layers.Hazards, position, body: RigidbodyType2D.Kinematic, velocity: velocity);
        hole.AddComponent<BlackHole>();
        return hole;
    }
}
