using System.Numerics;
using Stardrift.LevelGen.Plan;

namespace Stardrift.LevelGen.Checks;

/// <summary>Rules of thumb a fair level keeps, which the certifier's flight would only find by accident: no star
/// inside a rock's reach (unless walled in for the magnet), no rock where a black hole's pull can drag the ship onto
/// it, nothing reaching up under the HUD band, comets that are on screen when they dive or climb, a clear run-in to
/// a reachable portal, and a length of 40 to 90 seconds.</summary>
public static class LayoutCheck
{
    /// <summary>Where pieces may start: just beyond the right edge of the screen (x = 9.6).</summary>
    public const float FirstX = 11f;
    /// <summary>The visible disc round a black hole's centre.</summary>
    const float BlackHoleDisc = 1.2f;
    const float PlayFieldHalfWidth = Stardrift.Gameplay.PlayField.Width / 2f;

    public static List<string> Run(LevelPlan plan)
    {
        var lib = plan.Library;
        var problems = new List<string>();
        var rocks = plan.Pieces.Where(p => p.Kind == PieceKind.Rock).ToList();
        static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

        foreach (var p in plan.Pieces.Where(p => p.Kind is PieceKind.StarGroup or PieceKind.Star or PieceKind.Magnet))
        {
            float bob = p.Kind == PieceKind.StarGroup ? lib.Groups[p.Group].MoveRange : 0;
            float radius = p.Kind == PieceKind.Magnet ? lib.MagnetRadius : lib.StarRadius;
            var stars = p.Kind == PieceKind.StarGroup ? lib.Groups[p.Group].Stars.Select(s => Flat(p.Position) + s) : [Flat(p.Position)];
            foreach (var s in stars)
            {
                if (s.Y + bob + radius > Patterns.Top) problems.Add($"{p.Kind} at {s.X:0.#}, {s.Y:0.#} reaches under the HUD band");
                if (p.Vaulted) continue;
                foreach (var r in rocks)
                    if (Vector2.Distance(s, Flat(r.Position)) < lib.RockRadius[r.RockSize] + lib.StarRadius + bob + 0.3f)
                        problems.Add($"{p.Kind} at {s.X:0.#}, {s.Y:0.#} sits on the rock at {r.Position.X:0.#}, {r.Position.Y:0.#}");
            }
        }
        foreach (var r in rocks)
            if (r.Position.Y + lib.RockRadius[r.RockSize] > Patterns.Top + 0.01f)
                problems.Add($"the rock at {r.Position.X:0.#}, {r.Position.Y:0.#} reaches under the HUD band");
        foreach (var hole in plan.Pieces.Where(p => p.Kind == PieceKind.BlackHole))
        {
            if (hole.Position.Y + BlackHoleDisc > Patterns.Top) problems.Add($"the black hole at {hole.Position.X:0.#} reaches under the HUD band");
            foreach (var r in rocks)
                if (Vector2.Distance(Flat(hole.Position), Flat(r.Position)) < lib.BlackHoleRadius + lib.RockRadius[r.RockSize] + 1.2f)
                    problems.Add($"the rock at {r.Position.X:0.#}, {r.Position.Y:0.#} is inside the pull of the black hole at {hole.Position.X:0.#}");
        }
        foreach (var c in plan.Pieces.Where(p => p.Kind == PieceKind.Comet))
        {
            // Where it leaves the screen on the left, still climbing or diving.
            var v = c.Position.Y < c.Meet.Y ? lib.RisingCometSpeed : lib.CometSpeed;
            float leaving = c.Meet.Y + v.Y / v.X * (-PlayFieldHalfWidth - LevelPlan.ShipX);
            if (c.Position.Y < -4.8f || MathF.Max(c.Position.Y, leaving) + lib.CometRadius > Patterns.Top || c.Meet.Y < -4.6f)
                problems.Add($"the comet meeting the ship at {c.Meet.X:0.#}, {c.Meet.Y:0.#} enters at y {c.Position.Y:0.#} and leaves at {leaving:0.#}, out of the play field");
        }

        foreach (var p in plan.Pieces.Where(p => p.Kind != PieceKind.Comet && p.Position.X < FirstX))
            problems.Add($"{p.Kind} at x {p.Position.X:0.#} is on screen when the level starts");
        if (plan.Portal is not { } portal) problems.Add("no portal");
        else
        {
            if (portal.Position.Y is > 1.5f or < -3f) problems.Add($"the portal at y {portal.Position.Y} is hard to reach");
            foreach (var p in plan.Pieces.Where(p => p.Kind is PieceKind.Rock or PieceKind.BlackHole or PieceKind.Comet))
            {
                float x = p.Kind == PieceKind.Comet ? p.Meet.X : p.Position.X;
                if (x > portal.Position.X - 8) problems.Add($"{p.Kind} at x {x:0.#} crowds the portal");
            }
            foreach (var p in plan.Pieces.Where(p => p.Kind != PieceKind.Comet && p.Position.X > portal.Position.X))
                problems.Add($"{p.Kind} at x {p.Position.X:0.#} lies beyond the portal");
            if (plan.Duration is < 40 or > 90) problems.Add($"lasts {plan.Duration:0} s");
        }
        return problems;
    }
}
