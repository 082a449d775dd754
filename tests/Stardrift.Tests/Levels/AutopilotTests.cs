using Stardrift.Certifier;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Levels;

/// <summary>The autopilot plays as a player would: only through the steering input, and without touching the level.</summary>
[Collection(StaticStateCollection.Name)]
public class AutopilotTests
{
    /// <summary>Runs after the pilot and before the ship in every frame, and centres the joystick again.</summary>
    sealed class SteeringCut : Component
    {
        protected internal override void Update() => Logic.Vertical = 0f;
    }

    static Context Level(LevelCertifier certifier, string name) => certifier.ShippedLevels().Single(l => l.Name == name).Level;

    // A pilot that moved the ship itself would still get through; one that steers like a player cannot.
    [Fact]
    public void With_the_steering_input_cut_off_the_piloted_ship_crashes()
    {
        using var certifier = new LevelCertifier();
        var level = Level(certifier, "Verdant_2");
        Assert.True(certifier.Certify(level).Completed);

        certifier.SceneExtras = scene => scene.CreateObject("Cut").AddComponent<SteeringCut>();
        var cut = certifier.Certify(level);
        Assert.False(cut.Completed);
        Assert.Equal(cut.HandsOffSurvival, cut.EndedAt, 1); // it fares exactly as a ship nobody steers
    }

    [Fact]
    public void After_a_flight_every_rock_is_where_the_level_put_it()
    {
        using var certifier = new LevelCertifier();
        var level = Level(certifier, "Verdant_3");
        Assert.True(certifier.Certify(level).Completed);

        var template = certifier.Engine.Resources.Load<GameSettings>("Configs/GameSettings").Planets[0].Levels[level.Level];
        var flown = certifier.LevelCopy()!;
        static List<string> Rocks(GameObject level) =>
        [
            .. level.Transform.Children.Where(t => t.GameObject.CompareTag("rock") && t.GetComponent<Stardrift.Gameplay.Comet>() is null)
                .Select(t => FormattableString.Invariant($"{t.GameObject.Name} {t.LocalPosition.X:0.###} {t.LocalPosition.Y:0.###}")),
        ];
        Assert.NotEmpty(Rocks(template));
        Assert.Equal(Rocks(template), Rocks(flown));
    }
}
