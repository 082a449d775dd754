using Stardrift.LevelGen.Plan;
using static Stardrift.LevelGen.Pieces.StarGroupKind;

namespace Stardrift.LevelGen.Levels;

/// <summary>Ember, the third planet: narrow corridors through rock belts. Its first level starts with a straight
/// corridor, then one that bends gently; later they wind, narrow and grow longer.</summary>
public static class EmberLevels
{
    const string Source = "Levels/EmberLevels.cs";

    public static IEnumerable<LevelDesign> Designs =>
    [
        new("Ember", 1, 3.5f, 35, One, Source),
        new("Ember", 2, 3.6f, 38, Two, Source),
        new("Ember", 3, 3.7f, 41, Three, Source),
        new("Ember", 4, 3.8f, 44, Four, Source),
        new("Ember", 5, 3.9f, 47, Five, Source),
    ];

    static Func<int, float> Bend(float centre, float amplitude, float rate, float phase = 0f) =>
        i => centre + amplitude * MathF.Sin(i * rate + phase);

    /// <summary>A straight corridor, a gently bending one, and open space with a magnet between.</summary>
    static LevelPlan One(LevelPlan p) => p
        .Group(Line5, 14, 2.4f)
        .Tunnel(26, 6, 3.2f, _ => -0.5f, 3.6f)
        .Group(Wave, 56, -0.5f)
        .Tunnel(70, 8, 3.2f, Bend(-0.6f, 1f, 0.5f), 3.6f)
        .MagnetField(104, -0.5f, 5, -3.5f, 2.5f)
        .GuardedArc(130, -1.2f)
        .Tunnel(144, 8, 3.2f, Bend(-0.6f, 1.2f, 0.55f, 1f), 3.5f)
        .Group(Line5, 180, -0.5f)
        .Finish(200, -0.5f);

    /// <summary>Winding corridors, the second narrower, with a black hole between.</summary>
    static LevelPlan Two(LevelPlan p) => p
        .Group(Line5, 14, 2.4f)
        .Tunnel(24, 8, 3.2f, Bend(-0.6f, 1.4f, 0.6f), 3.5f)
        .GuardedArc(62, -1.8f)
        .Gate(76, 0.8f, 3.4f)
        .MagnetField(84, -0.5f, 5, -3.5f, 2.5f)
        .Tunnel(110, 9, 3.2f, Bend(-0.7f, 1.6f, 0.6f, 2f), 3.4f)
        .Group(Wave, 148, -0.5f)
        .Tunnel(162, 7, 3.2f, Bend(-0.6f, 1.5f, 0.7f), 3.4f)
        .Group(Line5, 196, -0.5f)
        .Finish(214, -0.5f);

    /// <summary>Corridors that swing wider, and slaloms between them.</summary>
    static LevelPlan Three(LevelPlan p) => p
        .Group(Line5, 14, 2.4f)
        .Tunnel(24, 9, 3.1f, Bend(-0.7f, 1.8f, 0.6f), 3.3f)
        .Group(Wave, 62, -0.5f)
        .Slalom(74, 3, 7, 1f, -2.4f, 3.3f)
        .GuardedArc(100, -2f)
        .MagnetField(112, -0.5f, 5, -3.5f, 2.5f)
        .Tunnel(138, 10, 3.1f, Bend(-0.8f, 1.9f, 0.65f, 1.5f), 3.2f)
        .Group(Arc, 176, -2.6f)
        .Tunnel(188, 8, 3.1f, Bend(-0.6f, 1.7f, 0.7f), 3.2f)
        .Finish(228, -0.5f);

    /// <summary>Long, narrow corridors with black holes guarding the way out.</summary>
    static LevelPlan Four(LevelPlan p) => p
        .Group(Line5, 14, 2.4f)
        .Tunnel(24, 10, 3.1f, Bend(-0.7f, 1.7f, 0.55f), 3.4f)
        .GuardedArc(66, 0.5f).BlackHole(66, -4.2f)
        .Slalom(80, 3, 7.5f, -2.2f, 0.8f, 3.4f)
        .MagnetField(102, -0.5f, 5, -3.5f, 2.5f)
        .Tunnel(128, 11, 3.1f, Bend(-0.7f, 1.8f, 0.6f, 1f), 3.3f)
        .GuardedArc(170, -2.2f)
        .Tunnel(184, 10, 3.1f, Bend(-0.7f, 1.8f, 0.65f, 2f), 3.3f)
        .Group(Line5, 222, -0.5f)
        .Finish(240, -0.5f);

    /// <summary>The narrowest, longest corridors of the planet.</summary>
    static LevelPlan Five(LevelPlan p) => p
        .Group(Line5, 14, 2.4f)
        .Tunnel(24, 11, 3.1f, Bend(-0.7f, 1.8f, 0.6f), 3.3f)
        .GuardedArc(68, -2.2f)
        .MagnetField(80, -0.5f, 5, -3.5f, 2.5f)
        .Tunnel(106, 12, 3.1f, Bend(-0.7f, 1.9f, 0.65f, 1f), 3.2f)
        .GuardedArc(150, 0.6f).BlackHole(150, -4.2f)
        .Slalom(164, 4, 7f, -2.2f, 0.9f, 3.2f)
        .Tunnel(198, 11, 3.1f, Bend(-0.7f, 1.9f, 0.7f, 2f), 3.2f)
        .Group(Line5, 236, -0.5f)
        .Finish(254, -0.5f);
}
