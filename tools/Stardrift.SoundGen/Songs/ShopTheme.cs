/*
 * Builds the shop song around a chart whose pace changes: two chords a bar in bars 0-7, one in
 * bars 8-13, two again in 14-15. Bass, piano and vibes are generated from that chart, and the bass
 * switches pattern where the pace does. The marimba tune is written by hand against the same
 * chords, so the chart, the bass ranges and the tune have to be edited together.
 */
namespace Stardrift.SoundGen;

/// <summary>Shop theme: bouncy swing with marimba, walking bass and off-beat piano stabs.</summary>
public static class ShopTheme
{
    public static Song Create()
    {
        var song = new Song("Shop", "Audio/Music/shop", bpm: 112, bars: 16)
        {
            Description = "shop theme, playful swing in C major",
            Swing = 0.14,
            RoomSize = 0.6,
            Damping = 0.5,
            DelayBeats = 0.5,
            DelayFeedback = 0.25,
        };

        var chords = Progression.Parse(
            "C6 Am7 | Dm7 G7 | Em7 A7 | Dm7 G7 | C6 Am7 | Dm7 G7 | Em7 A7 | Dm7 G7 | " +
            "Fmaj7 | Fm6 | Em7 | A7 | Dm7 | G7 | C6 A7 | Dm7 G7");

        song.Track("kick", Instruments.SoftKick()).Mix(-9.5)
            .Beat("x.......x....... | x.......x.....x.", 0, 15);
        song.Track("clap", Instruments.Clap()).Mix(-15, reverb: 0.2)
            .Beat("....x.......x...", 0, 15);
        song.Track("ride", Instruments.Ride()).Mix(-21)
            .Beat("x...x.x.x...x.x.", 0, 15);
        song.Track("block", Instruments.Rim()).Mix(-21, reverb: 0.15)
            .Beat("................ | ..........x..x..", 0, 15);
        // Sounds only in bars 7 and 15, the ends of the two halves, on top of a clap that keeps
        // going.
        song.Track("fill", Instruments.BrushSnare()).Mix(-16, reverb: 0.2)
            .Beat("............xoxx", 7, 7)
            .Beat("..........o.xoxX", 15, 15);

        var bass = song.Track("bass", Instruments.UprightBass()).Mix(-9.5);
        bass.Legato = 0.85;
        // With two chords in a bar, the second R gives the new chord its root: bar 0 plays C and G
        // on C6, then A on Am7. Where one chord fills the bar, R 3 5 climbs through it instead.
        bass.Bass(chords, "R 5 R A", 36, 0, 7)
            .Bass(chords, "R 3 5 A", 36, 8, 13)
            .Bass(chords, "R 5 R A", 36, 14, 15);

        var piano = song.Track("piano", Instruments.ElectricPiano()).Mix(-18, reverb: 0.2);
        piano.Legato = 0.5;
        // The stabs fall on the second and sixth eighths, one in each half of the bar, so both
        // chords of a split bar are heard.
        piano.Chords(chords, ". x . . . x . .", 55);
        song.Track("vibes", Instruments.Vibes()).Mix(-22, reverb: 0.35)
            .Chords(chords, "x _ _ _ x' _ _ _", 60, 8, 15);

        // The tune follows the chart's borrowed notes: A5 over Fmaj7 in bar 8 drops to Ab5 over
        // Fm6 in bar 9, and C#5 appears where A7 sounds.
        song.Track("marimba", Instruments.Marimba()).Mix(-11, reverb: 0.2, delay: 0.18).Notes("""
            C5  .  E5  G5  .  A5  G5  .   |  F5  .  E5  D5  .  B4  G4  .   |
            E5  .  G5  B5  .  A5  G5  E5  |  D5  F5 A5  .   G5 .   F5  D5  |
            C5  .  E5  G5  .  A5  G5  .   |  F5  .  E5  D5  .  F5  A5  .   |
            G5  .  E5  B4  .  C#5 E5  G5  |  F5  .  D5  .   B4 .   G4  .   |
            A5  _  _   G5  E5 _   C5  .   |  Ab5 _  _   G5  F5 _   D5  .   |
            G5  _  E5  .   B4 .   D5  E5  |  C#5 _  E5  .   G5 _   A5  .   |
            F5  .  A5  .   C6 _   A5  F5  |  G5  _  F5  .   D5 .   B4  .   |
            C5  .  E5  G5  .  E5  C#5 E5  |  F5  E5 D5  .   B4 .   G4  .   |
            """);

        return song;
    }
}
