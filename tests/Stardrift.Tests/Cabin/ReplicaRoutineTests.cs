using Stardrift.Core;
using Stardrift.Platform.Audio;
using Stardrift.Services;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Cabin;

/// <summary>The host's lines. Waits are real time: most tests pause the game (time scale 0) to show it.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class ReplicaRoutineTests
{
    [Fact]
    public void An_item_line_is_marked_at_once_spoken_after_a_second_of_real_time_faded_after_its_show_time_and_never_again()
    {
        using var w = CabinFixture.Whole([CabinFixture.OnItem("lamp_line", "lamp", "line.a")], before: r => r.Install("lamp"));
        w.Engine.Time.TimeScale = 0;
        w.Show();
        Assert.Equal(1, w.Store.GetInt("replica_lamp_line"));
        Assert.False(w.BubbleShown);

        w.StepSeconds(0.875f);
        Assert.Empty(w.Spoken());
        w.StepSeconds(0.125f);
        Assert.Equal(["lamp_line"], w.Spoken());
        Assert.Equal(("Hello", true), (w.BubbleText, w.BubbleShown));
        w.StepSeconds(0.5f);
        Assert.Equal(0.9f, w.BubbleAlpha, 2);

        w.StepSeconds(4f); // shown for 4 s, then half a second to fade out; the bubble stays, transparent
        Assert.Equal((0f, true), (w.BubbleAlpha, w.BubbleShown));

        w.Hide();
        w.Show();
        w.StepSeconds(6f);
        Assert.Equal(["lamp_line"], w.Spoken());
    }

    /// <summary>The host speaks the current language's clip (the replica's one clip elsewhere), and a clip longer than
    /// the show time keeps the bubble up until it ends: the voice never outlasts its text.</summary>
    [Theory]
    [InlineData("Russian", "ru_lamp_line", 6.5f, "Привет")]
    [InlineData("English", "lamp_line", 5f, "Hello")]
    [InlineData("Klingon", "lamp_line", 5f, "Hello")] // no clip of its own (and no texts): the one clip, the English text
    public void The_line_is_spoken_in_the_language_and_its_bubble_stays_up_while_the_clip_plays(
        string language, string clip, float fadeStartsAt, string text)
    {
        var line = CabinFixture.OnItem("lamp_line", "lamp", "line.a");
        var russian = AudioClip.FromPcm16("voice_ru_lamp_line", new short[22050 * 11 / 2], 22050, 1); // 5.5 s
        line.AudioClips = [new LanguageClip { Language = "Russian", Clip = russian }];
        using var w = CabinFixture.Whole([line], before: r => r.Install("lamp"));
        LocalizationManager.Language = language;
        w.Engine.Time.TimeScale = 0;
        w.Show();

        w.StepSeconds(1f);
        Assert.Equal([clip], w.Spoken());
        Assert.Equal(text, w.BubbleText);
        w.StepSeconds(fadeStartsAt - 1.25f);
        Assert.Equal(0.9f, w.BubbleAlpha, 2); // still fully up
        w.StepSeconds(0.5f);
        Assert.True(w.BubbleAlpha < 0.8f, $"{w.BubbleAlpha}");
    }

    [Fact]
    public void Item_lines_follow_one_another_in_configuration_order_a_second_after_the_last_one_began_to_fade()
    {
        using var w = CabinFixture.Whole([CabinFixture.OnItem("plant_line", "plant", "line.b"), CabinFixture.OnItem("lamp_line", "lamp", "line.a")],
            before: r =>
            {
                r.Install("lamp");
                r.Install("plant");
            });
        w.Show();
        var heard = w.Listen(12);
        Assert.Equal([("plant_line", 1f), ("lamp_line", 6f)], heard);
    }

    [Fact]
    public void An_item_line_cut_short_by_leaving_for_the_shop_is_not_spoken_later()
    {
        using var w = CabinFixture.Whole([CabinFixture.OnItem("lamp_line", "lamp", "line.a"), CabinFixture.OnItem("plant_line", "plant", "line.b")],
            before: r =>
            {
                r.Install("lamp");
                r.Install("plant");
            });
        w.Show();
        w.StepSeconds(0.5f);
        w.Screen.OnClickToShopButton();
        w.StepSeconds(3f);
        w.Screen.OnClickToMainButton();
        w.StepSeconds(12f);
        Assert.Equal(["plant_line"], w.Spoken());
    }

    [Fact]
    public void Idle_lines_come_at_their_idle_time_the_count_stands_still_while_one_shows_and_restarts_back_from_the_shop()
    {
        // Configured later-first: a line whose time has not come is passed over, not waited for.
        using var w = CabinFixture.Whole([CabinFixture.Idle("second", 12, "line.b"), CabinFixture.Idle("first", 10, "line.a")]);
        w.Engine.Time.TimeScale = 0.5f; // game time counts the idle time; real time the showing
        w.Show();
        var heard = w.Listen(40);
        // Idle 10 s of game time is 20 s of real time; "first" holds the count for 4 s; "second" needs 2 s (4 real) more.
        Assert.Equal(["first", "second"], heard.Select(s => s.line));
        Assert.InRange(heard[0].at, 19.8, 20.3);
        Assert.InRange(heard[1].at, 27.8, 28.3);
        Assert.Equal((1, 1), (w.Store.GetInt("replica_first"), w.Store.GetInt("replica_second")));

        w.Screen.OnClickToShopButton();
        w.Listen(30, heard);
        Assert.Equal(2, heard.Count);
        w.Screen.OnClickToMainButton();
        Assert.False(w.Store.HasKey("replica_first"));
        float back = w.Engine.Time.UnscaledTime;
        w.Listen(22, heard);
        Assert.Equal(3, heard.Count);
        Assert.Equal("first", heard[2].line);
        Assert.InRange(heard[2].at - back, 19.8, 20.3);
    }

    /// <summary>The window hands the engine frame lengths as doubles, which the float frame duration rounds up: a
    /// wait of "one frame" that missed its frame by that rounding would count the idle time at half pace.</summary>
    [Fact]
    public void The_idle_count_keeps_pace_with_real_time_at_sixty_frames_a_second()
    {
        using var w = CabinFixture.Whole([CabinFixture.Idle("idle", 3, "line.a")]);
        w.Show();
        for (int i = 0; i < 3 * 60 + 6; i++) w.Engine.Step(1.0 / 60.0);
        Assert.Equal(["idle"], w.Spoken());
    }

    /// <summary>A second instance beside the first would share the idle count, doubling its pace, and say every
    /// idle line twice over.</summary>
    [Fact]
    public void Starting_the_lines_again_while_they_run_replaces_them_so_the_idle_count_starts_over_once()
    {
        using var w = CabinFixture.Whole([CabinFixture.Idle("idle", 5, "line.a"), CabinFixture.OnItem("lamp_line", "lamp", "line.b")],
            before: r => r.Install("lamp"));
        w.Show();
        var heard = w.Listen(3);
        w.Screen.StartReplicas(); // as the calendar does after a gift has been collected
        w.Listen(30, heard);
        Assert.Equal(["lamp_line", "idle"], heard.Select(h => h.line));
        Assert.InRange(heard[1].at, 7.9, 8.2);
    }

    [Fact]
    public void A_line_without_texts_is_passed_over_with_one_log_line_and_the_others_are_still_spoken()
    {
        using var w = CabinFixture.Whole([CabinFixture.Idle("mute", 1), CabinFixture.Idle("hello", 2, "line.a")]);
        w.Show();
        w.StepSeconds(8f);
        w.Screen.OnClickToShopButton();
        w.Screen.OnClickToMainButton(); // the idle lines start over
        w.StepSeconds(8f);

        Assert.Equal(["hello", "hello"], w.Spoken());
        Assert.Single(w.Log.Errors, e => e.Contains("'mute'"));
        Assert.False(w.Store.HasKey("replica_mute"));
    }

    [Fact]
    public void A_line_with_several_texts_shows_each_of_them_over_many_showings()
    {
        var replica = CabinFixture.Idle("chatty", 100, "line.a", "line.b", "line.c");
        using var w = CabinFixture.Whole([replica]);
        w.Show();
        var seen = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            w.Screen.ShowReplica(replica);
            seen.Add(w.BubbleText);
        }
        Assert.Equal(["Bye", "Hello", "Nice"], seen.Order());
    }
}
