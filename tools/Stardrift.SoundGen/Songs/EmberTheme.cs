/*
 * Builds the score of one 16-bar loop as data; no audio is rendered here. One progression drives
 * bass, stabs and pad, while drums and lead are written out by hand, so a chord change must be
 * checked against the lead. Mix returns the track, which lets settings and patterns chain.
 */
namespace Stardrift.SoundGen;

/// <summary>Ember, the volcanic planet: fast four-on-the-floor, growling bass and power stabs in E minor.</summary>
public static class EmberTheme
{
    public static Song Create()
    {
        // 16 bars at 144 BPM and 44100 Hz make exactly 1,176,000 samples; a tempo that gives a
        // fraction makes the constructor throw.
        var song = new Song("Ember", "Audio/Music/planet_ember", bpm: 144, bars: 16)
        {
            Description = "volcanic planet, driving and tense in E minor",
            RoomSize = 0.55,
            Damping = 0.5,
            DelayBeats = 0.75,
            DelayFeedback = 0.3,
        };

        // Sixteen one-bar chords match the song length: Pad plays the list once, so a shorter one
        // leaves silence and a longer one throws.
        var chords = Progression.Parse(
            "Em | Em | C | D | Em | Em | C | B7 | " +
            "Am | Em | C | B7 | Am | Em | F | B7");

        // The name must stay "kick", the default DuckSource, or the duck depths below have no
        // effect.
        song.Track("kick", Instruments.PunchKick()).Mix(-6.5)
            .Beat("x...x...x...x...", 0, 15);
        song.Track("snare", Instruments.Snare()).Mix(-11, reverb: 0.15)
            .Beat("....x.......x...", 0, 14)
            .Beat("....x...x.x.xxXX", 15, 15);
        song.Track("clap", Instruments.Clap()).Mix(-16, reverb: 0.15)
            .Beat("....x.......x...", 0, 15);
        song.Track("hat", Instruments.ClosedHat()).Mix(-22)
            .Beat("xoxoxoxoxoxoxoxo", 0, 15);
        song.Track("open hat", Instruments.OpenHat()).Mix(-24)
            .Beat("..x...x...x...x.", 0, 15);
        song.Track("crash", Instruments.Crash()).Mix(-19, reverb: 0.25)
            .Hit(0).Hit(8);
        song.Track("toms", Instruments.Tom()).Mix(-14, reverb: 0.2)
            .Notes(". . . . . . . . E3 E3' C3 C3' A2 A2' G2 G2!", step: 0.25, atBar: 7);
        // The argument is one bar in seconds, 60 / 144 * 4 = 1.667, and repeats the tempo by hand,
        // so change it together with bpm.
        song.Track("riser", Instruments.Riser(60.0 / 144 * 4)).Mix(-24, reverb: 0.3)
            .Notes("C4 _ _ _ _ _ _ _", atBar: 15);

        // Roots land in 35 to 46: E becomes 40 and B sits at the bottom on 35.
        song.Track("bass", Instruments.GrowlBass()).Mix(-8.5, duck: 0.5)
            .Bass(chords, "R R' 8 R' R R' 8 R' R R' 8 R' R R' 8 R'", 35);
        var stabs = song.Track("stabs", Instruments.PowerStab()).Mix(-17, reverb: 0.2, duck: 0.3);
        // Legato is a plain property that cannot be chained, hence the local. A one-step stab of
        // 0.25 beats is held for 0.15, about 63 ms.
        stabs.Legato = 0.6;
        stabs.Chords(chords, "x . . x . . x . . . x . . x . .", 52);
        song.Track("pad", Instruments.DarkPad()).Mix(-24, duck: 0.4)
            .Pad(chords, 52);

        song.Track("lead", Instruments.FireLead()).Mix(-12, reverb: 0.2, delay: 0.2).Notes("""
            E5  _  _  B4  E5  _   F#5 G5 |  F#5 _  E5  _   D5  _  B4  _  |
            C5  _  _  E5  G5  _   A5  B5 |  A5  _  _   _   F#5 _  D5  _  |
            E5  _  _  B4  E5  _   F#5 G5 |  B5  _  A5  _   G5  _  F#5 _  |
            G5  _  E5 _   C5  _   E5  _  |  D#5 _  _   _   F#5 _  A5  _  |
            A5  _  _  _   C6  _   B5  A5 |  G5  _  _   _   E5  _  _   _  |
            E5  _  G5 _   C6  _   B5  _  |  B5  _  _   _   F#5 _  D#5 _  |
            A5  _  _  _   C6  _   B5  A5 |  B5  _  G5  _   E5  _  G5  _  |
            A5  _  _  _   F5  _   C5  _  |  B4  _  D#5 _   F#5 _  A5  _  |
            """);

        return song;
    }
}
