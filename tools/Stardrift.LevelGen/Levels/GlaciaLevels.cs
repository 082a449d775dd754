using Stardrift.LevelGen.Pieces;
using Stardrift.LevelGen.Plan;
using static Stardrift.LevelGen.Pieces.StarGroupKind;

namespace Stardrift.LevelGen.Levels;

/// <summary>Glacia, the second planet: black holes guarding their stars between tighter gates, and from the second
/// level on the comets, first one at a time, then in showers.</summary>
public static class GlaciaLevels
{
    public static IEnumerable<LevelPlan> Build(PieceLibrary lib)
    {
        yield return One(new LevelPlan(lib, "Glacia", 1, -3.6f));
        yield return Two(new LevelPlan(lib, "Glacia", 2, -3.8f));
        yield return Three(new LevelPlan(lib, "Glacia", 3, -4f));
    }

    /// <summary>Black holes set between gates and slaloms; a magnet field in the middle.</summary>
    static LevelPlan One(LevelPlan p) => p
        .Group(Line5, 14, 2.8f)
        .Gate(24, 1.5f, 3.4f)
        .GuardedArc(38, -1.5f)
        .Gate(50, 2.6f, 3.2f)
        .Slalom(62, 3, 8, 2.2f, -2f, 3.2f)
        .MagnetField(90, 0, 5, -3.5f, 3.5f)
        .GuardedArc(116, 1.2f)
        .GuardedArc(130, -2.5f)
        .Gate(142, 0.5f, 3f)
        .Group(Wave, 154, 0)
        .Gate(166, -1.5f, 3f)
        .Group(Line5, 176, 0)
        .Finish(192, 0);

    /// <summary>The first comets, each alone and away from the stars, then two close together.</summary>
    static LevelPlan Two(LevelPlan p) => p
        .Group(Line5, 14, 2.8f)
        .Gate(26, 2f, 3.2f)
        .StarLine(36, 2.4f, 6).Comet(40, -0.5f)
        .Gate(52, -1f, 3.2f)
        .StarLine(58, 1.5f, 5).Comet(62, -2.5f)
        .GuardedArc(74, 1.5f)
        .Slalom(86, 3, 8, 2.2f, -2f, 3.2f)
        .CometShower(108, 5, 0.5f, -3f)
        .MagnetField(118, 0, 5, -3.5f, 3.5f)
        .Gate(142, 1.5f, 3f)
        .GuardedArc(156, -1.5f)
        .Comet(168, 0)
        .Gate(178, -0.5f, 3f)
        .Group(Wave, 190, 0)
        .Comet(200, -1)
        .Finish(220, 0);

    /// <summary>Comet showers, pairs of black holes and a long slalom.</summary>
    static LevelPlan Three(LevelPlan p) => p
        .Group(Line5, 14, 2.8f)
        .Slalom(24, 3, 8, 2f, -2f, 3f)
        .CometShower(54, 4, 0.5f, -1.5f, -3.5f)
        .GuardedArc(74, -1f)
        .Gate(86, 2.5f, 3f).Gate(94, -0.5f, 3f)
        .MagnetField(104, 0, 6, -3.5f, 3.5f)
        .Comet(124, 0)
        .GuardedArc(136, 1.5f).GuardedArc(150, -2f)
        .Slalom(162, 4, 7, 2.2f, -2f, 2.8f)
        .CometShower(196, 5, -1f, 0.5f)
        .Group(Wave, 212, 0)
        .Gate(224, 0, 2.8f)
        .Finish(242, 0);
}
