/*
 * Tests circle overlap queries: which layers they report, how exactly they judge touching, and
 * whether they follow a changed radius or scale. No test here steps the world, so a query has to
 * see colliders just created or altered by itself. Two tests compare the found names as one
 * sorted, comma-joined string, and the last asks whether a small probe circle hits exactly one
 * collider.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Platform.Tests.Physics2D;

public class OverlapQueryTests
{
    /// <summary>
    /// Sorted because the order in which a query returns colliders is not part of the check.
    /// </summary>
    static string[] Names(Collider2D[] found) => found.Select(c => c.GameObject.Name).Order().ToArray();

    [Theory]
    [InlineData(new[] { 0, 3, 5 }, "Layer0,Layer3,Layer5")]
    [InlineData(new[] { 3 }, "Layer3")]
    [InlineData(new[] { 3, 5 }, "Layer3,Layer5")]
    [InlineData(new[] { 7 }, "")]
    public void Only_colliders_on_the_mask_layers_are_found(int[] layers, string expected)
    {
        using var world = new PhysicsFixture();
        world.StaticBox("Layer0", new Vector2(1, 0), Vector2.One, layer: 0);
        world.StaticBox("Layer3", new Vector2(-1, 0), Vector2.One, layer: 3);
        world.Floater("Layer5", new Vector2(0, 1), layer: 5);
        // Shares layer 3 with a near box, so a query that went by the mask alone would report it
        // too.
        world.StaticBox("FarAway", new Vector2(20, 0), Vector2.One, layer: 3);

        var found = world.Physics.OverlapCircleAll(Vector2.Zero, 1, LayerMask.GetMask(layers));
        Assert.Equal(expected, string.Join(",", Names(found)));
    }

    /// <summary>The circle (radius 0.5 at x = 2.5) reaches to 2.0 from the origin, the box (1 wide at x = -3) to 2.5;
    /// near the box's corner the test is exact, not by bounding boxes.</summary>
    [Theory]
    [InlineData(0f, 0f, 2.0f, "Circle")]
    [InlineData(0f, 0f, 1.99f, "")]
    [InlineData(0f, 0f, 2.5f, "Box,Circle")]
    [InlineData(0f, 0f, 2.49f, "Circle")]
    [InlineData(-1.5f, 1.5f, 1.42f, "Box")] // the corner (-2.5, 0.5) is 1.4142 away
    [InlineData(-1.5f, 1.5f, 1.40f, "")]
    public void A_circle_just_touching_is_found_and_one_just_missing_is_not(float x, float y, float radius, string expected)
    {
        using var world = new PhysicsFixture();
        var circle = world.Create("Circle", new Vector2(2.5f, 0)).AddComponent<CircleCollider2D>();
        circle.Radius = 0.5f;
        world.StaticBox("Box", new Vector2(-3, 0), Vector2.One);

        var results = new List<Collider2D> { circle }; // stale content is cleared
        int count = world.Physics.OverlapCircle(new Vector2(x, y), radius, LayerMask.Everything, results);
        // The returned count must agree with the list, so the leftover circle may not be counted
        // either.
        Assert.Equal(count, results.Count);
        Assert.Equal(expected, string.Join(",", Names(results.ToArray())));
    }

    [Fact]
    public void Radius_and_scale_changed_at_run_time_change_what_overlaps()
    {
        using var world = new PhysicsFixture();
        var blast = world.Create("Blast", Vector2.Zero).AddComponent<CircleCollider2D>();
        blast.Radius = 0.5f;
        bool Hit(Vector2 at) => world.Physics.OverlapCircleAll(at, 0.1f, LayerMask.Everything).Length == 1;

        // The probe reaches inward to 1.2 - 0.1 = 1.1, beyond a radius of 0.5 but within the 1.25
        // set next.
        Assert.False(Hit(new Vector2(1.2f, 0)));
        blast.Radius = 1.25f;
        Assert.True(Hit(new Vector2(1.2f, 0)));
        Assert.Equal(new Bounds2D(new Vector2(-1.25f), new Vector2(1.25f)), blast.Bounds);

        blast.Transform.LocalScale = new Vector3(2, 1, 1); // a circle takes the larger axis
        // The radius is now 1.25 * 2 = 2.5 and the probe reaches in to 2.45. The bounds measure 5
        // on both axes although only x was scaled.
        Assert.True(Hit(new Vector2(2.55f, 0)));
        Assert.Equal(new Vector2(5f), blast.Bounds.Size);
        // With the scale still 2 the circle shrinks to 0.4, so the spot that was hit before must
        // be free again.
        blast.Radius = 0.2f;
        Assert.False(Hit(new Vector2(1.2f, 0)));
    }
}
