/*
 * Guards the timing and the seam of looping music: whole-sample loop lengths, swing, folding the
 * tail back onto the start, and repeatable rendering. The tests go from the arithmetic of Song and
 * LoopSeam up to complete renders through Sequencer.
 */
using Stardrift.SoundGen;

namespace Stardrift.SoundGen.Tests;

public class LoopTests
{
    /// <summary>
    /// The counts follow from four beats a bar at 44,100 samples a second: 16 bars at 96 are 64
    /// beats, or 40 seconds, or 1,764,000 samples.
    /// </summary>
    [Theory]
    [InlineData(96, 16, 1_764_000)]
    [InlineData(144, 16, 1_176_000)]
    [InlineData(100, 8, 846_720)]
    public void Loop_length_is_exactly_the_bars_at_the_tempo(double bpm, int bars, int samples) =>
        Assert.Equal(samples, new Song("t", "x", bpm, bars).LoopSamples);

    // The game loops by sample count; a fractional loop length would drift off the beat.
    [Fact]
    public void A_tempo_that_is_not_a_whole_number_of_samples_is_refused() =>
        Assert.Throws<ArgumentException>(() => new Song("t", "x", 116, 16));

    [Fact]
    public void Swing_delays_only_the_off_beat_eighth()
    {
        var song = new Song("t", "x", 120, 1) { Swing = 1.0 / 6 };

        Assert.Equal(0.5, song.Seconds(1), 9);
        // The off-beat moves from 1/2 to 1/2 + 1/6 = 2/3 of a beat, and a beat lasts 0.5 s at 120.
        Assert.Equal(2.0 / 3 * 0.5, song.Seconds(0.5), 9);
    }

    [Fact]
    public void Folding_adds_the_tail_onto_the_start()
    {
        // The tail is longer than the loop of 3, so it wraps twice: samples 0, 3 and 6 all add
        // into the first place.
        float[] loop = LoopSeam.Fold([1, 2, 3, 4, 5, 6, 7], 3);

        Assert.Equal([1 + 4 + 7, 2 + 5, 3 + 6], loop);
    }

    // A ringing pad and reverb cut at the loop end would click every time the music repeats.
    [Fact]
    public void A_rendered_loop_joins_seamlessly_and_the_check_catches_the_unfolded_cut()
    {
        // A large room and a held pad make sound ring on past the loop's end, which gives the seam
        // something to fail on.
        var song = new Song("t", "x", 120, 2) { RoomSize = 0.9 };
        song.Track("pad", Instruments.WarmPad()).Mix(-12, reverb: 0.6).Notes("C3+G3 _ _ _ | _ _ _ _ |", step: 1);

        RenderedSong rendered = Sequencer.Render(song);

        Assert.Equal(song.LoopSamples, rendered.Loop.Length);
        Assert.True(LoopSeam.Check(rendered.Loop).Ok);
        // The unfolded render has to fail the same check; otherwise a check that accepts
        // everything would pass this test.
        Assert.False(LoopSeam.Check(rendered.Unfolded).Ok);
        Assert.True(rendered.TailResidualDb < -90);
    }

    [Fact]
    public void Rendering_is_deterministic()
    {
        // Builds the song and its instruments afresh on each call, so the two results cannot match
        // merely by sharing state.
        static float[] Render()
        {
            var song = new Song("t", "x", 120, 1);
            song.Track("hat", Instruments.ClosedHat()).Beat("xoxoxoxoxoxoxoxo", 0, 0);
            song.Track("pluck", Instruments.Pluck()).Notes("C4 E4 G4 C5 |", step: 1);
            return Sequencer.Render(song).Loop;
        }

        Assert.Equal(Render(), Render());
    }

    [Fact]
    public void Notes_outside_the_loop_are_refused()
    {
        var song = new Song("t", "x", 120, 1);

        // Five one-beat notes do not fit a single bar of four beats.
        Assert.Throws<ArgumentOutOfRangeException>(() => song.Track("lead", new Kick()).Notes("C4 C4 C4 C4 C4", step: 1));
    }
}
