/*
 * Builds ready-to-play voices by giving the synth classes fixed settings. Each call returns a new
 * instance, and a setting left out takes its class default, so changing a default changes the
 * presets that omit it. Envelope arguments run in the order attack, decay, sustain level, release,
 * with times in seconds. Songs call Play on the result through IInstrument, without knowing the
 * class behind it.
 */
namespace Stardrift.SoundGen;

/// <summary>The game's instrument presets, shared by all songs so the soundtrack keeps one palette.</summary>
public static class Instruments
{
    // Drums
    public static IInstrument SoftKick() => new Kick { StartHz = 120, EndHz = 47, PitchDecay = 0.035, Decay = 0.45, Click = 0.12, Drive = 1.2 };
    /// <summary>
    /// Compared with SoftKick, the sweep starts higher and settles sooner. Kick divides by
    /// tanh(Drive), so the stronger Drive mainly thickens the waveform rather than raising its
    /// ceiling.
    /// </summary>
    public static IInstrument PunchKick() => new Kick { StartHz = 190, EndHz = 50, PitchDecay = 0.028, Decay = 0.38, Click = 0.35, Drive = 2.2 };
    /// <summary>
    /// With Tuned set, StartHz and EndHz act as a ratio instead of pitches: a 220 Hz note starts at
    /// 374 Hz and falls towards 220 Hz.
    /// </summary>
    public static IInstrument Tom() => new Kick { Tuned = true, StartHz = 1.7, EndHz = 1, PitchDecay = 0.05, Decay = 0.35, Click = 0.15, Drive = 1.4 };
    public static IInstrument Snare() => new Snare();
    public static IInstrument BrushSnare() => new Snare { ToneMix = 0.25, ToneDecay = 0.08, NoiseDecay = 0.17, NoiseHighPass = 2000, NoiseLowPass = 7000 };
    public static IInstrument TightSnare() => new Snare { ToneHz = 210, ToneDecay = 0.09, ToneMix = 0.5, NoiseDecay = 0.16, NoiseHighPass = 1800, NoiseLowPass = 11000 };
    /// <summary>
    /// Tone and noise both decay within about 30 ms, which leaves a short tap where the other
    /// snares have a body.
    /// </summary>
    public static IInstrument Rim() => new Snare { ToneHz = 480, ToneDecay = 0.03, ToneMix = 0.6, NoiseDecay = 0.025, NoiseHighPass = 2500 };
    public static IInstrument Clap() => new Clap();
    /// <summary>
    /// Five bursts mean four spikes and a tail that starts at 40 ms, so the clap ends after 0.36
    /// seconds.
    /// </summary>
    public static IInstrument BigClap() => new Clap { Decay = 0.32, Centre = 1050, Bursts = 5 };
    public static IInstrument ClosedHat() => new Cymbal { Decay = 0.05 };
    public static IInstrument SoftHat() => new Cymbal { Decay = 0.04, Metal = 0.4, HighPass = 8000, LowPass = 13000 };
    public static IInstrument OpenHat() => new Cymbal { Decay = 0.32, Metal = 0.55 };
    /// <summary>
    /// Pitch moves the partials to roughly 450 to 1760 Hz, well below the high-pass at 5000 Hz.
    /// What is heard of the metal is therefore the upper harmonics of the square waves.
    /// </summary>
    public static IInstrument Ride() => new Cymbal { Decay = 0.3, Metal = 0.75, Pitch = 2.2, HighPass = 5000, LowPass = 12000 };
    public static IInstrument Crash() => new Cymbal { Decay = 1.8, Metal = 0.5, Pitch = 1.2, HighPass = 4500, LowPass = 13000 };
    /// <summary>
    /// Metal at zero leaves pure noise. The 12 ms attack places the loudest point that long after
    /// the note's start, so the shaker speaks slightly later than a hat on the same beat.
    /// </summary>
    public static IInstrument Shaker() => new Cymbal { Metal = 0, Attack = 0.012, Decay = 0.06, HighPass = 5500, LowPass = 12000 };

    // Basses
    public static IInstrument RoundBass() => new SubtractiveSynth
    {
        Wave = Wave.Saw, OscLevel = 0.45, Wave2 = Wave.Sine, Wave2Level = 0.9,
        Cutoff = 320, FilterEnvOctaves = 1.6, FilterEnv = new(0.001, 0.25, 0, 0.1),
        Amp = new(0.004, 0.4, 0.7, 0.09), Level = 0.5,
    };

    /// <summary>
    /// The low sustain of 0.3 after a 0.7 second decay makes held notes fade like a plucked string,
    /// where RoundBass holds at 0.7.
    /// </summary>
    public static IInstrument UprightBass() => new SubtractiveSynth
    {
        Wave = Wave.Triangle, OscLevel = 0.8, Wave2 = Wave.Sine, Wave2Level = 0.7, NoiseLevel = 0.015,
        Cutoff = 500, FilterEnvOctaves = 1.8, FilterEnv = new(0.001, 0.12, 0, 0.1),
        Amp = new(0.003, 0.7, 0.3, 0.08), Level = 0.6,
    };

