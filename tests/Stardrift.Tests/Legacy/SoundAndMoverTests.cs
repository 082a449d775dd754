/*
 * Checks the sound player and the small movers of the classic levels: drifting background stars,
 * the turning loading image and the meteors. Each test adds what it needs through the callback of
 * LoadFlight, steps the host by a fixed number of frames and compares the result with a value
 * worked out by hand. The movers differ in their clock: the loading image counts frames, the
 * meteors scaled time.
 */
using Microsoft.Xna.Framework;
using Stardrift.Legacy;
using Stardrift.Platform.App;
using Stardrift.Platform.Physics2D;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Legacy;

[Collection(StaticStateCollection.Name)]
public class SoundAndMoverTests
{
    /// <summary>
    /// Names are matched by exact case, so ClickSound plays nothing, and neither does an empty
    /// name.
    /// </summary>
    [Theory]
    [InlineData("clickSound", true)]
    [InlineData("explosionSound", true)]
    [InlineData("pickStarSound", true)]
    [InlineData("ClickSound", false)]
    [InlineData("", false)]
    public void PlaySound_plays_the_three_clips_by_name_and_nothing_else(string clip, bool plays)
    {
        using var world = new ClassicFixture();
        world.LoadFlight();
        world.Host.Step();
        sound_Manager.PlaySound(clip);
        Assert.Equal(plays ? [clip] : [], world.Played());
    }

    /// <summary>
    /// The speed is 1 divided by moveSpeed: 1 / -0.5 gives -2 to the left, 1 / 4 gives 0.25 to the
    /// right.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, -2f)]
    [InlineData(4f, 0.25f)]
    [InlineData(0f, 0f)] // a configuration error: logged, and the star stays put instead of flying off at infinite speed
    public void Background_stars_drift_at_the_inverse_of_their_move_speed(float moveSpeed, float speed)
    {
        using var world = new ClassicFixture();
        Rigidbody2D body = null!;
        world.LoadFlight(scene =>
        {
            var star = scene.CreateObject("BackStar");
            body = star.AddComponent<Rigidbody2D>();
            // Gravity and forces do not move a kinematic body, so its velocity is just what the
            // script sets.
            body.BodyType = RigidbodyType2D.Kinematic;
            star.AddComponent<backStarsMoveScript>().moveSpeed = moveSpeed;
        });
        world.Host.Step(10);

        Assert.Equal(new Vector2(speed, 0f), body.Velocity);
        var errors = ((MemoryLog)world.Host.Log).Errors;
        Assert.Equal(moveSpeed == 0f, errors.Any(e => e.Contains("moveSpeed of 0")));
    }

    [Fact]
    public void The_loading_image_turns_per_frame_even_while_time_stands_still_and_meteors_wait()
    {
        using var world = new ClassicFixture();
        loadImage_rotate spinner = null!;
        rockMovement rock = null!;
        world.LoadFlight(scene =>
        {
            spinner = scene.CreateObject("Loading").AddComponent<loadImage_rotate>();
            spinner.rotateSpeed = 5f;
            rock = ClassicFixture.Meteor(scene, new Vector2(6f, 4f)).GetComponent<rockMovement>()!;
        });
        world.Host.Step(4, 0.05f);
        // Four frames at 5 degrees each make -20, whatever the length of a frame.
        Assert.Equal(-20f, spinner.Transform.LocalRotation, 3);
        // The meteor flies left at 3 units a second: 4 frames of 0.05 s are 0.2 s, so it goes from
        // 6 to 5.4.
        Assert.Equal(6f - 3f * 0.2f, rock.Transform.Position.X, 3);

        world.Engine.Time.TimeScale = 0f;
        world.Host.Step(4, 0.05f);
        // Four more frames turn the image by another 20 degrees although time is stopped, while
        // the meteor stays at 5.4.
        Assert.Equal(-40f, spinner.Transform.LocalRotation, 3);
        Assert.Equal(6f - 3f * 0.2f, rock.Transform.Position.X, 3);
    }
}
