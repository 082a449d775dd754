/*
 * Builds the Meteora song: a new Song, a chart with one chord per bar, then drums, chord-driven
 * parts and a hand-written lead. Bass, strings and pluck read the same chart, so a chord edit
 * reaches them together but leaves the lead as it was. The sixteen bars fall into two halves: a
 * riser fills bar 7 and the crash marks bar 8. The snare fill in bar 15 closes the second half.
 */
namespace Stardrift.SoundGen;

/// <summary>Meteora, the planet of comet showers: a restless F# minor storm with a broken-beat groove, ride
/// cymbals and plucked arpeggios that fall like meteors.</summary>
public static class MeteoraTheme
{
    public static Song Create()
    {
        var song = new Song("Meteora", "Audio/Music/planet_meteora", bpm: 135, bars: 16)
        {
            Description = "comet-shower planet, restless broken beat in F# minor",
            RoomSize = 0.6,
            Damping = 0.4,
            DelayBeats = 0.5,
            DelayFeedback = 0.4,
        };

        var chords = Progression.Parse(
            "F#m | D | A | E | F#m | D | Bm | C#7 | " +
            "D | E | C#m | F#m | Bm | D | E | C#7");

        song.Track("kick", Instruments.PunchKick()).Mix(-7.5)
            .Beat("x.....x...x..... | x.....x.....x...", 0, 15);
        song.Track("snare", Instruments.TightSnare()).Mix(-12, reverb: 0.25)
            .Beat("....x.......x..x", 0, 14)
            .Beat("....x...x.x.xxXX", 15, 15);
        song.Track("ride", Instruments.Ride()).Mix(-23)
            .Beat("x.x.xxx.x.x.xxx.", 0, 15);
        song.Track("shaker", Instruments.Shaker()).Mix(-26)
            .Beat(".x.x.x.x.x.x.x.x", 4, 15);
        song.Track("crash", Instruments.Crash()).Mix(-20, reverb: 0.3)
            .Hit(0).Hit(8);
        // Four beats in seconds, 60 / 135 * 4 = about 1.78, so the sweep is given the length of
        // bar 7. The 135 repeats the bpm above and must change with it. Writing 60.0 matters: in
        // integers 60 / 135 is 0.
        song.Track("riser", Instruments.Riser(60.0 / 135 * 4)).Mix(-25, reverb: 0.3)
            .Notes("C4 _ _ _ _ _ _ _", atBar: 7);

        song.Track("bass", Instruments.DriveBass()).Mix(-9.5, duck: 0.4)
            .Bass(chords, "R _ R 8 _ R _ 8", 35);
        song.Track("strings", Instruments.StringPad()).Mix(-21, reverb: 0.4, duck: 0.3)
            .Pad(chords, 54);
        // Two falling runs, 4 to 1 and 3 to 0, written twice. A triad has only tones 0 to 2, so
        // the pattern relies on Arp taking higher indices.
        song.Track("pluck", Instruments.Pluck()).Mix(-18, reverb: 0.25, delay: 0.35)
            .Arp(chords, "4 3 2 1 3 2 1 0 4 3 2 1 3 2 1 0", 62);

        // Bar 15 steps down through C#7 as root, seventh, fifth and third. E# sounds as F and
        // leads up to the F# of the opening chord.
        song.Track("lead", Instruments.GlowLead()).Mix(-12, reverb: 0.3, delay: 0.25).Notes("""
            C#6 _  _  A5  F#5 _  E5  F#5 |  F#5 _  _  _   D5  _  E5  _   |
            E5  _  _  C#5 A5  _  G#5 A5  |  B5  _  _  _   G#5 _  E5  _   |
            C#6 _  _  A5  F#5 _  E5  F#5 |  A5  _  _  F#5 D5  _  _   _   |
            D5  _  F#5 _  B5  _  A5  _   |  G#5 _  F5  _  E#5 _  G#5 _   |
            F#5 _  A5 _   D6  _  C#6 B5  |  G#5 _  _  _   B5  _  E5  _   |
            G#5 _  _  E5  C#5 _  E5  G#5 |  A5  _  _  _   F#5 _  C#5 _   |
            B5  _  _  A5  F#5 _  D5  F#5 |  A5  _  _  _   F#5 _  D5  _   |
            E5  _  G#5 _  B5  _  C#6 _   |  C#6 _  B5 _   G#5 _  E#5 _   |
            """);

        return song;
    }
}