    /// <summary>
    /// The filter envelope sustains at 0.2 instead of zero, so a held note stays a little brighter
    /// than the bare cutoff.
    /// </summary>
    public static IInstrument DriveBass() => new SubtractiveSynth
    {
        Wave = Wave.Saw, Wave2 = Wave.Square, Wave2Level = 0.4, Sub = 0.5, Resonance = 1.2,
        Cutoff = 300, FilterEnvOctaves = 2.2, FilterEnv = new(0.001, 0.18, 0.2, 0.1),
        Amp = new(0.003, 0.2, 0.8, 0.05), Drive = 0.8, Level = 0.4,
    };

    /// <summary>
    /// This has the widest filter sweep and the shortest release of the basses. The 90 ms filter
    /// decay repeats the sweep on quick notes, and the 30 ms release keeps them apart.
    /// </summary>
    public static IInstrument GrowlBass() => new SubtractiveSynth
    {
        Wave = Wave.Saw, Unison = 2, DetuneCents = 9, Sub = 0.6, Resonance = 1.6,
        Cutoff = 220, FilterEnvOctaves = 2.8, FilterEnv = new(0.001, 0.09, 0.15, 0.05),
        Amp = new(0.002, 0.1, 0.85, 0.03), Drive = 2.5, Level = 0.35,
    };

    /// <summary>
    /// No filter envelope is set, so the tone has no bright onset. The 0.3 second release rings
    /// into a note that follows directly.
    /// </summary>
    public static IInstrument SubBass() => new SubtractiveSynth
    {
        Wave = Wave.Sine, Wave2 = Wave.Triangle, Wave2Level = 0.25, Cutoff = 400, KeyTrack = 0,
        Amp = new(0.02, 0.5, 0.9, 0.3), Level = 0.6,
    };

    // Pads and chords
    public static IInstrument WarmPad() => new SubtractiveSynth
    {
        Wave = Wave.Saw, Unison = 3, DetuneCents = 9, Wave2 = Wave.Triangle, Wave2Level = 0.5, Wave2Semitones = -12,
        Cutoff = 700, KeyTrack = 0.3, Resonance = 0.8, LfoRate = 0.15, LfoOctaves = 0.25,
        Amp = new(0.5, 1.0, 0.85, 1.4), Level = 0.15,
    };

    /// <summary>
    /// Five unison voices, against three in the other pads, go with the lowest Level of the pads;
    /// adjust the two together.
    /// </summary>
    public static IInstrument StringPad() => new SubtractiveSynth
    {
        Wave = Wave.Saw, Unison = 5, DetuneCents = 14, Cutoff = 1800, KeyTrack = 0.4,
        LfoRate = 0.2, LfoOctaves = 0.15, Amp = new(0.25, 0.5, 0.9, 0.9), Level = 0.12,
    };

    /// <summary>
    /// The attack takes 1.2 seconds, so a shorter gate releases the note before it reaches full
    /// level. Use it for long chords.
    /// </summary>
    public static IInstrument GlassPad() => new SubtractiveSynth
    {
        Wave = Wave.Triangle, Unison = 3, DetuneCents = 7, Wave2 = Wave.Sine, Wave2Level = 0.35, Wave2Semitones = 12,
        Cutoff = 2500, LfoRate = 0.1, LfoOctaves = 0.3, Amp = new(1.2, 1.0, 0.9, 2.0), Level = 0.2,
    };

    /// <summary>
    /// The filter LFO completes a cycle in two seconds, against ten in GlassPad, so the movement is
    /// heard within a single chord.
    /// </summary>
    public static IInstrument DarkPad() => new SubtractiveSynth
    {
        Wave = Wave.Saw, Unison = 3, DetuneCents = 12, Cutoff = 500, Resonance = 1.5, KeyTrack = 0.2,
        LfoRate = 0.5, LfoOctaves = 0.5, Amp = new(0.3, 0.5, 0.8, 0.6), Level = 0.15,
    };

    /// <summary>
    /// The envelope sustains at 0.6, so the shortness of a stab has to come from the gate in the
    /// song; a long gate gives a held chord.
    /// </summary>
    public static IInstrument PowerStab() => new SubtractiveSynth
    {
        Wave = Wave.Saw, Unison = 3, DetuneCents = 10, Cutoff = 900, FilterEnvOctaves = 2, FilterEnv = new(0.001, 0.12, 0.2, 0.1),
        Drive = 1.2, Amp = new(0.002, 0.15, 0.6, 0.08), Level = 0.2,
    };

    /// <summary>
    /// The second modulator runs at 14 times the pitch, 3080 Hz for a 220 Hz note, and fades with a
    /// 40 ms constant, which gives the hammer-like attack. Tremolo moves the gain between 0.82 and
    /// 1.
    /// </summary>
    public static IInstrument ElectricPiano() => new FmSynth
    {
        Ratio = 1, Index = 2.2, IndexDecay = 0.5, IndexSustain = 0.25, Ratio2 = 14, Index2 = 0.9, Index2Decay = 0.04,
        DetuneCents = 4, TremoloRate = 4.5, TremoloDepth = 0.18, Amp = new(0.002, 2.5, 0.2, 0.3), Level = 0.25,
    };

