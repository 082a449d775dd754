using Microsoft.Xna.Framework;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Services;
using Stardrift.Tests.Cabin;
using Stardrift.Tests.Core;
using Stardrift.Tests.Gameplay;
using Stardrift.Tests.Tutorial;
using Stardrift.UI;

namespace Stardrift.Tests.Settings;

/// <summary>Reduced motion stills what only decorates (the glow behind a ready gift, the garland, the star gift's pulse
/// and flying stars, the tutorial arrow's bob, the star's sparkle, the black hole's flashing glow), also when switched
/// on while they run, and leaves what the game needs: the balance, the tips and the stars still do their jobs.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ReducedMotionTests
{
    [Fact]
    public void In_the_cabin_the_gift_glow_and_the_garland_stand_still_and_the_star_gift_neither_pulses_nor_flies()
    {
        using var w = CabinFixture.Whole(before: r => r.Complete("FirstStar"));
        w.Show();
        var glow = w.Screen.GameObject.GetComponentsInChildren<ReadyGlow>().First();
        var garland = w.Screen.GameObject.GetComponentsInChildren<Garland>().Single();
        w.StepSeconds(0.3f);
        Assert.NotEqual(0f, glow.Transform.LocalRotation); // turning, before

        PlayerSettings.ReducedMotion = true; // switched on while it turns
        var button = w.Screen.DailyGiftButton!;
        w.Click(button);
        Assert.Equal("25", w.Screen.StarsCount!.Value); // the balance shows the gift at once, as ever
        for (int i = 0; i < 24; i++)
        {
            w.Step();
            Assert.Equal(1f, button.Transform.LocalScale.X);
            Assert.All(w.Screen.DailyGiftStars, s => Assert.False(s.GameObject.ActiveSelf));
            Assert.Equal((0f, Vector3.One), (glow.Transform.LocalRotation, glow.Transform.LocalScale));
            Assert.All(garland.Images, light => Assert.Equal(1f, light.Alpha));
        }
    }

    [Fact]
    public void The_tutorial_arrow_points_without_bobbing()
    {
        using var fixture = new LogicFixture();
        PlayerSettings.ReducedMotion = true;
        var rig = new TutorialFixture(fixture.Host, new Vector2(600, 0));
        rig.AddStep("arrow");
        var at = rig.Screen.Arrow!.Position;

        rig.Step(12);
        Assert.Null(rig.Screen.ArrowTween);
        Assert.Equal(at, rig.Screen.Arrow.Position);
        Assert.True(rig.Screen.Arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_collected_star_shrinks_without_its_sparkle()
    {
        using var f = new GameplayFixture();
        PlayerSettings.ReducedMotion = true;
        var star = f.Star(new Vector3(4f, -3f, -2f), delay: 1f);
        f.Step();

        star.Collect();
        Assert.False(star.VFX!.ActiveSelf);
        f.StepSeconds(0.6f);
        Assert.Equal(Vector3.Zero, star.Renderer!.Transform.LocalScale);
    }

    [Fact]
    public void The_black_holes_glow_stops_flashing_while_its_spin_goes_on_and_flashes_again_when_switched_off()
    {
        using var f = new GameplayFixture();
        var hole = new GameObject("BlackHole");
        var animation = hole.AddComponent<BlackHoleAnimation>();
        animation.Glow = new GameObject("Glow").Transform;
        animation.Glow.SetParent(hole.Transform, worldPositionStays: false);
        var inner = new GameObject("InnerGlow");
        inner.Transform.SetParent(hole.Transform, worldPositionStays: false);
        animation.InnerGlow = inner.AddComponent<SpriteRenderer>();
        f.Scene.Add(hole);
        f.Host.Step(4, 0.05f);
        Assert.True(animation.InnerGlow.Alpha < 1f);

        PlayerSettings.ReducedMotion = true;
        f.Host.Step(1, 0.05f);
        float spin = animation.Glow.Rotation;
        f.Host.Step(6, 0.05f);
        Assert.Equal(1f, animation.InnerGlow.Alpha);
        Assert.NotEqual(spin, animation.Glow.Rotation);

        PlayerSettings.ReducedMotion = false;
        f.Host.Step(4, 0.05f);
        Assert.True(animation.InnerGlow.Alpha < 1f);
    }
}
