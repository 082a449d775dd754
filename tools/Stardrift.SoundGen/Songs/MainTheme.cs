/*
 * Builds the cabin song by filling a new Song track by track and returning it. The chord chart
 * comes first because bass, piano, pad and twinkle are all worked out from it, while drums follow
 * step strings and the lead has its own written notes. Shaker and twinkle wait until bar 8, which
 * makes the second half fuller. Tempo and swing are set once on the Song, so the patterns stay on
 * an even grid.
 */
namespace Stardrift.SoundGen;

/// <summary>Cabin and menu theme: warm space lounge, electric piano and a soft singing lead.</summary>
public static class MainTheme
{
    public static Song Create()
    {
        var song = new Song("Cabin", "Audio/Music/main", bpm: 96, bars: 16)
        {
            Description = "cabin/menu theme, cosy space lounge in F major",
            Swing = 0.06,
            RoomSize = 0.8,
            Damping = 0.5,
            DelayBeats = 0.75,
            DelayFeedback = 0.3,
        };

        var chords = Progression.Parse(
            "Fmaj7 | Am7 | Bbmaj7 | C7sus4 | Fmaj7 | Dm7 | Gm7 | C9 | " +
            "Bbmaj7 | Am7 | Gm7 | Fmaj7 | Bbmaj7 | Am7 D7 | Gm7 | C7sus4 C7");

        song.Track("kick", Instruments.SoftKick()).Mix(-8.5)
            .Beat("x.........x..... | x......x..x.....", 0, 15);
        // The four ranges meet without gap or overlap: 0-6, 7, 8-14, 15. Moving a fill means
        // moving the ends of its neighbours as well.
        song.Track("rim", Instruments.Rim()).Mix(-16, reverb: 0.25)
            .Beat("....x.......x...", 0, 6)
            .Beat("....x.......x.xo", 7, 7)
            .Beat("....x.......x...", 8, 14)
            .Beat("....x.......xoxx", 15, 15);
        song.Track("hat", Instruments.SoftHat()).Mix(-21)
            .Beat("x.o.x.o.x.o.x.o.", 0, 15);
        // The empty first bar is part of the pattern: it makes the hit at step 14 come every
        // second bar instead of every bar.
        song.Track("open hat", Instruments.OpenHat()).Mix(-26, reverb: 0.2)
            .Beat("................ | ..............x.", 0, 15);
        song.Track("shaker", Instruments.Shaker()).Mix(-28)
            .Beat(".o.o.o.o.o.o.o.o", 8, 15);

        // Kept in a local because Legato is set by assignment, which cannot sit inside the call
        // chain.
        var bass = song.Track("bass", Instruments.RoundBass()).Mix(-10.5);
        bass.Legato = 0.85;
        bass.Bass(chords, "R _ _ 5 _ _ 8 A'", 36);

        song.Track("piano", Instruments.ElectricPiano()).Mix(-17, reverb: 0.25, delay: 0.1)
            .Chords(chords, "x _ _ x' _ _ x _", 53);
        song.Track("pad", Instruments.WarmPad()).Mix(-22, reverb: 0.4)
            .Pad(chords, 60);
        song.Track("twinkle", Instruments.Celesta()).Mix(-22, reverb: 0.5, delay: 0.3)
            .Arp(chords, "0 . 2 . 4 . 3 .", 72, 8, 15);

        // The F#5 in bar 13 falls on the fifth eighth, where Am7 gives way to D7, whose third it
        // is. Shift either and they clash.
        song.Track("lead", Instruments.GlowLead()).Mix(-12, reverb: 0.3, delay: 0.22).Notes("""
            .    .  A4  C5  E5  _  _  D5 |  C5 _  _  A4 E5 _  D5 C5  |
            D5   _  _   F5  A5  _  G5 F5 |  G5 _  _  _  _  _  .  .   |
            .    .  A4  C5  E5  _  _  F5 |  A5 _  _  G5 F5 _  E5 D5  |
            F5   _  _   E5  D5  _  Bb4 _ |  E5 _  _  _  D5 _  _  _   |
            F5   _  _   D5  A4  _  D5 _  |  E5 _  _  C5 A4 _  C5 _   |
            D5   _  _   Bb4 G4  _  A4 Bb4 | C5 _  _  _  A4 _  _  _   |
            .    D5 F5  A5  _   _  G5 F5 |  E5 _  C5 _  F#5 _ E5 D5  |
            D5   _  _   _   Bb4 _  C5 D5 |  C5 _  _  _  Bb4 _ G4 _   |
            """);

        return song;
    }
}