    /// <summary>
    /// The index falls from 0.5 to 0.05, leaving nearly a pure sine, so the deep tremolo, with gain
    /// from 0.65 to 1, carries the character.
    /// </summary>
    public static IInstrument Vibes() => new FmSynth
    {
        Ratio = 4, Index = 0.5, IndexDecay = 0.3, IndexSustain = 0.1, TremoloRate = 5.5, TremoloDepth = 0.35,
        Amp = new(0.002, 2.0, 0.3, 0.8), Level = 0.25,
    };

    // Melodic voices
    public static IInstrument GlowLead() => new SubtractiveSynth
    {
        Wave = Wave.Triangle, Wave2 = Wave.Saw, Wave2Level = 0.6, Cutoff = 3000, Resonance = 0.9,
        FilterEnvOctaves = 1.0, FilterEnv = new(0.01, 0.3, 0.3, 0.3),
        VibratoRate = 5.2, VibratoCents = 14, VibratoDelay = 0.25, Amp = new(0.02, 0.25, 0.8, 0.35), Level = 0.35,
    };

    public static IInstrument HeroLead() => new SubtractiveSynth
    {
        Wave = Wave.Saw, Unison = 3, DetuneCents = 8, Wave2 = Wave.Square, Wave2Level = 0.3, Cutoff = 2400,
        FilterEnvOctaves = 1.2, FilterEnv = new(0.005, 0.25, 0.4, 0.2),
        VibratoRate = 5.5, VibratoCents = 18, VibratoDelay = 0.3, Amp = new(0.008, 0.2, 0.85, 0.2), Level = 0.25,
    };

    /// <summary>
    /// Of the leads this has the quickest attack, the shortest release and the fastest vibrato,
    /// which suits rapid lines.
    /// </summary>
    public static IInstrument FireLead() => new SubtractiveSynth
    {
        Wave = Wave.Pulse, PulseWidth = 0.3, Unison = 2, DetuneCents = 6, Wave2 = Wave.Saw, Wave2Level = 0.5,
        Cutoff = 2600, Resonance = 1.0, FilterEnvOctaves = 1.5, FilterEnv = new(0.002, 0.15, 0.4, 0.1), Drive = 1.5,
        VibratoRate = 6, VibratoCents = 15, VibratoDelay = 0.2, Amp = new(0.004, 0.15, 0.85, 0.12), Level = 0.25,
    };

    /// <summary>
    /// The index settles at 35% of its start, about 0.32, so held notes keep some shimmer. Vibrato
    /// uses the default delay and reaches full depth after 0.7 seconds.
    /// </summary>
    public static IInstrument IceLead() => new FmSynth
    {
        Ratio = 2, Index = 0.9, IndexDecay = 0.6, IndexSustain = 0.35, DetuneCents = 5,
        VibratoRate = 4.8, VibratoCents = 10, Amp = new(0.03, 0.4, 0.8, 0.6), Level = 0.35,
    };

    /// <summary>
    /// Modulation fades with a 25 ms constant, so the strike is bright and the rest almost a sine.
    /// At velocity 0.5 the index drops to 65%, making soft notes duller as well as quieter.
    /// </summary>
    public static IInstrument Marimba() => new FmSynth
    {
        Ratio = 4, Index = 1.6, IndexDecay = 0.025, VelocityToIndex = 0.7, Amp = new(0.001, 0.5, 0, 0.3), Level = 0.45,
    };

    /// <summary>
    /// The fractional ratio produces inharmonic partials: a 440 Hz note gains sidebands at 1100 and
    /// 1980 Hz, 2.5 and 4.5 times the pitch. A whole-number ratio would lose the bell colour.
    /// </summary>
    public static IInstrument Bell() => new FmSynth
    {
        Ratio = 3.5, Index = 2.2, IndexDecay = 0.8, KeyScale = 0.5, Amp = new(0.001, 3.0, 0, 2.5), Level = 0.2,
    };

    /// <summary>
    /// The whole-number ratio keeps the partials harmonic, unlike Bell. With sustain at zero a held
    /// note dies away by itself.
    /// </summary>
    public static IInstrument Celesta() => new FmSynth
    {
        Ratio = 4, Index = 0.8, IndexDecay = 0.3, KeyScale = 0.5, Amp = new(0.001, 1.2, 0, 1.0), Level = 0.25,
    };

    public static IInstrument Pluck() => new PluckSynth { Decay = 1.2, Brightness = 0.6, Release = 0.1, Level = 0.5 };

    /// <summary>Noise sweep that opens over <paramref name="seconds"/>; used to lift into the loop point.</summary>
    public static IInstrument Riser(double seconds) => new SubtractiveSynth
    {
        OscLevel = 0, NoiseLevel = 1, Cutoff = 300, KeyTrack = 0, Resonance = 2,
        FilterEnvOctaves = 5, FilterEnv = new(seconds, 0.01, 1, 0.05), Amp = new(seconds, 0.01, 1, 0.08), Level = 0.3,
    };
}
