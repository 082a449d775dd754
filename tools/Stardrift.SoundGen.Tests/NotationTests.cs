/*
 * Pins down the text notation songs are written in: note names, melody steps with holds, rests and
 * accents, and drum patterns. Both parsers take the steps per bar and throw a FormatException when
 * a bar does not match.
 */
using Stardrift.SoundGen;

namespace Stardrift.SoundGen.Tests;

public class NotationTests
{
    /// <summary>
    /// An octave is 12 numbers with C4 at 60, so B1 is 24 + 11 = 35.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#3", 54)]
    [InlineData("Bb4", 70)]
    [InlineData("C#6", 85)]
    [InlineData("B1", 35)]
    public void Note_names_map_to_midi(string name, int midi) => Assert.Equal(midi, Notation.ParseNote(name));

    [Fact]
    public void Holds_extend_the_note_and_rests_leave_gaps()
    {
        // Indexes run on across bars, so C5 starts at 4. A plain note has velocity 0.8, "!" raises
        // it to 1.0 and "'" lowers it to 0.55.
        var steps = Notation.Parse("E5 _ . G5! | C5' _ _ _ |", 4);

        Assert.Equal(
            [(0, 2, "E5", 0.8), (3, 1, "G5", 1.0), (4, 4, "C5", 0.55)],
            steps.Select(s => (s.Index, s.Length, s.Token, s.Velocity)));
    }

    // A missing step would silently shift every later note of a melody off the beat.
    [Theory]
    [InlineData("E5 _ G5 | C5 _ _ _ |")]
    [InlineData("E5 _ G5 A5 | C5 _ _ _ D5 |")]
    public void A_bar_with_the_wrong_step_count_is_refused(string line) =>
        Assert.Throws<FormatException>(() => Notation.Parse(line, 4));

    [Fact]
    public void Drum_hits_keep_position_and_accent()
    {
        // The "o" is the third step of bar two: 4 + 2 = 6.
        var hits = Notation.Hits("X.x. | ..o.", 4);

        Assert.Equal([(0, 1.0), (2, 0.85), (6, 0.5)], hits);
        Assert.Throws<FormatException>(() => Notation.Hits("x.x.x", 4));
    }
}
