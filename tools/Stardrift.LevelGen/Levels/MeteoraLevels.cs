using Stardrift.LevelGen.Plan;
using static Stardrift.LevelGen.Pieces.StarGroupKind;

namespace Stardrift.LevelGen.Levels;

/// <summary>Meteora, the fourth planet: comet showers. Comets fly faster than the level and dive (or climb) when
/// they near the ship. Its first level sends them one at a time through open space, then in pairs; later they
/// come in showers between gates and corridors.</summary>
public static class MeteoraLevels
{
    const string Source = "Levels/MeteoraLevels.cs";

    public static IEnumerable<LevelDesign> Designs =>
    [
        new("Meteora", 1, 3.6f, 39, One, Source),
        new("Meteora", 2, 3.7f, 42, Two, Source),
        new("Meteora", 3, 3.8f, 45, Three, Source),
        new("Meteora", 4, 3.9f, 48, Four, Source),
        new("Meteora", 5, 4.0f, 51, Five, Source),
    ];

    static Func<int, float> Bend(float amplitude, float rate) => i => -0.7f + amplitude * MathF.Sin(i * rate);

    /// <summary>Lone comets, low and then high, in open space; then pairs; slaloms and a magnet field between.</summary>
    static LevelPlan One(LevelPlan p) => p
        .Group(Line5, 16, 2.4f)
        .Comet(40, -2.5f)
        .StarLine(52, -0.5f, 5)
        .Comet(62, 1.5f)
        .Group(Wave, 74, -1f)
        .CometShower(88, 8, -3f, 1f)
        .Slalom(104, 3, 7f, 0.8f, -2.2f, 3.6f)
        .MagnetField(126, -0.5f, 5, -3.5f, 2.5f)
        .CometShower(152, 7, 1.5f, -2f)
        .Tunnel(168, 7, 3.1f, Bend(1.5f, 0.65f), 3.5f)
        .CometShower(192, 6, -1.5f, 1.8f)
        .Group(Line5, 206, -0.5f)
        .Finish(224, -0.5f);

    /// <summary>Showers of three, and comets meeting the ship at a gate's opening.</summary>
    static LevelPlan Two(LevelPlan p) => p
        .Group(Line5, 16, 2.4f)
        .CometShower(36, 6, -2.5f, 1f, -1f)
        .Slalom(58, 3, 7f, 0.8f, -2.2f, 3.4f)
        .CometShower(84, 6, 1.8f, -3f, 0f)
        .Tunnel(104, 7, 3.1f, Bend(1.5f, 0.65f), 3.4f)
        .MagnetField(126, -0.5f, 5, -3.5f, 2.5f)
        .CometShower(152, 6, -2f, 1.5f, -3.5f)
        .Slalom(172, 3, 7f, -2.2f, 0.8f, 3.4f)
        .CometShower(196, 6, 1f, -2.5f)
        .Group(Line5, 212, -0.5f)
        .Finish(230, -0.5f);

    /// <summary>Longer showers, a black hole in one, and corridors.</summary>
    static LevelPlan Three(LevelPlan p) => p
        .Group(Line5, 16, 2.4f)
        .CometShower(34, 5, -2.5f, 1f, -1f, 1.8f)
        .Tunnel(60, 7, 3.2f, Bend(1.5f, 0.65f), 3.3f)
        .GuardedArc(94, -2.4f)
        .CometShower(102, 5, 1.5f, -0.5f, 1.8f)
        .MagnetField(120, -0.5f, 5, -3.5f, 2.5f)
        .CometShower(146, 5, -3f, 0f, -1.5f, 1.8f)
        .Slalom(170, 4, 7, 0.8f, -2.2f, 3.3f)
        .CometShower(202, 5, -1f, 1.8f, -3f)
        .Group(Line5, 220, -0.5f)
        .Finish(238, -0.5f);

    /// <summary>Showers of five between tighter gates and corridors.</summary>
    static LevelPlan Four(LevelPlan p) => p
        .Group(Line5, 16, 2.4f)
        .CometShower(32, 4.5f, -2f, 1.5f, -3.5f, 0.5f, -1f)
        .Slalom(58, 4, 7, 0.8f, -2.2f, 3.4f)
        .CometShower(88, 4.5f, 1.8f, -1f, 0.5f, -3f)
        .MagnetField(108, -0.5f, 5, -3.5f, 2.5f)
        .Tunnel(132, 8, 3.1f, Bend(1.6f, 0.7f), 3.3f)
        .CometShower(160, 4.5f, -2.5f, 1f, -0.5f, 1.8f, -3f)
        .GuardedArc(188, -2.2f)
        .CometShower(198, 4.5f, 1.5f, -1.5f, 1.8f)
        .Slalom(214, 3, 7, -2f, 0.8f, 3.3f)
        .Group(Line5, 240, -0.5f)
        .Finish(256, -0.5f);

    /// <summary>The densest showers, between corridors and black holes.</summary>
    static LevelPlan Five(LevelPlan p) => p
        .Group(Line5, 16, 2.4f)
        .CometShower(32, 4, -2f, 1.5f, -3.5f, 0.5f, -1f, 1.8f)
        .Tunnel(60, 8, 3.1f, Bend(1.7f, 0.7f), 3.2f)
        .CometShower(90, 4, 1.8f, -1f, 0.5f, -3f, 1.5f)
        .GuardedArc(114, -2.4f)
        .MagnetField(124, -0.5f, 5, -3.5f, 2.5f)
        .CometShower(150, 4, -2.5f, 1f, -0.5f, 1.8f, -3f, 0f)
        .Slalom(178, 4, 7, 0.8f, -2.2f, 3.2f)
        .CometShower(208, 4, -1.5f, 1.8f, -3f, 0.5f)
        .Tunnel(228, 6, 3.1f, Bend(1.5f, 0.8f), 3.2f)
        .Group(Line5, 252, -0.5f)
        .Finish(268, -0.5f);
}
