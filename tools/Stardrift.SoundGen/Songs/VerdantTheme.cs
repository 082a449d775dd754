/*
 * Builds the Verdant song: settings on a new Song, a chord chart, drum patterns, parts derived
 * from the chart and a written-out lead. Bass, strings and pluck follow the chart, so only the
 * lead needs hand edits when a chord changes. Energy rises by halves: a snare fill ends bar 7, a
 * crash opens bar 8, and the pluck doubles its notes from there.
 */
namespace Stardrift.SoundGen;

/// <summary>Verdant, the green planet: upbeat adventure with a bright lead, plucked arpeggios and strings.</summary>
public static class VerdantTheme
{
    public static Song Create()
    {
        var song = new Song("Verdant", "Audio/Music/planet_verdant", bpm: 128, bars: 16)
        {
            Description = "lush green planet, upbeat adventure in D major",
            RoomSize = 0.7,
            Damping = 0.45,
            DelayBeats = 0.75,
            DelayFeedback = 0.35,
        };

        // Both halves end on Asus4 then A in a single bar, so there are sixteen entries but
        // eighteen chords.
        var chords = Progression.Parse(
            "D | A | Bm | G | D | A | G | Asus4 A | " +
            "G | A | F#m | Bm | G | A | Em7 | Asus4 A");

        song.Track("kick", Instruments.PunchKick()).Mix(-7.5)
            .Beat("x.......x.x..... | x.....x.x.......", 0, 15);
        song.Track("snare", Instruments.TightSnare()).Mix(-12, reverb: 0.2)
            .Beat("....x.......x...", 0, 6)
            .Beat("....x.......xxxx", 7, 7)
            .Beat("....x.......x...", 8, 14)
            .Beat("....x.....o.xxXX", 15, 15);
        song.Track("hat", Instruments.ClosedHat()).Mix(-22)
            .Beat("xoxoxoxoxoxoxoxo", 0, 15);
        song.Track("open hat", Instruments.OpenHat()).Mix(-25, reverb: 0.2)
            .Beat("..............x.", 0, 15);
        song.Track("crash", Instruments.Crash()).Mix(-20, reverb: 0.3)
            .Hit(0).Hit(8);
        // Lasts one bar, 60 / 128 * 4 = 1.875 seconds, and has to follow the bpm if that changes.
        // Placed in the last bar beside the snare fill, it climbs towards the crash at bar 0 when
        // the song repeats.
        song.Track("riser", Instruments.Riser(60.0 / 128 * 4)).Mix(-26, reverb: 0.3)
            .Notes("C4 _ _ _ _ _ _ _", atBar: 15);

        song.Track("bass", Instruments.DriveBass()).Mix(-9.5, duck: 0.35)
            .Bass(chords, "R R 8 R R R 8 R", 38);
        song.Track("strings", Instruments.StringPad()).Mix(-20, reverb: 0.35, duck: 0.3)
            .Pad(chords, 57);
        // Both patterns have sixteen steps, but the first rests on every other one: eight notes
        // against sixteen. The ranges meet at bar 8, so neither half is left empty.
        song.Track("pluck", Instruments.Pluck()).Mix(-19, reverb: 0.2, delay: 0.3)
            .Arp(chords, "0 . 1 . 2 . 3 . 1 . 2 . 3 . 4 .", 62, 0, 7)
            .Arp(chords, "0 1 2 3 1 2 3 4 2 3 4 3 2 1 2 1", 62, 8, 15);

        // In bars 7 and 15 C#5 arrives on the fifth eighth, just as Asus4 resolves to A. Any
        // earlier, it would rub against the suspended D.
        song.Track("lead", Instruments.HeroLead()).Mix(-12, reverb: 0.25, delay: 0.2).Notes("""
            D5  _  _  A4  D5  _  E5  F#5 |  E5  _  _  _   C#5 _  A4  _   |
            B4  _  D5 _   F#5 _  E5  D5  |  D5  _  _  _   B4  _  A4  B4  |
            D5  _  _  A4  D5  _  E5  F#5 |  A5  _  _  _   G5  F#5 E5 _   |
            D5  _  _  E5  F#5 _  G5  _   |  E5  _  D5 _   C#5 _  E5  _   |
            B5  _  _  A5  G5  _  D5  _   |  C#6 _  _  B5  A5  _  E5  _   |
            A5  _  _  F#5 C#5 _  F#5 _   |  B5  _  _  A5  F#5 _  D5  _   |
            G5  _  _  F#5 D5  _  B4  _   |  E5  _  F#5 _  G5  _  A5  _   |
            B5  _  _  A5  G5  _  F#5 E5  |  D5  _  E5 _   C#5 _  A4  _   |
            """);

        return song;
    }
}
