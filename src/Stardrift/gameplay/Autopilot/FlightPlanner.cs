using Microsoft.Xna.Framework;

namespace Stardrift.Gameplay;

/// <summary>
/// Picks the ship's heights for the next <see cref="Horizon"/> seconds from what is in sight: a grid of heights
/// (<see cref="Cell"/> apart, between a floor and a ceiling) by moments (<see cref="Step"/> apart), each point
/// costed by what would be near the ship there (a touch of a hazard rules it out, passing close costs, a star or a
/// magnet pays, a black hole's pull costs a little), and the cheapest way through it found step by step, climbing
/// or sinking no faster than the ship can. Moving costs a little too, so the ship holds its height in open space.
/// The grid is made once; planning allocates nothing.
/// </summary>
public sealed class FlightPlanner
{
    public const float Step = 0.08f;
    public const int Steps = 38;
    public const float Horizon = Step * Steps;
    public const float Cell = 0.1f;
    const int MaxCells = 240;

    /// <summary>Closer than this to a hazard's outline is ruled out; closer than <see cref="Wary"/> costs.</summary>
    const float Touch = 0.08f, Wary = 1.5f;
    const float HazardCost = 100f, StarReward = 6f, MagnetReward = 30f, PullCost = 4f, MoveCost = 0.15f;
    const float Blocked = 1e6f;
    /// <summary>The plan keeps a share of the ship's speed in hand for the corrections steering needs.</summary>
    const float SpeedShare = 0.85f;

    readonly float[,] total = new float[Steps + 1, MaxCells];
    readonly short[,] from = new short[Steps + 1, MaxCells];
    readonly float[] node = new float[MaxCells];
    readonly float[] path = new float[Steps + 1];
    float floor;
    int cells;

    /// <summary>The ship's box round its centre: left and bottom negative, right and top positive.</summary>
    public struct ShipBox
    {
        public float Left, Right, Bottom, Top;
    }

    /// <summary>The planned height after <paramref name="seconds"/> (0 to the horizon) from the moment of planning.</summary>
    public float HeightAt(float seconds)
    {
        float k = Math.Clamp(seconds / Step, 0f, Steps);
        int i = Math.Min((int)k, Steps - 1);
        return MathHelper.Lerp(path[i], path[i + 1], k - i);
    }

    public void Plan(Vector2 ship, ShipBox box, float floorY, float ceilingY, float speed, List<Sighting> seen)
    {
        floor = floorY;
        cells = Math.Clamp((int)((ceilingY - floorY) / Cell) + 1, 1, MaxCells);
        int reach = Math.Max(1, (int)(speed * SpeedShare * Step / Cell));
        int start = Math.Clamp((int)MathF.Round((ship.Y - floor) / Cell), 0, cells - 1);
        for (int i = 0; i < cells; i++) total[0, i] = i == start ? 0f : Blocked * 10f;

        for (int k = 1; k <= Steps; k++)
        {
            CostNodes(ship.X, box, k * Step, seen);
            for (int i = 0; i < cells; i++)
            {
                float best = float.MaxValue;
                short bestFrom = 0;
                for (int j = Math.Max(0, i - reach); j <= Math.Min(cells - 1, i + reach); j++)
                {
                    float c = total[k - 1, j] + MoveCost * Math.Abs(i - j);
                    if (c < best) (best, bestFrom) = (c, (short)j);
                }
                total[k, i] = best + node[i];
                from[k, i] = bestFrom;
            }
        }

        int end = 0;
        for (int i = 1; i < cells; i++) if (total[Steps, i] < total[Steps, end]) end = i;
        for (int k = Steps; k >= 0; k--)
        {
            path[k] = floor + end * Cell;
            if (k > 0) end = from[k, end];
        }
        path[0] = ship.Y;
    }

    /// <summary>What being at each height costs <paramref name="t"/> seconds from now.</summary>
    void CostNodes(float shipX, ShipBox box, float t, List<Sighting> seen)
    {
        Array.Clear(node, 0, cells);
        for (int s = 0; s < seen.Count; s++)
        {
            var sighting = seen[s];
            var c = sighting.At(t);
            float reach = sighting.Radius + (sighting.Kind == SightingKind.Hazard ? Wary : 0f);
            float gx = MathF.Max(0f, MathF.Max(shipX + box.Left - c.X, c.X - (shipX + box.Right)));
            if (gx >= reach) continue;
            // Heights at which the ship's box comes within reach of the centre.
            float low = c.Y - box.Top - reach, high = c.Y - box.Bottom + reach;
            int first = Math.Max(0, (int)MathF.Ceiling((low - floor) / Cell));
            int last = Math.Min(cells - 1, (int)MathF.Floor((high - floor) / Cell));
            for (int i = first; i <= last; i++)
            {
                float y = floor + i * Cell;
                float gy = MathF.Max(0f, MathF.Max(y + box.Bottom - c.Y, c.Y - (y + box.Top)));
                float d = MathF.Sqrt(gx * gx + gy * gy) - sighting.Radius;
                node[i] += Cost(sighting.Kind, d, sighting.Radius);
            }
        }
    }

    /// <summary>The cost of passing at clearance <paramref name="d"/> from a piece's outline.</summary>
    static float Cost(SightingKind kind, float d, float radius)
    {
        switch (kind)
        {
            case SightingKind.Hazard:
                if (d < Touch) return Blocked;
                float near = (Wary - d) / Wary;
                return d < Wary ? HazardCost * near * near : 0f;
            case SightingKind.Star: return d < 0f ? -StarReward : 0f;
            case SightingKind.Magnet: return d < 0f ? -MagnetReward : 0f;
            default:
                // d runs from -radius (at the centre) to 0 (at the edge of the pull).
                float pull = -d / MathF.Max(radius, 1e-3f);
                return d < 0f ? PullCost * pull * pull : 0f;
        }
    }
}
