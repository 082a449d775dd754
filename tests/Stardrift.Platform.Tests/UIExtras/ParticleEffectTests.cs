using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Tests.UIExtras;

public class ParticleEffectTests
{
    static (HeadlessHost host, ParticleEffect effect) Effect(Action<ParticleEffect> setup, bool startActive = true)
    {
        var host = new HeadlessHost();
        ParticleEffect effect = null!;
        host.LoadScene("s", scene =>
        {
            var obj = scene.CreateObject("sparks");
            obj.SetActive(startActive);
            effect = obj.AddComponent<ParticleEffect>();
            effect.Sprite = TestArt.Solid("spark");
            effect.Seed = 7;
            setup(effect);
        });
        return (host, effect);
    }

    static int DrawnParticles(HeadlessHost host)
    {
        int n = 0;
        foreach (var r in host.Engine.Renderables.Sprites) if (r.IsActiveAndEnabled) n++;
        return n;
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void Switching_the_object_on_plays_the_burst_unless_play_on_enable_is_off(bool playOnEnable, int expected)
    {
        var (host, effect) = Effect(e => { e.Burst = 5; e.EmissionRate = 0; e.PlayOnEnable = playOnEnable; }, startActive: false);
        using var _ = host;
        host.Step();
        Assert.Equal(0, effect.ParticleCount);

        effect.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(expected, effect.ParticleCount);
        Assert.Equal(expected, DrawnParticles(host));
        Assert.Equal(playOnEnable, effect.IsPlaying);
    }

    [Fact]
    public void Stop_ends_emission_while_live_particles_finish_their_lifetime()
    {
        var (host, effect) = Effect(e => { e.EmissionRate = 20; e.Lifetime = 0.5f; e.Duration = 0; });
        using var _ = host;
        host.Step(30, 0.01f);
        int live = effect.ParticleCount;
        Assert.InRange(live, 5, 7);

        effect.Stop();
        host.Step(40, 0.01f); // the first four have lived out their half second
        Assert.False(effect.IsEmitting);
        Assert.True(effect.IsPlaying);
        Assert.InRange(effect.ParticleCount, 1, live - 1);

        host.Step(30, 0.01f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, DrawnParticles(host));
    }

    [Fact]
    public void Non_looping_effect_emits_for_its_duration_only_and_clear_removes_everything_at_once()
    {
        var (host, effect) = Effect(e => { e.EmissionRate = 10; e.Burst = 3; e.Lifetime = 5; e.Duration = 1; e.Loop = false; });
        using var _ = host;
        host.Step(150, 0.02f);
        Assert.Equal(3 + 10, effect.ParticleCount);
        Assert.False(effect.IsEmitting);

        effect.Clear();
        Assert.Equal(0, effect.ParticleCount);
        Assert.Equal(0, DrawnParticles(host));
    }

    [Fact]
    public void Saturated_looping_effect_keeps_its_pool_and_allocates_nothing_per_frame()
    {
        var (host, effect) = Effect(e =>
        {
            e.MaxParticles = 16;
            e.EmissionRate = 300;
            e.Burst = 4;
            e.Duration = 0.25f;
            e.Lifetime = 0.1f;
            e.Gravity = 9.8f;
            e.SpreadAngle = 360;
        });
        using var _ = host;
        var obj = effect.GameObject;
        Assert.Equal(16, obj.Transform.ChildCount);

        host.Step(120); // warm-up: every pooled renderer has been switched on and off by now
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            obj.Transform.LocalPosition = new Vector3(i * 0.01f, 0, 0);
            host.Step();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(16, obj.Transform.ChildCount);
        Assert.Equal(16, effect.PoolSize);
        Assert.InRange(effect.ParticleCount, 1, 16);
    }

    [Theory]
    [InlineData(true, 0f)]  // world space: left behind where it was emitted
    [InlineData(false, 3f)] // local space: carried along
    public void Moving_the_emitter_leaves_world_particles_behind_and_carries_local_ones(bool worldSpace, float expectedX)
    {
        var (host, effect) = Effect(e =>
        {
            e.WorldSpace = worldSpace;
            e.Burst = 1;
            e.EmissionRate = 0;
            e.StartSpeedMin = e.StartSpeedMax = 0;
            e.Lifetime = 10;
        });
        using var _ = host;
        host.Step();
        effect.Transform.Position = new Vector3(3, 0, 0);
        effect.Transform.LocalRotation = 90;
        host.Step();

        var particle = effect.GameObject.GetComponentInChildren<SpriteRenderer>()!;
        Assert.Equal(expectedX, particle.Transform.Position.X, 3);
        Assert.Equal(0f, particle.Transform.Position.Y, 3);
        Assert.Equal(worldSpace ? 0f : 90f, particle.Transform.Rotation, 3);
    }

    [Fact]
    public void Copy_of_a_live_effect_reuses_its_copied_pool_instead_of_sharing_or_doubling_it()
    {
        var (host, effect) = Effect(e => { e.MaxParticles = 8; e.Burst = 3; e.EmissionRate = 0; e.Lifetime = 10; });
        using var _ = host;
        host.Step();
        var copy = host.Engine.Instantiate(effect.GameObject, new Vector3(5, 0, 0)).GetComponent<ParticleEffect>()!;
        host.Step();

        Assert.Equal(8, copy.GameObject.Transform.ChildCount);
        Assert.Equal(3, copy.ParticleCount);
        Assert.Equal(3 + 3, DrawnParticles(host));
        foreach (var r in copy.GameObject.GetComponentsInChildren<SpriteRenderer>())
            Assert.Same(copy.Transform, r.Transform.Parent);
    }
}
