/*
 * Times the magnet's charge and follows the stars it has caught. The tests take the magnet from
 * the fixture's ship, run one step before activating it, then advance game time by set amounts.
 * The charge is read from the magnet's sprite, the catch from whether a star moves.
 */
using Microsoft.Xna.Framework;
using Stardrift.Gameplay;
using Stardrift.Platform.Rendering;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Gameplay;

/// <summary>The magnet charges for 1 s, reaches 3 units and pulls at 1 unit a second (see the fixture).</summary>
[Collection(StaticStateCollection.Name)]
public class MagnetTests
{
    static readonly Vector3 Spawn = GameplayFixture.Spawn;

    [Fact]
    public void A_second_pick_up_restarts_the_charge_at_the_full_time()
    {
        using var f = new GameplayFixture();
        var magnet = f.Ship().Magnet!;
        var picture = magnet.GetComponent<SpriteRenderer>()!;
        f.Step();

        magnet.Activate();
        f.StepSeconds(0.7f);
        magnet.Activate();
        f.StepSeconds(0.9f);
        Assert.True(picture.Enabled); // 1.6 s after the first pick-up: not 0.3 s + 1 s, nor 1 + 1 s
        // Now 1.1 s after the second pick-up, just past its full second.
        f.StepSeconds(0.2f);
        Assert.False(picture.Enabled);
    }

    [Fact]
    public void Caught_stars_keep_flying_in_after_the_charge_runs_out_but_new_ones_are_not_caught()
    {
        using var f = new GameplayFixture();
        var magnet = f.Ship().Magnet!;
        var caught = f.Star(Spawn + new Vector3(2.8f, 0, 0)).Transform;
        f.Step();

        magnet.Activate();
        // The charge is over, and at 1 unit a second the star has covered only about 1.2 of its
        // 2.8 units, so it is still in flight.
        f.StepSeconds(1.2f);
        // Within the reach of 3, so only the spent charge can keep it from being caught.
        var late = f.Star(Spawn + new Vector3(0, -2.5f, 0)).Transform;
        var caughtAt = caught.Position;
        f.StepSeconds(0.5f);

        Assert.Equal(0.5f, Vector3.Distance(caughtAt, caught.Position), 2);
        Assert.Equal(Spawn + new Vector3(0, -2.5f, 0), late.Position);
    }

    [Fact]
    public void A_caught_star_is_let_go_once_it_is_switched_off()
    {
        using var f = new GameplayFixture();
        var magnet = f.Ship().Magnet!;
        var star = f.Star(Spawn + new Vector3(2.5f, 0, 0));
        f.Step();
        magnet.Activate();
        f.StepSeconds(0.3f);

        star.GameObject.SetActive(false);
        var at = star.Transform.Position;
        f.StepSeconds(0.8f); // past the charge, so only a star still held would move
        // Switched on again because a magnet that had kept hold of it would now pull it.
        star.GameObject.SetActive(true);
        f.StepSeconds(0.2f);
        Assert.Equal(at, star.Transform.Position);
    }
}
