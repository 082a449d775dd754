using System.Numerics;
using Stardrift.LevelGen.Plan;

namespace Stardrift.LevelGen.Checks;

/// <summary>Something that kills the ship on contact, as a circle whose centre is known at every moment in world
/// space. Rocks ride the level; comets fly on their own body: level at their own speed, then diving. Both move
/// left steadily, so each is near the ship's column only between <see cref="From"/> and <see cref="Until"/>.</summary>
public sealed record Hazard(Piece Piece, float Radius, Func<float, Vector2> CentreAt, float From, float Until)
{
    public static Hazard For(Piece piece, LevelPlan plan, ShipShape ship, float margin)
    {
        var lib = plan.Library;
        var start = new Vector2(piece.Position.X, piece.Position.Y);
        bool rock = piece.Kind == PieceKind.Rock;
        float radius = (rock ? lib.RockRadius[piece.RockSize] : lib.CometRadius) + margin;
        float speed = rock ? plan.Speed : lib.CometSpeed.X;
        float from = (start.X - LevelPlan.ShipX - ship.Right - radius) / -speed;
        float until = (start.X - LevelPlan.ShipX - ship.Left + radius) / -speed;
        if (rock) return new Hazard(piece, radius, t => start + new Vector2(plan.Speed * t, 0), from, until);

        var v = lib.CometSpeed;
        float activeAt = (start.X - LevelPlan.ShipX - lib.CometActivatingDistance) / -v.X;
        return new Hazard(piece, radius, t =>
            new Vector2(start.X + v.X * t, start.Y + (t > activeAt ? v.Y * (t - activeAt) : 0)), from, until);
    }
}
