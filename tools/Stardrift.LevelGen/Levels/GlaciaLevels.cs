using Stardrift.LevelGen.Plan;
using static Stardrift.LevelGen.Pieces.StarGroupKind;

namespace Stardrift.LevelGen.Levels;

/// <summary>Glacia, the second planet: black holes guarding arcs of stars. Its first level shows one alone in open
/// space, where skimming the pull for the stars is safe; later the holes come in pairs and between gates.</summary>
public static class GlaciaLevels
{
    const string Source = "Levels/GlaciaLevels.cs";

    public static IEnumerable<LevelDesign> Designs =>
    [
        new("Glacia", 1, 3.3f, 31, One, Source),
        new("Glacia", 2, 3.4f, 34, Two, Source),
        new("Glacia", 3, 3.5f, 37, Three, Source),
        new("Glacia", 4, 3.6f, 40, Four, Source),
        new("Glacia", 5, 3.7f, 43, Five, Source),
    ];

    /// <summary>Lone black holes in open space with their arcs, wide gates between them.</summary>
    static LevelPlan One(LevelPlan p) => p
        .Group(Line5, 14, 2.4f)
        .GuardedArc(30, -1.5f)
        .StarLine(40, 1.8f, 5)
        .GuardedArc(54, 0.5f)
        .Gate(68, -1.2f, 4f)
        .Group(Wave, 80, -0.5f)
        .GuardedArc(94, -2.5f)
        .MagnetField(106, 0.5f, 5, -3.5f, 2.5f)
        .Gate(130, 0.8f, 3.9f)
        .GuardedArc(144, -1f)
        .Gate(158, -1.6f, 3.9f)
        .Finish(180, -0.5f);

    /// <summary>Black holes in pairs with a lane between them, and slaloms.</summary>
    static LevelPlan Two(LevelPlan p) => p
        .Group(Line5, 14, 2.4f)
        .Gate(24, 0.6f, 3.9f)
        .GuardedArc(40, -3f).BlackHole(40, 1.9f)
        .Group(Wave, 52, -0.5f)
        .Slalom(64, 3, 7.5f, 1f, -2.2f, 3.6f)
        .GuardedArc(94, 0.8f).BlackHole(94, -4.1f)
        .MagnetField(106, -0.5f, 5, -3.5f, 2.5f)
        .Gate(130, -1.5f, 3.8f)
        .GuardedArc(146, -2.8f).BlackHole(146, 2f)
        .Gate(162, 0.6f, 3.8f)
        .Group(Line5, 176, -0.5f)
        .Finish(200, -0.5f);

    /// <summary>Black holes between gates, so the pull has to be crossed on the way to the next opening.</summary>
    static LevelPlan Three(LevelPlan p) => p
        .Group(Line5, 14, 2.4f)
        .Gate(24, 1f, 3.7f)
        .GuardedArc(38, -2.4f)
        .Gate(52, -0.4f, 3.7f)
        .GuardedArc(66, 0.7f).BlackHole(66, -4.2f)
        .Slalom(80, 3, 7.5f, -2.3f, 1f, 3.7f)
        .MagnetField(104, -0.5f, 5, -3.5f, 2.5f)
        .GuardedArc(128, -1.6f)
        .Gate(142, 1f, 3.6f).Gate(150, -2f, 3.6f)
        .GuardedArc(164, 0.6f).BlackHole(166, -4.1f)
        .Gate(180, -1f, 3.6f)
        .Group(Wave, 194, -0.5f)
        .Finish(212, -0.5f);

    /// <summary>Pairs of holes round the lanes of tighter slaloms.</summary>
    static LevelPlan Four(LevelPlan p) => p
        .Group(Line5, 14, 2.4f)
        .Slalom(24, 3, 7.5f, 1f, -2.2f, 3.6f)
        .GuardedArc(52, -2.8f).BlackHole(52, 2f)
        .Gate(66, 0.6f, 3.5f)
        .GuardedArc(80, -3f).GuardedArc(92, 0.6f)
        .Gate(106, -1.6f, 3.5f)
        .MagnetField(114, -0.5f, 5, -3.5f, 2.5f)
        .Slalom(138, 3, 7.5f, -2.2f, 1f, 3.5f)
        .GuardedArc(166, 0.8f).BlackHole(166, -4.1f)
        .Gate(180, -1.2f, 3.5f)
        .GuardedArc(194, -2.6f).BlackHole(196, 2f)
        .Gate(210, 0.4f, 3.5f)
        .Finish(232, -0.5f);

    /// <summary>The longest Glacia flight: every figure of the planet, the gates tightest.</summary>
    static LevelPlan Five(LevelPlan p) => p
        .Group(Line5, 14, 2.4f)
        .Gate(24, 0.8f, 3.4f).Gate(32, -2f, 3.4f)
        .GuardedArc(46, 0.6f).BlackHole(46, -4.2f)
        .Slalom(60, 4, 7, -2.2f, 1f, 3.4f)
        .GuardedArc(94, -2.6f).BlackHole(96, 2f)
        .MagnetField(108, -0.5f, 5, -3.5f, 2.5f)
        .Gate(132, 1f, 3.4f)
        .GuardedArc(146, -1.8f)
        .Gate(160, 0.2f, 3.4f).Gate(168, -2.4f, 3.4f)
        .GuardedArc(182, 0.6f).BlackHole(182, -4.1f)
        .Slalom(196, 3, 7, -1.8f, 1.2f, 3.4f)
        .GuardedArc(224, -2.2f)
        .Group(Line5, 238, -0.5f)
        .Finish(252, -0.5f);
}
