/*
 * Builds the Magnetar song as data: a new Song with its room and delay settings, one parsed chord
 * chart, then tracks that each get an instrument, a mix and their patterns. Bass, keys, pad and
 * bells draw their notes from the shared chart. The lead is spelled out by hand, so changing a
 * chord means checking the lead in that bar too. Bars count from 0 and ranges include both ends,
 * so 0 to 15 covers all sixteen.
 */
namespace Stardrift.SoundGen;

/// <summary>Magnetar, the neutron-star planet: a steady electric pulse in B minor, a throbbing sub bass, electric
/// piano stabs and bells that ring like a field humming.</summary>
public static class MagnetarTheme
{
    public static Song Create()
    {
        var song = new Song("Magnetar", "Audio/Music/planet_magnetar", bpm: 112, bars: 16)
        {
            Description = "neutron-star planet, pulsing electric groove in B minor",
            RoomSize = 0.75,
            Damping = 0.35,
            DelayBeats = 0.75,
            DelayFeedback = 0.5,
        };

        // One entry per bar, sixteen to match bars: 16. The closing F#7 pulls back to the opening
        // Bm7 when the tune repeats.
        var chords = Progression.Parse(
            "Bm7 | Gmaj7 | D | A | Bm7 | Gmaj7 | Em7 | F#7 | " +
            "Gmaj7 | A | F#m7 | Bm7 | Em7 | Gmaj7 | A | F#7");

        song.Track("kick", Instruments.SoftKick()).Mix(-8)
            .Beat("x...x...x...x...", 0, 15);
        song.Track("rim", Instruments.Rim()).Mix(-17, reverb: 0.2)
            .Beat("....x..x....x...", 0, 15);
        // Held back until bar 4. Its single hit, step 12, falls together with the rim's last one,
        // so beat four gets heavier without adding a new rhythm.
        song.Track("clap", Instruments.BigClap()).Mix(-16, reverb: 0.35)
            .Beat("............x...", 4, 15);
        song.Track("hat", Instruments.SoftHat()).Mix(-21)
            .Beat("..x...x...x...x.", 0, 15);
        song.Track("crash", Instruments.Crash()).Mix(-21, reverb: 0.3)
            .Hit(0).Hit(8);

        song.Track("bass", Instruments.SubBass()).Mix(-9.5, duck: 0.5)
            .Bass(chords, "R R R R R R R R", 35);
        song.Track("keys", Instruments.ElectricPiano()).Mix(-19, reverb: 0.3, duck: 0.3)
            .Chords(chords, ". . x . . x . . . . x . . x . x", 57);
        song.Track("pad", Instruments.DarkPad()).Mix(-23, duck: 0.4)
            .Pad(chords, 50);
        song.Track("bells", Instruments.Bell()).Mix(-20, reverb: 0.45, delay: 0.4)
            .Arp(chords, "0 . 2 . 4 . 2 .", 71, 8, 15);

        // Eight tokens a bar, two bars a row. The A#5 in bars 7 and 15 is the third of F#7; a
        // plain A would clash there.
        song.Track("lead", Instruments.Vibes()).Mix(-13, reverb: 0.35, delay: 0.3).Notes("""
            F#5 _  _  _   D5  _  B4  _   |  D5  _  F#5 _  B5  _  _   _   |
            A5  _  _  F#5 D5  _  F#5 _   |  E5  _  _  _   C#5 _  _   _   |
            F#5 _  _  _   D5  _  B4  _   |  D5  _  F#5 _  B5  _  D6  _   |
            C#6 _  B5 _   G5  _  E5  _   |  A#5 _  _  _   F#5 _  _   _   |
            B5  _  _  A5  F#5 _  D5  _   |  C#6 _  _  _   A5  _  E5  _   |
            A5  _  _  _   F#5 _  C#5 _   |  D5  _  F#5 _  B5  _  _   _   |
            G5  _  _  B5  E6  _  D6  _   |  B5  _  _  _   F#5 _  D5  _   |
            E5  _  G5 _   A5  _  C#6 _   |  C#6 _  _  _   A#5 _  F#5 _   |
            """);

        return song;
    }
}
