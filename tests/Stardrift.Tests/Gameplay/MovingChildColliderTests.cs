using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Gameplay;

/// <summary>Stars ride a scrolling strip's kinematic body while a bob or the magnet moves them on their own: their
/// colliders must follow, or the ship flies through stars it visibly touches.</summary>
[Collection(StaticStateCollection.Name)]
public class MovingChildColliderTests
{
    static readonly Vector3 Spawn = GameplayFixture.Spawn;

    [Fact]
    public void A_bobbing_group_on_a_moving_strip_brings_its_star_to_the_ship()
    {
        using var f = new GameplayFixture();
        f.Ship();
        var strip = f.Mover("Strip", 0, Spawn + new Vector3(0, -1.5f, 0), velocity: new Vector2(-0.05f, 0));
        var group = new GameObject("Group");
        group.Transform.SetParent(strip.Transform, worldPositionStays: false);
        var bob = group.AddComponent<Stars>();
        bob.MoveRange = 1.5f;
        f.Star(group.Transform.Position, parent: group.Transform);

        f.StepSeconds(0.1f);
        Assert.Equal(0, Logic.StarsCollected);
        f.StepSeconds(0.5f); // it reaches the ship 0.25 s into the bob
        Assert.Equal(1, Logic.StarsCollected);
    }

    [Fact]
    public void A_star_on_a_moving_strip_pulled_in_by_the_magnet_is_collected_on_reaching_the_ship()
    {
        using var f = new GameplayFixture(settings => settings.MagnetSpeed = 3f);
        var magnet = f.Ship().Magnet!;
        var strip = f.Mover("Strip", 0, Spawn + new Vector3(2.5f, 0, 0), velocity: new Vector2(-0.05f, 0));
        f.Star(strip.Transform.Position, parent: strip.Transform);
        f.Step();

        magnet.Activate();
        f.StepSeconds(1f);
        Assert.Equal(1, Logic.StarsCollected);
    }
}
