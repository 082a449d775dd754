/*
 * Builds a 16-bar loop as data, with bass, pad, bells and sparkle all derived from one progression
 * and the lead written by hand over it. The second half thickens when shaker and sparkle enter at
 * bar 8. No track asks for ducking, so the kick leaves the other levels alone.
 */
namespace Stardrift.SoundGen;

/// <summary>Glacia, the ice planet: D dorian, half-time beat, bell arpeggios in a big cold room.</summary>
public static class GlaciaTheme
{
    public static Song Create()
    {
        var song = new Song("Glacia", "Audio/Music/planet_glacia", bpm: 100, bars: 16)
        {
            Description = "ice planet, crystalline bells in D dorian, half-time",
            RoomSize = 0.88,
            Damping = 0.3,
            DelayBeats = 0.75,
            DelayFeedback = 0.45,
        };

        var chords = Progression.Parse(
            "Dm9 | G6 | Fmaj7 | Cmaj7 | Dm9 | G6 | Am7 | Cmaj7 | " +
            "Fmaj7 | Em7 | Dm9 | Am7 | Fmaj7 | G6 | Am7 | Csus2");

        // Hits fall on beats 0 and 2.5 of the bar, the same places where the bass restarts its
        // root.
        song.Track("kick", Instruments.SoftKick()).Mix(-9.5)
            .Beat("x.........x.....", 0, 15);
        song.Track("clap", Instruments.BigClap()).Mix(-14, reverb: 0.45)
            .Beat("........x.......", 0, 15);
        song.Track("hat", Instruments.ClosedHat()).Mix(-19)
            .Beat("x.o.x.o.x.o.x.oo", 0, 15);
        song.Track("shaker", Instruments.Shaker()).Mix(-25)
            .Beat("..x...x...x...x.", 8, 15);

        song.Track("bass", Instruments.SubBass()).Mix(-10.5)
            .Bass(chords, "R _ _ _ _ R _ _", 36);
        song.Track("pad", Instruments.GlassPad()).Mix(-19, reverb: 0.5)
            .Pad(chords, 57);
        // Digits count sorted chord tones from 69 up, not from the root: Dm9 gives 69, 74 and 77.
        // G6 has only four tones, so its 4 wraps to the lowest, 71, an octave up at 83.
        song.Track("bells", Instruments.Bell()).Mix(-19, reverb: 0.45, delay: 0.35)
            .Arp(chords, "0 . . 2 . . 4 .", 69);
        song.Track("sparkle", Instruments.Celesta()).Mix(-21, reverb: 0.4, delay: 0.4)
            .Arp(chords, "0 1 2 3 4 3 2 1 0 1 2 3 4 5 4 3", 74, 8, 15);

        // Eight eighth-note tokens fill each bar and two bars each row, so the rows cover all 16
        // bars. A miscounted bar throws.
        song.Track("lead", Instruments.IceLead()).Mix(-12, reverb: 0.4, delay: 0.25).Notes("""
            A5  _  _  _   E5  _  F5  _   |  D5  _  _   _   B4  _  E5  _  |
            C5  _  _  E5  A5  _  G5  _   |  G5  _  E5  _   D5  _  _   _  |
            A5  _  _  _   E5  _  F5  G5  |  A5  _  _   _   B5  _  D6  _  |
            C6  _  _  B5  A5  _  G5  _   |  E5  _  _   _   _   _  .   .  |
            F5  _  A5 _   C6  _  E6  _   |  D6  _  _   B5  G5  _  E5  _  |
            F5  _  _  E5  D5  _  A4  _   |  C5  _  D5  _   E5  _  G5  _  |
            A5  _  _  _   G5  _  E5  _   |  D5  _  _   E5  B4  _  _   _  |
            C5  _  _  _   E5  _  A5  _   |  G5  _  _   _   D5  _  _   _  |
            """);

        return song;
    }
}
