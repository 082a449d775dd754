using Stardrift.LevelGen.Plan;
using static Stardrift.LevelGen.Pieces.StarGroupKind;

namespace Stardrift.LevelGen.Levels;

/// <summary>Verdant, the first planet: learning to steer, to dodge rocks and to use a magnet. Its first level
/// leaves the starting line clear for a long while, so a new player finds the controls before any rock comes.</summary>
public static class VerdantLevels
{
    const string Source = "Levels/VerdantLevels.cs";

    public static IEnumerable<LevelDesign> Designs =>
    [
        new("Verdant", 1, 3.0f, 27, One, Source),
        new("Verdant", 2, 3.1f, 29, Two, Source),
        new("Verdant", 3, 3.2f, 32, Three, Source),
        new("Verdant", 4, 3.3f, 34, Four, Source),
        new("Verdant", 5, 3.4f, 36, Five, Source),
    ];

    /// <summary>Stars in easy lines from the start height down to the middle, a few lone rocks well away from the
    /// starting line with wide room round them, one wide gate, and a magnet before a field of stars.</summary>
    static LevelPlan One(LevelPlan p) => p
        .Group(Line5, 14, 2.8f).Group(Line5, 22, 2.2f)
        .StarLine(27, 1.8f, 6, 1, -0.3f)
        .Group(Wave, 40, 0.2f).Rock(44, -3.9f, 2)
        .StarLine(50, -1.5f, 5)
        .Rock(58, 2.6f, 3)
        .Gate(72, -0.8f, 4.6f)
        .MagnetField(80, -0.5f, 5, -3.5f, 2.5f)
        .Rock(104, 1.9f, 1).Rock(104, -3.2f, 1).StarLine(102, -0.6f, 5)
        .Group(Arc, 116, -2.4f)
        .Finish(140, -0.5f);

    /// <summary>Real gates, their openings moving up and down, with stars showing the way through.</summary>
    static LevelPlan Two(LevelPlan p) => p
        .Group(Line5, 14, 2.6f)
        .Gate(26, 1f, 4.3f)
        .StarLine(29, 1f, 5, 1, -0.5f)
        .Gate(40, -1.6f, 4.3f)
        .Group(Wave, 52, -0.5f)
        .Rock(64, 2.7f, 3).Rock(64, -4.4f, 3).StarLine(61, -0.9f, 3)
        .Group(Arc, 76, -2.6f)
        .Gate(88, 0.2f, 4.2f)
        .MagnetField(96, 0.5f, 5, -3.5f, 2.5f)
        .Slalom(120, 3, 8.5f, 0.6f, -1.8f, 4.2f)
        .Group(Line5, 146, -0.5f)
        .Finish(160, -0.5f);

    /// <summary>Slaloms with stars in every opening, and a magnet field between them.</summary>
    static LevelPlan Three(LevelPlan p) => p
        .Group(Line5, 14, 2.4f)
        .Slalom(26, 3, 8, 0.8f, -1.8f, 4.3f)
        .Group(Wave, 56, -0.5f)
        .Gate(68, 0.6f, 4.2f)
        .MagnetField(76, -0.5f, 5, -3.5f, 2.5f)
        .Rock(100, 2.7f, 2).Rock(100, -0.9f, 2).Rock(100, -4.5f, 2).StarLine(97, 0.9f, 3).StarLine(97, -2.7f, 3)
        .Slalom(112, 4, 8, -1.8f, 0.8f, 4.2f)
        .Group(Arc, 150, -2.5f)
        .Gate(162, -0.5f, 4.2f)
        .Finish(180, -0.5f);

    /// <summary>Fields of lone rocks whose lanes wander, between gates.</summary>
    static LevelPlan Four(LevelPlan p) => p
        .Group(Line5, 14, 2.4f)
        .Gate(24, 0.6f, 4.4f)
        .Rock(38, 2.8f, 2).Rock(38, -2f, 3)
        .Rock(47, 0.2f, 3).Rock(47, -4.6f, 2).StarLine(44, 2.4f, 2).StarLine(44, -2.2f, 2)
        .Rock(56, 2.8f, 3).Rock(56, -2.2f, 2)
        .Group(Wave, 68, -0.5f)
        .Slalom(80, 3, 9, 0.6f, -1.8f, 4.3f)
        .MagnetField(106, -0.5f, 5, -3.5f, 2.5f)
        .Rock(130, 2.8f, 2).Rock(130, -2f, 3)
        .Rock(139, 0.4f, 2).Rock(139, -4.6f, 3).StarLine(136, -2.2f, 2)
        .Rock(148, 2.8f, 3).Rock(148, -2f, 2)
        .Group(Arc, 160, -2.6f)
        .Slalom(172, 2, 9, -1.6f, 0.6f, 4.3f)
        .Group(Line5, 190, -0.5f)
        .Finish(204, -0.5f);

    /// <summary>Everything Verdant taught, a little tighter and longer.</summary>
    static LevelPlan Five(LevelPlan p) => p
        .Group(Line5, 14, 2.4f)
        .Slalom(24, 3, 9, 0.6f, -1.8f, 3.9f)
        .Rock(56, 2.8f, 2).Rock(56, -2f, 3)
        .Rock(65, 0.3f, 3).Rock(65, -4.6f, 2).StarLine(62, -2.2f, 2)
        .Group(Wave, 78, -0.5f)
        .MagnetField(90, -0.5f, 5, -3.5f, 2.5f)
        .Gate(114, 0.6f, 3.8f).Gate(124, -1.6f, 3.8f).Gate(134, 0.2f, 3.8f)
        .Group(Arc, 146, -2.6f)
        .Rock(158, 2.8f, 3).Rock(158, -2f, 2)
        .Rock(167, 0.3f, 2).Rock(167, -4.6f, 3).StarLine(164, 2.4f, 2)
        .Rock(176, 2.8f, 2).Rock(176, -2f, 3)
        .Slalom(188, 3, 9, -1.6f, 0.6f, 3.8f)
        .Group(Line5, 216, -0.5f)
        .Finish(230, -0.5f);
}
