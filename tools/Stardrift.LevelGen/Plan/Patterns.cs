using Stardrift.Gameplay;
using Stardrift.LevelGen.Pieces;

namespace Stardrift.LevelGen.Plan;

/// <summary>The recurring figures of our levels, built from single pieces. Nothing reaches above the play field's
/// content top (the HUD band); the ship cannot climb into the band either, so walls that end there are closed.</summary>
public static class Patterns
{
    /// <summary>Walls from below reach past the screen's bottom edge (-5.4), so no ship slips round their ends.</summary>
    const float WallEnd = 5.6f;
    public const float Top = PlayField.ContentTop;
    /// <summary>How much a gate's opening narrows for each unit of tension.</summary>
    public const float TensionNarrowing = 0.4f;

    /// <summary>Single (not bobbing) stars from (x, y), one every <paramref name="dx"/>, climbing <paramref name="dy"/> each.</summary>
    public static LevelPlan StarLine(this LevelPlan plan, float x, float y, int count, float dx = 1f, float dy = 0f)
    {
        for (int i = 0; i < count; i++) plan.Star(x + i * dx, y + i * dy);
        return plan;
    }

    /// <summary>Stars in a grid of columns and rows starting at the lower left (x, y).</summary>
    public static LevelPlan StarGrid(this LevelPlan plan, float x, float y, int columns, int rows, float dx, float dy)
    {
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows; r++) plan.Star(x + c * dx, y + r * dy);
        return plan;
    }

    /// <summary>A wall of rocks from the top of the play field and from the bottom of the screen with an opening of
    /// <paramref name="gap"/> (between the rocks' outlines) centred on <paramref name="gapY"/>, and a line of stars
    /// through it. An opening that reaches the top leaves the top wall out.</summary>
    public static LevelPlan Gate(this LevelPlan plan, float x, float gapY, float gap, bool stars = true)
    {
        gap -= plan.Tension * TensionNarrowing;
        plan.Wall(x, gapY + gap / 2, Top);
        plan.Wall(x, gapY - gap / 2, -WallEnd);
        if (stars) plan.StarLine(x - 1, MathF.Min(gapY, Top - 0.8f), 3);
        return plan;
    }

    /// <summary>Rocks stacked from the edge <paramref name="from"/> towards <paramref name="to"/> (either way up),
    /// touching so nothing passes between them, each nudged a little in x. Sinking, the wall runs past
    /// <paramref name="to"/>; climbing, it stops there (at the HUD band): the last rock is one that fits, and a
    /// space too low for the ship is left open.</summary>
    public static LevelPlan Wall(this LevelPlan plan, float x, float from, float to)
    {
        float dir = MathF.Sign(to - from), edge = from;
        var radius = plan.Library.RockRadius;
        while ((to - edge) * dir > 0.05f)
        {
            int size = plan.Rng.Pick(1, 2, 3, 3);
            if (dir > 0)
            {
                float room = to - edge;
                if (room < 0.45f) break;
                while (size > 0 && 2 * radius[size] > room) size--;
            }
            float r = radius[size];
            float centre = dir > 0 ? MathF.Min(edge + r, to - r) : edge - r;
            plan.Rock(x + plan.Rng.Range(-0.25f, 0.25f), centre, size);
            edge = centre + dir * r * 0.7f;
            if (dir > 0 && centre + r >= to - 0.05f) break;
        }
        return plan;
    }

    /// <summary>Gates in a row whose openings swing between <paramref name="high"/> and <paramref name="low"/>.</summary>
    public static LevelPlan Slalom(this LevelPlan plan, float x, int count, float spacing, float high, float low, float gap)
    {
        for (int i = 0; i < count; i++) plan.Gate(x + i * spacing, i % 2 == 0 ? high : low, gap);
        return plan;
    }

    /// <summary>Gates one after another whose openings follow <paramref name="centre"/> (by gate number), with a
    /// star in each opening: a winding passage through a belt of rocks.</summary>
    public static LevelPlan Tunnel(this LevelPlan plan, float x, int count, float spacing, Func<int, float> centre, float gap)
    {
        for (int i = 0; i < count; i++) plan.Gate(x + i * spacing, centre(i), gap, stars: false).Star(x + i * spacing, centre(i));
        return plan;
    }

    /// <summary>Comets meeting the ship one after another, <paramref name="spacing"/> apart in the level, at the
    /// given heights.</summary>
    public static LevelPlan CometShower(this LevelPlan plan, float x, float spacing, params float[] heights)
    {
        for (int i = 0; i < heights.Length; i++) plan.Comet(x + i * spacing, heights[i]);
        return plan;
    }

    /// <summary>A black hole with the arc of stars round its top: the stars lure the ship into the pull.</summary>
    public static LevelPlan GuardedArc(this LevelPlan plan, float x, float y) =>
        plan.BlackHole(x, y).Group(StarGroupKind.Arc, x, y);

    /// <summary>A magnet, and a field of stars after it for the magnet to sweep up.</summary>
    public static LevelPlan MagnetField(this LevelPlan plan, float x, float y, int columns, float fromY, float toY)
    {
        plan.Magnet(x, y);
        int rows = (int)MathF.Round((toY - fromY) / 1.5f) + 1;
        return plan.StarGrid(x + 4, fromY, columns, rows, 2.2f, (toY - fromY) / (rows - 1));
    }

    /// <summary>A vault: a cluster of stars walled in by rocks above, below and in front, which no ship can reach;
    /// only a charged magnet passing within its reach pulls the stars out through the rocks.</summary>
    public static LevelPlan Vault(this LevelPlan plan, float x, float y, int columns = 3, int rows = 2)
    {
        float width = (columns - 1) * 0.9f, height = (rows - 1) * 0.9f;
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows; r++) plan.Star(x + c * 0.9f, y - height / 2 + r * 0.9f, vaulted: true);
        for (float rx = x - 1.1f; rx <= x + width + 1.15f; rx += 1.1f)
        {
            plan.Rock(rx, y + height / 2 + 1.1f, 2);
            plan.Rock(rx, y - height / 2 - 1.1f, 2);
        }
        for (float ry = y - height / 2; ry <= y + height / 2 + 0.01f; ry += 1.1f) plan.Rock(x - 1.1f, ry, 2);
        return plan;
    }

    /// <summary>The portal at (x, y) with a line of stars leading into it.</summary>
    public static LevelPlan Finish(this LevelPlan plan, float x, float y) =>
        plan.StarLine(x - 7, y, 5).PortalAt(x, y);
}
