using Stardrift.LevelGen.Pieces;
using Stardrift.LevelGen.Plan;
using static Stardrift.LevelGen.Pieces.StarGroupKind;

namespace Stardrift.LevelGen.Levels;

/// <summary>Ember, the last planet: fast, with winding passages through rock belts, black holes in pairs and
/// comet showers between them.</summary>
public static class EmberLevels
{
    public static IEnumerable<LevelPlan> Build(PieceLibrary lib)
    {
        yield return One(new LevelPlan(lib, "Ember", 1, -4.1f));
        yield return Two(new LevelPlan(lib, "Ember", 2, -4.3f));
        yield return Three(new LevelPlan(lib, "Ember", 3, -4.5f));
    }

    static float Winding(int i) => 2.5f * MathF.Sin(i * 0.7f);

    static float Swinging(int i) => 2.4f * MathF.Sin(i * 0.8f + 1f);

    /// <summary>Two rock belts with a winding passage, comets in pairs, a slalom and a magnet field.</summary>
    static LevelPlan One(LevelPlan p) => p
        .Group(Line5, 14, 2.8f)
        .Gate(24, 2f, 3f)
        .Tunnel(34, 8, 3.2f, Winding, 3f)
        .GuardedArc(72, 1f)
        .CometShower(84, 6, -1f, 0.5f)
        .Slalom(100, 4, 7, 2.5f, -2f, 2.8f)
        .MagnetField(132, -0.5f, 6, -3.5f, 3.5f)
        .Tunnel(160, 8, 3.2f, i => -Winding(i), 3f)
        .GuardedArc(196, -1.5f)
        .CometShower(208, 4, 0, -2.5f)
        .Gate(220, 1f, 2.6f).Gate(228, -1.5f, 2.6f)
        .Group(Wave, 240, 0)
        .Finish(260, 0);

    /// <summary>Black holes in pairs with a lane between them, comet showers, a tighter belt.</summary>
    static LevelPlan Two(LevelPlan p) => p
        .Group(Line5, 14, 2.8f)
        .Slalom(24, 3, 7, 2.2f, -1.8f, 2.8f)
        .GuardedArc(52, 2f).BlackHole(52, -3.2f)
        .CometShower(66, 4, 0.5f, -1f, -2.5f)
        .Tunnel(84, 9, 3.2f, Swinging, 2.8f)
        .MagnetField(118, 0, 6, -3.5f, 3.5f)
        .GuardedArc(146, -2f).BlackHole(158, 2.5f).Group(Arc, 158, -1f)
        .Slalom(170, 4, 6.5f, 2.4f, -2f, 2.6f)
        .CometShower(200, 4, 0.5f, -2f, -0.5f, -3.5f)
        .Tunnel(222, 8, 3f, Winding, 2.6f)
        .Group(Line5, 256, 0)
        .Finish(284, 0);

    /// <summary>Everything at the highest speed: the tightest gates, showers between belts, black holes by the lanes.</summary>
    static LevelPlan Three(LevelPlan p) => p
        .Group(Line5, 14, 2.8f)
        .Tunnel(24, 7, 3f, i => 2.2f - i * 0.6f, 2.6f)
        .CometShower(52, 4, 0.5f, -1.5f, -3.5f)
        .GuardedArc(68, 1.5f).BlackHole(80, -2.5f)
        .Slalom(92, 5, 6.5f, 2.4f, -2.2f, 2.4f)
        .CometShower(128, 4, -1f, 0.5f, -2.5f, 0)
        .MagnetField(146, 0, 6, -3.5f, 3.5f)
        .Tunnel(172, 9, 3.3f, Swinging, 2.5f)
        .GuardedArc(208, -2f).GuardedArc(220, 1.5f)
        .CometShower(232, 4, -0.5f, -3f, 0.5f)
        .Slalom(250, 4, 6.5f, -2f, 2.2f, 2.4f)
        .Group(Wave, 284, 0)
        .Gate(296, 0.5f, 2.4f)
        .Finish(316, 0);
}
