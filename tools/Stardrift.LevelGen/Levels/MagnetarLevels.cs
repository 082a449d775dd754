using Stardrift.LevelGen.Plan;
using static Stardrift.LevelGen.Pieces.StarGroupKind;

namespace Stardrift.LevelGen.Levels;

/// <summary>Magnetar, the fifth planet: magnet-and-star puzzles. Stars sit in vaults of rock no ship can enter;
/// only a charged magnet flown close enough pulls them out. Its first level sets a magnet in open space and the
/// vaults right after it; later the magnets sit in gates and corridors, and comets cross the way.</summary>
public static class MagnetarLevels
{
    const string Source = "Levels/MagnetarLevels.cs";

    public static IEnumerable<LevelDesign> Designs =>
    [
        new("Magnetar", 1, 3.7f, 43, One, Source),
        new("Magnetar", 2, 3.8f, 46, Two, Source),
        new("Magnetar", 3, 3.9f, 49, Three, Source),
        new("Magnetar", 4, 4.0f, 52, Four, Source),
        new("Magnetar", 5, 4.1f, 55, Five, Source),
    ];

    static Func<int, float> Bend(float amplitude, float rate) => i => -0.7f + amplitude * MathF.Sin(i * rate);

    /// <summary>A magnet in open space with two vaults after it; then gates, and a magnet with vaults above and
    /// below; a corridor and a last pair of vaults.</summary>
    static LevelPlan One(LevelPlan p) => p
        .Group(Line5, 16, 2.4f)
        .Magnet(32, 0.5f)
        .Vault(42, 1.4f).Vault(54, -4.2f)
        .Group(Wave, 70, -0.5f)
        .Slalom(82, 3, 7f, -1.8f, 0.8f, 3.5f)
        .Magnet(104, -0.5f)
        .Vault(112, 1.4f).Vault(122, -4.2f).Vault(132, 1.4f)
        .Tunnel(144, 7, 3.1f, Bend(1.6f, 0.7f), 3.3f)
        .CometShower(170, 5, -2.5f, 1f)
        .Magnet(180, -1f)
        .Vault(190, -4.2f).Vault(200, 1.4f)
        .Group(Line5, 212, -0.5f)
        .Finish(230, -0.5f);

    /// <summary>Magnets in the openings of gates, vaults beyond the walls.</summary>
    static LevelPlan Two(LevelPlan p) => p
        .Group(Line5, 16, 2.4f)
        .Gate(28, 0.6f, 3.7f).Magnet(28, 0.6f)
        .Vault(37, -4.2f).Vault(47, 1.4f)
        .Slalom(60, 4, 7, -2.2f, 0.8f, 3.6f)
        .CometShower(90, 6, 1f, -2.5f)
        .Gate(106, -1f, 3.5f).Magnet(106, -1f)
        .Vault(115, 1.4f).Vault(125, -4.2f).Vault(135, 1.4f)
        .Tunnel(150, 8, 3.1f, Bend(1.5f, 0.65f), 3.4f)
        .Magnet(178, -0.5f)
        .Vault(186, -4.2f).Vault(196, 1.4f)
        .Slalom(210, 3, 7, 0.8f, -2f, 3.5f)
        .Group(Line5, 234, -0.5f)
        .Finish(250, -0.5f);

    /// <summary>A magnet at the end of a corridor; vaults by black holes; showers between.</summary>
    static LevelPlan Three(LevelPlan p) => p
        .Group(Line5, 16, 2.4f)
        .Tunnel(26, 7, 3.1f, Bend(1.5f, 0.7f), 3.4f).Magnet(47, Bend(1.5f, 0.7f)(7))
        .Vault(55, 1.4f).Vault(65, -4.2f)
        .GuardedArc(80, -1.6f)
        .CometShower(92, 5, -2.5f, 1f, -1f)
        .Gate(110, 0.6f, 3.4f).Magnet(110, 0.6f)
        .Vault(119, -4.2f).Vault(129, 1.4f).Vault(139, -4.2f)
        .Slalom(152, 4, 7, 0.8f, -2.2f, 3.3f)
        .GuardedArc(186, 0.6f)
        .Magnet(196, -1.2f)
        .Vault(204, 1.4f).Vault(214, -4.2f)
        .Tunnel(228, 6, 3.1f, Bend(1.6f, 0.8f), 3.3f)
        .Group(Line5, 250, -0.5f)
        .Finish(266, -0.5f);

    /// <summary>Magnets behind comet showers and in tight corridors.</summary>
    static LevelPlan Four(LevelPlan p) => p
        .Group(Line5, 16, 2.4f)
        .CometShower(30, 5, -2f, 1f, -3f)
        .Magnet(48, -0.8f)
        .Vault(56, 1.4f).Vault(66, -4.2f)
        .Tunnel(80, 9, 3.1f, Bend(1.7f, 0.7f), 3f).Magnet(110, Bend(1.7f, 0.7f)(10))
        .Vault(118, 1.4f).Vault(128, -4.2f)
        .CometShower(140, 4.5f, 1.5f, -1.5f, 0.5f, -3f)
        .Gate(158, -0.8f, 3.2f).Magnet(158, -0.8f)
        .Vault(166, 1.4f).Vault(176, -4.2f).Vault(186, 1.4f)
        .GuardedArc(200, -2.2f)
        .Slalom(214, 4, 6.5f, 0.8f, -2.2f, 3f)
        .Group(Line5, 242, -0.5f)
        .Finish(258, -0.5f);

    /// <summary>Every puzzle of the planet, with the tightest gates and the densest showers.</summary>
    static LevelPlan Five(LevelPlan p) => p
        .Group(Line5, 16, 2.4f)
        .Tunnel(26, 9, 3.1f, Bend(1.8f, 0.7f), 3.1f).Magnet(56, Bend(1.8f, 0.7f)(10))
        .Vault(64, 1.4f).Vault(74, -4.2f)
        .CometShower(88, 4.5f, -2f, 1f, -3f, 0.5f)
        .GuardedArc(108, -1.8f)
        .Gate(122, 0.6f, 3.1f).Magnet(122, 0.6f)
        .Vault(130, -4.2f).Vault(140, 1.4f).Vault(150, -4.2f)
        .CometShower(164, 4.5f, 1.5f, -1.5f, 0.5f, -3f, 1.8f)
        .Slalom(190, 4, 6.5f, -2.2f, 0.8f, 3.1f)
        .Magnet(218, -0.5f)
        .Vault(226, 1.4f).Vault(236, -4.2f)
        .Tunnel(250, 6, 3.1f, Bend(1.6f, 0.8f), 3.1f)
        .Group(Line5, 272, -0.5f)
        .Finish(288, -0.5f);
}
