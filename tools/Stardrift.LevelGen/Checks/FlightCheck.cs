using System.Numerics;
using Stardrift.LevelGen.Plan;

namespace Stardrift.LevelGen.Checks;

/// <summary>How the level plays for a ship flying in its column: the heights the ship can be at, moment by moment,
/// starting from its start height and climbing or sinking at three quarters of its top speed (a player does not
/// steer perfectly), minus every height where a hazard, grown by a reaction margin, touches the ship's outline.
/// The level is fair when some height stays open until the portal; a star counts as collectable when an open
/// height touches it. Black holes are left out: the layout check keeps rocks clear of their pull. A fair level
/// also yields one way through, kept to the middle of the openings, for playing the level back in the engine.</summary>
public static class FlightCheck
{
    public const float Margin = 0.1f, SteeringShare = 0.75f;
    const float CellSize = 0.05f, Top = 5.0f;

    /// <summary>The smallest share of the ship's top climbing speed with which the level can still be flown: a
    /// measure of how much hurry it asks for (to the nearest 2 %, at most 1).</summary>
    public static float LeastSteering(LevelPlan plan)
    {
        float low = 0.1f, high = 1f;
        if (!Run(plan, high).Fair) return float.PositiveInfinity;
        while (high - low > 0.02f)
        {
            float mid = (low + high) / 2;
            if (Run(plan, mid).Fair) high = mid;
            else low = mid;
        }
        return high;
    }

    public static FlightResult Run(LevelPlan plan, float steeringShare = SteeringShare)
    {
        var lib = plan.Library;
        var ship = new ShipShape(lib.ShipOutline);
        float dt = CellSize / (lib.PlayerMoveSpeed * steeringShare);
        int cells = (int)MathF.Round(2 * Top / CellSize) + 1;
        float Y(int i) => -Top + i * CellSize;

        var hazards = plan.Pieces.Where(p => p.Kind is PieceKind.Rock or PieceKind.Comet)
            .Select(p => Hazard.For(p, plan, ship, Margin)).OrderBy(h => h.From).ToList();
        int firstHazard = 0;
        var stars = StarPositions(plan);
        var collected = new bool[stars.Count];
        var open = new bool[cells];
        open[(int)MathF.Round((LevelPlan.ShipStartY + Top) / CellSize)] = true;
        var history = new List<bool[]> { (bool[])open.Clone() };
        var next = new bool[cells];
        var near = new List<(Vector2 centre, float radius)>();
        float narrowest = float.MaxValue, narrowestAt = 0, end = plan.Duration + 0.5f;

        for (float t = dt; t < end; t += dt)
        {
            for (int i = 0; i < cells; i++) next[i] = open[i] || (i > 0 && open[i - 1]) || (i < cells - 1 && open[i + 1]);
            near.Clear();
            while (firstHazard < hazards.Count && hazards[firstHazard].Until < t) firstHazard++;
            for (int k = firstHazard; k < hazards.Count && hazards[k].From <= t; k++)
            {
                var h = hazards[k];
                if (h.Until < t) continue;
                var c = h.CentreAt(t);
                if (c.X > LevelPlan.ShipX + ship.Left - h.Radius && c.X < LevelPlan.ShipX + ship.Right + h.Radius) near.Add((c, h.Radius));
            }
            int count = 0;
            for (int i = 0; i < cells; i++)
            {
                if (!next[i]) continue;
                var at = new Vector2(LevelPlan.ShipX, Y(i));
                foreach (var (c, r) in near)
                    if (ship.Touches(at, c, r)) { next[i] = false; break; }
                if (next[i]) count++;
            }
            if (count == 0) return new FlightResult(false, t, stars.Count, collected.Count(c => c), 0, t, dt, []);
            if (t > 3 && count * CellSize < narrowest) (narrowest, narrowestAt) = (count * CellSize, t);

            for (int s = 0; s < stars.Count; s++)
            {
                if (collected[s]) continue;
                var c = stars[s] + new Vector2(plan.Speed * t, 0);
                if (MathF.Abs(c.X - LevelPlan.ShipX) > 1.2f) continue;
                for (int i = 0; i < cells && !collected[s]; i++)
                    if (next[i] && MathF.Abs(Y(i) - c.Y) < 1.2f && ship.Touches(new Vector2(LevelPlan.ShipX, Y(i)), c, lib.StarRadius)) collected[s] = true;
            }
            (open, next) = (next, open);
            history.Add((bool[])open.Clone());
        }
        return new FlightResult(true, end, stars.Count, collected.Count(c => c), narrowest, narrowestAt, dt, WayThrough(history, Y));
    }

    /// <summary>Walks back from the end through open heights, one cell per step at most, always to the neighbour
    /// furthest from a closed height.</summary>
    static float[] WayThrough(List<bool[]> history, Func<int, float> y)
    {
        var path = new int[history.Count];
        var last = history[^1];
        path[^1] = Enumerable.Range(0, last.Length).Where(i => last[i]).MaxBy(i => Clearance(last, i));
        for (int s = history.Count - 2; s >= 0; s--)
        {
            var open = history[s];
            int from = path[s + 1];
            path[s] = new[] { from, from - 1, from + 1 }.Where(i => i >= 0 && i < open.Length && open[i]).MaxBy(i => Clearance(open, i));
        }
        return [.. path.Select(y)];
    }

    static int Clearance(bool[] open, int i)
    {
        int d = 0;
        while (i - d >= 0 && i + d < open.Length && open[i - d] && open[i + d]) d++;
        return d;
    }

    /// <summary>Every star of the level (groups taken apart, without their bobbing), in level-local coordinates.</summary>
    public static List<Vector2> StarPositions(LevelPlan plan)
    {
        var list = new List<Vector2>();
        foreach (var p in plan.Pieces)
        {
            var at = new Vector2(p.Position.X, p.Position.Y);
            if (p.Kind == PieceKind.Star) list.Add(at);
            else if (p.Kind == PieceKind.StarGroup) list.AddRange(plan.Library.Groups[p.Group].Stars.Select(s => at + s));
        }
        return list;
    }
}
