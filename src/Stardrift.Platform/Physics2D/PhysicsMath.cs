using Microsoft.Xna.Framework;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Stardrift.Platform.Physics2D;

/// <summary>Conversions between the engine's math types and the physics library's.</summary>
internal static class PhysicsMath
{
    public static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);
    public static Vector2 ToXna(AVector2 v) => new(v.X, v.Y);

    /// <summary>The rigid part (rotation, then translation) of a placement: a body's frame has no scale.</summary>
    public static Matrix RigidFrame(Vector2 position, float radians) =>
        Matrix.CreateRotationZ(radians) * Matrix.CreateTranslation(position.X, position.Y, 0f);

    public static Vector2 Apply(Vector2 point, in Matrix m) =>
        new(point.X * m.M11 + point.Y * m.M21 + m.M41, point.X * m.M12 + point.Y * m.M22 + m.M42);

    /// <summary>Whether two 2D placements agree closely enough that a collider need not be rebuilt.</summary>
    /// <summary>Whether two collider-in-body placements agree. The translation is compared relative to its size: a
    /// placement recomputed from a moving parent far from the origin differs by float rounding, and treating that as
    /// a move would rebuild (and allocate) the collider's shapes every step.</summary>
    public static bool SamePlacement(in Matrix a, in Matrix b)
    {
        const float eps = 1e-5f;
        float along = eps * Math.Max(1f, Math.Max(MathF.Abs(a.M41), MathF.Abs(a.M42))) * 10f;
        return MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps
            && MathF.Abs(a.M21 - b.M21) < eps && MathF.Abs(a.M22 - b.M22) < eps
            && MathF.Abs(a.M41 - b.M41) < along && MathF.Abs(a.M42 - b.M42) < along;
    }

    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float twice = 0;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            twice += points[j].X * points[i].Y - points[i].X * points[j].Y;
        return twice * 0.5f;
    }

    public static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
