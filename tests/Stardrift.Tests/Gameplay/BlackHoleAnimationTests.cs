/*
 * Checks how BlackHoleAnimation turns elapsed scaled time into rotation, scale and opacity. The
 * tests build a black hole in code, wire up its children, add it to the GameplayFixture scene and
 * step the headless host by a chosen number of frames of a chosen length. Setting the engine's
 * time scale to 0 midway shows that further frames leave the animation where it was.
 */
using Microsoft.Xna.Framework;
using Stardrift.Gameplay;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Gameplay;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, so tests that share static state cannot
/// disturb each other.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class BlackHoleAnimationTests
{
    /// <summary>
    /// The phase is the played time in seconds modulo 0.75: 12 frames of 0.05 s give 0.6, so the
    /// glow stands at -215.4 degrees and the contour at scale 0.4.
    /// </summary>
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

        // Five more frames would add 0.25 s and move a phase of 0.6 to 0.1 if the animation ran on
        // unscaled time.
        f.Engine.Time.TimeScale = 0f;
        f.Host.Step(5, 0.05f);
        Assert.Equal(-359f * phase, animation.Glow.Rotation, 2);
    }

    [Theory]
    [InlineData(0.375f, 0f, 0.5f)]
    [InlineData(0.75f, 0f, 1f)]    // and back
    [InlineData(1.125f, 0f, 0.5f)] // again, forever
    [InlineData(1.5f, 0f, 1f)]
    [InlineData(0.375f, 0.375f, 0.5f)] // on the scaled clock: it holds while the time scale is 0
    public void The_inner_glow_pulses_to_half_opacity_and_back_every_three_quarters_of_a_second(float played, float paused, float alpha)
    {
        // A sixteenth is exact in binary, so the casts below lose no frame: 0.375 s is 6 frames
        // and 0.75 s is 12.
        const float frame = 1f / 16f;
        using var f = new GameplayFixture();
        var hole = new GameObject("BlackHole");
        var animation = hole.AddComponent<BlackHoleAnimation>();
        animation.InnerGlow = Child(hole, "InnerGlow").AddComponent<SpriteRenderer>();
        f.Scene.Add(hole);

        f.Host.Step(1, 0f); // starts the pulse
        f.Host.Step((int)(played / frame), frame);
        f.Engine.Time.TimeScale = 0f;
        f.Host.Step((int)(paused / frame), frame);

        Assert.Equal(alpha, animation.InnerGlow.Alpha, 2); // opacity is kept in whole 1/255 steps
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
        /// <summary>
        /// Equality within a tolerance is not transitive, so a constant is the hash that surely
        /// agrees with Equals.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
