/*
 * Fails a level, sends the revive event and checks what is cleared and where the ship returns. The
 * revive does its work inside SendEvent, so its results are read without a step in between. Resume
 * must follow before play goes on, and a few more steps then show that the ship does not fail
 * again at once.
 */
using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Physics2D;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Gameplay;

[Collection(StaticStateCollection.Name)]
public class PlayerReviveTests
{
    static readonly Vector3 Spawn = GameplayFixture.Spawn;

    [Fact]
    public void A_revive_destroys_only_the_hazard_pieces_in_reach_and_puts_the_ship_back_in_its_column()
    {
        using var f = new GameplayFixture();
        f.Core.StartLevel();
        // Overlaps the ship, so this is the rock that fails the level.
        var hit = f.Piece("HitRock", Tags.Rock, Layers.Hazards, Spawn + new Vector3(0.5f, 0, 0));
        var near = f.Piece("NearRock", Tags.Rock, Layers.Hazards, Spawn + new Vector3(2f, 1f, 0));
        // At 5 units it is out of reach, while the near rock, about 2.24 away, is not.
        var far = f.Piece("FarRock", Tags.Rock, Layers.Hazards, Spawn + new Vector3(5f, 0, 0));
        var star = f.Star(Spawn + new Vector3(0, -1.5f, 0));
        // A comet whose shape hangs on a child goes whole; a rock riding a scrolling strip goes alone.
        var comet = f.Mover("Comet", Layers.Hazards, Spawn + new Vector3(-2f, 0, 0));
        var cometShape = f.Piece("Shape", Tags.Rock, Layers.Hazards, comet.Transform.Position, parent: comet.Transform);
        var strip = f.Mover("Strip", 0, Spawn + new Vector3(0, 8f, 0));
        var ridingRock = f.Piece("RidingRock", Tags.Rock, Layers.Hazards, Spawn + new Vector3(0, -2f, 0), parent: strip.Transform);
        var ship = f.Ship();
        f.Step(2);
        Assert.Equal(GameState.LevelFailed, Logic.GetState());

        var failedAt = new Vector2(Spawn.X - 1f, Spawn.Y + 0.5f); // say a black hole had pushed it
        ship.GetComponent<Rigidbody2D>()!.Position = failedAt;
        Logic.SendEvent(UserEvent.Revive);

        // The comet goes along with its shape, but the strip outlives the rock that rode on it.
        Assert.All(new[] { hit, near, comet, cometShape, ridingRock }, o => Assert.True(o.IsDestroyed, o.Name));
        // The star lies only 1.5 units away, so it is spared for not being a hazard, not for its
        // distance.
        Assert.All(new[] { far, star.GameObject, strip }, o => Assert.True(o.IsAlive(), o.Name));
        Assert.True(ship.GetComponent<PolygonCollider2D>()!.Enabled);
        // Only x returns to the column; the height stays where the ship failed, half a unit above
        // the spawn.
        Assert.Equal(new Vector2(Spawn.X, failedAt.Y), ship.Transform.Position2);

        Logic.SendEvent(UserEvent.Resume);
        f.Step(10);
        Assert.Equal(GameState.Playing, Logic.GetState());
    }

    [Theory]
    [InlineData(6f, 3.8f)] // the view's top is 5.4; the ship stays 1.6 below it, clear of the HUD
    [InlineData(-7f, -3.8f)]
    public void A_ship_revived_after_leaving_the_top_or_bottom_comes_back_just_inside_the_view(float y, float revivedY)
    {
        using var f = new GameplayFixture();
        f.Core.StartLevel();
        var ship = f.Ship(new Vector3(Spawn.X, y, Spawn.Z));
        f.Step();
        Assert.Equal(GameState.LevelFailed, Logic.GetState());

        Logic.SendEvent(UserEvent.Revive);
        Logic.SendEvent(UserEvent.Resume);
        // The height is pulled back to the nearest allowed one: 5.4 - 1.6 = 3.8, and the same
        // below with the sign turned.
        Assert.Equal(revivedY, ship.Transform.Position.Y, 4);
        f.Step(10);
        Assert.Equal(GameState.Playing, Logic.GetState());
    }

    [Fact]
    public void A_fresh_ship_ignores_the_revive_of_an_earlier_attempt_in_the_replayed_history()
    {
        using var f = new GameplayFixture();
        f.Core.StartLevel();
        // Sent before the ship exists, so these events can reach it only as replayed history.
        foreach (var e in new[] { UserEvent.RockCollision, UserEvent.Revive, UserEvent.Resume, UserEvent.RockCollision, UserEvent.RetryLevel })
            Logic.SendEvent(e);
        // Near enough for a revive to destroy but not touching the ship, so its survival shows
        // that the old revive was ignored.
        var rock = f.Piece("Rock", Tags.Rock, Layers.Hazards, Spawn + new Vector3(2f, 0, 0));
        var ship = f.Ship();
        f.Step(2);
        Assert.True(rock.IsAlive());
        Assert.True(ship.GetComponent<PolygonCollider2D>()!.Enabled);

        // Sent by hand, as the ship never touches this rock.
        Logic.SendEvent(UserEvent.RockCollision);
        Logic.SendEvent(UserEvent.Revive);
        Assert.True(rock.IsDestroyed); // a revive published after the ship started does reach it
    }
}
