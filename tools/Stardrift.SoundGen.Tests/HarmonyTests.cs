/*
 * Covers harmony from chord symbols through voicings to the bass and chord tracks built on a
 * progression. The track tests read back the MIDI numbers and lengths of the generated events;
 * Kick merely fills the instrument argument.
 */
using Stardrift.SoundGen;

namespace Stardrift.SoundGen.Tests;

public class HarmonyTests
{
    /// <summary>
    /// Roots count semitones from C = 0 to B = 11, and intervals count from the root. The ninth
    /// stays at 14 and is not folded to 2.
    /// </summary>
    [Theory]
    [InlineData("Fmaj7", 5, new[] { 0, 4, 7, 11 })]
    [InlineData("F#m7b5", 6, new[] { 0, 3, 6, 10 })]
    [InlineData("Bbmaj7", 10, new[] { 0, 4, 7, 11 })]
    [InlineData("C7sus4", 0, new[] { 0, 5, 7, 10 })]
    [InlineData("Dm9", 2, new[] { 0, 3, 7, 10, 14 })]
    [InlineData("B", 11, new[] { 0, 4, 7 })]
    public void Chord_symbols_parse_to_root_and_intervals(string symbol, int root, int[] intervals)
    {
        var chord = Chord.Parse(symbol);

        Assert.Equal(root, chord.Root);
        Assert.Equal(intervals, chord.Intervals);
    }

    [Fact]
    public void Voicing_folds_every_tone_into_the_octave_above_low()
    {
        Assert.Equal([53, 57, 60, 64], Chord.Parse("Fmaj7").Voicing(53));
        // A, C, E and G land on 57, 60, 64 and 55 in the octave from 53; sorted, the seventh ends
        // up below the root.
        Assert.Equal([55, 57, 60, 64], Chord.Parse("Am7").Voicing(53));
        Assert.Throws<FormatException>(() => Chord.Parse("Cblah"));
    }

    [Fact]
    public void Bass_degrees_follow_the_chord_and_approach_the_next_root_across_the_loop_point()
    {
        var song = new Song("test", "x", 120, 2);
        var chords = Progression.Parse("C | G7");
        // R, 3 and 5 over C give 36, 40 and 43; A gives 42, a semitone below the coming G at 43.
        var bass = song.Track("bass", new Kick()).Bass(chords, "R 3 5 A", 36);

        // Bar 2 approaches bar 1's C (B1 into C2) again: the loop wraps.
        Assert.Equal([36, 40, 43, 42, 43, 47, 50, 35], bass.Events.Select(e => e.Midi));
    }

    [Fact]
    public void Held_chord_hits_stop_where_the_harmony_changes()
    {
        var song = new Song("test", "x", 120, 1);
        var chords = Progression.Parse("C F");
        // The hit is held for four beats but F arrives after two, so it is cut to length 2. F has
        // no hit of its own and adds no notes.
        var comp = song.Track("comp", new Kick()).Chords(chords, "x _ _ _", 60);

        Assert.All(comp.Events, e => Assert.Equal(2, e.Length));
        Assert.Equal([60, 64, 67], comp.Events.Select(e => e.Midi));
    }
}
