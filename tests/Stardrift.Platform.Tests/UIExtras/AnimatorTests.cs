/*
 * Checks the animator that picks a sprite, or a run of frames, from boolean parameters. Ship
 * builds a one-object scene with the given states and an idle default; the tests then set
 * parameters, step the host by fixed times and compare the sprite on the renderer. A parameter
 * change shows at once, whereas frame animation needs steps to advance. The last test does the
 * same with a UI image in place of a sprite renderer.
 */
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Tests.UI;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Tests.UIExtras;

public class AnimatorTests
{
    /// <summary>
    /// Assert.Same compares references, so a test passes when the renderer holds the very sprite
    /// given to a state, not one that looks like it.
    /// </summary>
    static readonly Sprite idle = TestArt.Solid("idle"), boost = TestArt.Solid("boost"), brake = TestArt.Solid("brake");

    /// <summary>
    /// Builds the scene without running a frame, and hands the host to the caller, who must dispose
    /// it; the tests do so with a using on a discarded name.
    /// </summary>
    static (HeadlessHost host, Animator animator, SpriteRenderer renderer) Ship(params AnimatorState[] states)
    {
        var host = new HeadlessHost();
        Animator animator = null!;
        SpriteRenderer renderer = null!;
        host.LoadScene("s", scene =>
        {
            var ship = scene.CreateObject("ship");
            // The animator comes first on purpose: it must still find a renderer added after it.
            animator = ship.AddComponent<Animator>();
            animator.States = states;
            animator.Default = new AnimatorState { Name = "idle", Sprite = idle };
            renderer = ship.AddComponent<SpriteRenderer>();
        });
        return (host, animator, renderer);
    }

    [Fact]
    public void Bool_parameter_switches_the_sprite_first_matching_state_wins_and_empty_names_are_ignored()
    {
        var (host, animator, renderer) = Ship(
            new AnimatorState { Parameter = "Boost", Value = true, Sprite = boost },
            new AnimatorState { Parameter = "Brake", Value = true, Sprite = brake });
        using var _ = host;
        // No frame has run yet, so the default must already be in place once the scene has loaded.
        Assert.Same(idle, renderer.Sprite);

        animator.SetBool("Brake", true);
        // Read without a step: SetBool itself has to bring the new state's sprite.
        Assert.Same(brake, renderer.Sprite);
        animator.SetBool("Boost", true);
        Assert.Same(boost, renderer.Sprite); // listed first, so it wins over Brake

        // An empty or null name must neither throw nor disturb the parameters already set, so
        // Boost is still true and still shown.
        animator.SetBool("", false);
        animator.SetBool(null, false);
        Assert.False(animator.GetBool(""));
        Assert.True(animator.GetBool("Boost"));
        Assert.Same(boost, renderer.Sprite);

        animator.SetBool("Boost", false);
        animator.SetBool("Brake", false);
        host.Step();
        Assert.Same(idle, renderer.Sprite);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]   // 0.05 s: half a frame at 10 fps
    [InlineData(3, 1)]   // 0.15 s
    [InlineData(7, 3)]   // 0.35 s: last of four frames
    [InlineData(9, 0)]   // 0.45 s: looped round
    [InlineData(23, 3)]  // 1.15 s: frame 11 of the loop
    public void Frame_animation_shows_the_frame_due_after_t_seconds(int framesOf50ms, int expected)
    {
        var frames = TestArt.Frames("thrust", 4);
        var (host, animator, renderer) = Ship(new AnimatorState { Parameter = "Boost", Frames = frames, FramesPerSecond = 10 });
        using var _ = host;
        animator.SetBool("Boost", true);
        // The frame is the whole part of time times rate, wrapped at four: 23 steps make 1.15 s,
        // so 11.5 gives frame 11, and 11 mod 4 is 3. The odd step counts land in the middle of a
        // frame, where rounding of the summed time cannot tip the result.
        host.Step(framesOf50ms, 0.05f);
        Assert.Equal(expected, animator.CurrentFrame);
        Assert.Same(frames[expected], renderer.Sprite);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void At_time_scale_zero_only_an_unscaled_animation_advances(bool unscaled, int expected)
    {
        var frames = TestArt.Frames("blink", 4);
        var (host, animator, renderer) = Ship(new AnimatorState { Parameter = "Paused", Frames = frames, FramesPerSecond = 10 });
        using var _ = host;
        animator.UseUnscaledTime = unscaled;
        host.Engine.Time.TimeScale = 0;
        animator.SetBool("Paused", true);
        // Five steps are 0.25 s of real time, which is frame 2 at 10 fps; scaled time stays at
        // zero and so does its frame.
        host.Step(5, 0.05f);
        Assert.Same(frames[expected], renderer.Sprite);
    }

    [Fact]
    public void Reentering_a_state_restarts_its_animation()
    {
        var frames = TestArt.Frames("thrust", 4);
        var (host, animator, renderer) = Ship(new AnimatorState { Parameter = "Boost", Frames = frames, FramesPerSecond = 10 });
        using var _ = host;
        animator.SetBool("Boost", true);
        host.Step(5, 0.05f);
        // Moved off frame 0 first, since otherwise the restart checked below would prove nothing.
        Assert.Equal(2, animator.CurrentFrame);
        animator.SetBool("Boost", false);
        Assert.Same(idle, renderer.Sprite);
        animator.SetBool("Boost", true);
        // Time spent in the earlier visit must not count: the first frame is back before any step
        // is run.
        Assert.Same(frames[0], renderer.Sprite);
    }

    [Fact]
    public void Drives_a_ui_image_the_same_way()
    {
        Animator animator = null!;
        Image image = null!;
        using var rig = UiFixture.Started(f =>
        {
            var icon = f.CentredBox("Icon", f.Root, new Microsoft.Xna.Framework.Vector2(64, 64));
            image = icon.GameObject.AddComponent<Image>();
            animator = icon.GameObject.AddComponent<Animator>();
            animator.States = [new AnimatorState { Parameter = "Boost", Sprite = boost }];
            animator.Default = new AnimatorState { Sprite = idle };
        });
        Assert.Same(idle, image.Sprite);
        animator.SetBool("Boost", true);
        Assert.Same(boost, image.Sprite);
    }
}
