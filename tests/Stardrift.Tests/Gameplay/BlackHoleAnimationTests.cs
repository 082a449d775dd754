using Microsoft.Xna.Framework;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Gameplay;

[Collection(StaticStateCollection.Name)]
public class BlackHoleAnimationTests
{
    [Theory]
    [InlineData(12, 0.6f)]
    [InlineData(18, 0.15f)] // 0.9 s: past one cycle, the phase snaps back
    public void Glow_and_contour_follow_the_scaled_clock_modulo_three_quarters_of_a_second(int frames, float phase)
    {
        using var f = new GameplayFixture();
        var hole = new GameObject("BlackHole");
        var animation = hole.AddComponent<BlackHoleAnimation>();
        animation.Glow = Child(hole, "Glow").Transform;
        animation.Contur = Child(hole, "Contur").Transform;
        animation.InnerGlow = Child(hole, "InnerGlow").AddComponent<SpriteRenderer>();
        hole.Transform.Rotation = 30f;
        f.Scene.Add(hole);

        f.Host.Step(frames, 0.05f);
        Assert.Equal(-359f * phase, animation.Glow.Rotation, 2); // world rotation, whatever the parent's
        Assert.Equal(new Vector3(1f - phase), animation.Contur.LocalScale, new Vector3Tolerance(1e-4f));

        f.Engine.Time.TimeScale = 0f;
        f.Host.Step(5, 0.05f);
        Assert.Equal(-359f * phase, animation.Glow.Rotation, 2);
    }

    static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    sealed class Vector3Tolerance(float epsilon) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= epsilon;
        public int GetHashCode(Vector3 v) => 0;
    }
}
