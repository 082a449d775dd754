using Stardrift.LevelGen.Pieces;
using Stardrift.LevelGen.Plan;
using static Stardrift.LevelGen.Pieces.StarGroupKind;

namespace Stardrift.LevelGen.Levels;

/// <summary>Verdant, the first planet: learning to steer, to dodge rocks and to use a magnet; the third level
/// meets the first black hole.</summary>
public static class VerdantLevels
{
    public static IEnumerable<LevelPlan> Build(PieceLibrary lib)
    {
        yield return One(new LevelPlan(lib, "Verdant", 1, -3f));
        yield return Two(new LevelPlan(lib, "Verdant", 2, -3.25f));
        yield return Three(new LevelPlan(lib, "Verdant", 3, -3.5f));
    }

    /// <summary>Stars in easy lines from the start height down to the middle, a few lone rocks with wide room round
    /// them, one wide gate, and a magnet before a field of stars.</summary>
    static LevelPlan One(LevelPlan p) => p
        .Group(Line5, 14, 2.8f).Group(Line5, 21, 2.8f)
        .StarLine(25, 2.3f, 5, 1, -0.45f)
        .Rock(36, 3.4f, 2).StarLine(33, 0.3f, 6)
        .Rock(46, -3f, 2).StarLine(43, 1.2f, 6)
        .Group(Wave, 56, 0.5f)
        .Rock(64, 4.2f, 3).Rock(64, -3.8f, 3).Group(Line5, 64, 0.3f)
        .MagnetField(74, 0.3f, 6, -3f, 3f)
        .Rock(98, 2.8f, 1).Rock(98, -2.6f, 1).StarLine(96, 0.1f, 5)
        .Group(Arc, 108, -1.6f)
        .Finish(126, 0);

    /// <summary>Real gates, their openings moving up and down, with stars showing the way through.</summary>
    static LevelPlan Two(LevelPlan p) => p
        .Group(Line5, 14, 2.8f)
        .Gate(24, 2.2f, 3.8f)
        .StarLine(27, 1.8f, 5, 1, -0.7f)
        .Gate(36, -1.2f, 3.8f)
        .Group(Wave, 47, 0)
        .Rock(58, 3.6f, 3).Rock(58, 0.2f, 2).Rock(58, -3.6f, 3).StarLine(55, 1.9f, 3).StarLine(55, -1.6f, 3)
        .Group(Arc, 68, -2.2f)
        .Gate(80, 1.2f, 3.6f)
        .MagnetField(88, 1f, 5, -3f, 3f)
        .Slalom(112, 3, 9, 2f, -1.5f, 3.6f)
        .Group(Line5, 141, 0.5f)
        .Finish(154, 0);

    /// <summary>The first black hole, alone in open space with its arc of stars, then two more between gates.</summary>
    static LevelPlan Three(LevelPlan p) => p
        .Group(Line5, 14, 2.8f)
        .Gate(24, 2f, 3.6f)
        .Group(Wave, 36, 0)
        .GuardedArc(50, -1.5f)
        .Gate(62, 2.4f, 3.4f)
        .Gate(72, -1.6f, 3.4f)
        .MagnetField(80, -1, 5, -3.5f, 3.5f)
        .GuardedArc(104, 0.5f)
        .Slalom(116, 4, 8, 2.2f, -1.8f, 3.4f)
        .GuardedArc(154, -2f)
        .Group(Wave, 166, 1)
        .Finish(184, 0);
}
