/*
 * Tests polygon colliders with concave outlines at two levels: in the physics world, through
 * contact calls and overlap queries on an L, and directly on PolygonDecomposer, which cuts an
 * outline into convex pieces. The decomposition test expects no particular pieces; it checks their
 * corner counts, their turn direction with Cross and their total size with Area.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Physics2D;

namespace Stardrift.Platform.Tests.Physics2D;

public class PolygonColliderTests
{
    /// <summary>
    /// Counter-clockwise, with an area of 3; the notch is the unit square from (1, 1) to (2, 2).
    /// </summary>
    static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    [Theory]
    [InlineData(0.5f, 1.5f, true)]  // the upright
    [InlineData(1.5f, 0.5f, true)]  // the foot
    [InlineData(0.5f, 0.5f, true)]  // the corner they share
    [InlineData(1.5f, 1.5f, false)] // the notch
    [InlineData(2.5f, 2.5f, false)]
    public void An_L_shape_collides_where_the_L_is_and_not_in_its_notch(float x, float y, bool hits)
    {
        using var world = new PhysicsFixture();
        var l = world.Create("L", Vector2.Zero).AddComponent<PolygonCollider2D>();
        l.Points = LShape;
        // In the notch, at (1.5, 1.5), the ship's edge stays 0.3 clear of both arms. A convex hull
        // of the L would be hit there, since its slanted side from (2, 1) to (1, 2) runs through
        // that very point.
        var ship = world.Floater("Ship", new Vector2(x, y), radius: 0.2f);
        var log = PhysicsFixture.Record(ship);

        world.Step();
        Assert.Equal(hits ? ["Ship: TriggerEnter L"] : [], log.Take());
        // Looks for the L itself rather than counting, because the ship is on layer 0 too and is
        // found as well.
        Assert.Equal(hits, world.Physics.OverlapCircleAll(new Vector2(x, y), 0.2f, LayerMask.GetMask(0)).Contains(l));
    }

    [Fact]
    public void A_mirrored_L_still_collides_in_its_arms()
    {
        using var world = new PhysicsFixture();
        var l = world.Create("L", Vector2.Zero).AddComponent<PolygonCollider2D>();
        l.Points = LShape;
        // A negative x scale moves the L to x from -2 to 0 and also reverses the winding of its
        // corners.
        l.Transform.LocalScale = new Vector3(-1, 1, 1);
        bool Hit(float x, float y) => world.Physics.OverlapCircleAll(new Vector2(x, y), 0.1f, LayerMask.Everything).Length == 1;
        Assert.True(Hit(-1.5f, 0.5f));
        Assert.False(Hit(-1.5f, 1.5f));
        Assert.False(Hit(1.5f, 0.5f));
    }

    /// <summary>
    /// The cases cover both windings, a convex outline with more than eight corners that must still
    /// be split, inward corners, and a repeated point lying on a straight edge.
    /// </summary>
    public static TheoryData<string, Vector2[]> Outlines => new()
    {
        { "L", LShape },
        { "U clockwise", [new(0, 0), new(0, 3), new(1, 3), new(1, 1), new(2, 1), new(2, 3), new(3, 3), new(3, 0)] },
        { "twelve-sided convex", Enumerable.Range(0, 12).Select(i => new Vector2(MathF.Cos(i * MathF.Tau / 12), MathF.Sin(i * MathF.Tau / 12))).ToArray() },
        { "star", Enumerable.Range(0, 10).Select(i => (i % 2 == 0 ? 2f : 0.8f) * new Vector2(MathF.Cos(i * MathF.Tau / 10), MathF.Sin(i * MathF.Tau / 10))).ToArray() },
        { "collinear and repeated", [new(0, 0), new(1, 0), new(1, 0), new(2, 0), new(2, 2), new(0, 2)] },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Outlines_split_into_convex_pieces_of_at_most_eight_corners_that_cover_them(string name, Vector2[] outline)
    {
        var pieces = PolygonDecomposer.Decompose(outline, 8);
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            Assert.InRange(piece.Length, 3, 8);
            // The index wraps round to the first corners. The strict comparison also rejects three
            // corners in a line or a repeated corner within a piece.
            for (int i = 0; i < piece.Length; i++)
                Assert.True(Cross(piece[i], piece[(i + 1) % piece.Length], piece[(i + 2) % piece.Length]) > 0, $"{name}: piece not convex and counter-clockwise");
        }
        // The clockwise U has a signed area of -7, hence Abs; the pieces were just shown to be
        // counter-clockwise and sum as positive.
        Assert.Equal(MathF.Abs(Area(outline)), pieces.Sum(Area), 3);
    }

    /// <summary>
    /// Positive when the path o, a, b turns left: (0, 0), (2, 0), (2, 1) gives 2 * 1 - 0 * 2 = 2.
    /// </summary>
    static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    static float Area(Vector2[] p)
    {
        float twice = 0;
        // Index j trails i and starts at the last corner, so the closing edge is counted. The L
        // sums to 6, giving 3; a clockwise outline comes out negative.
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) twice += p[j].X * p[i].Y - p[i].X * p[j].Y;
        return twice / 2;
    }
}
