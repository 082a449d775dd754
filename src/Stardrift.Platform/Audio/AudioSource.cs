using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Audio;

/// <summary>Plays a clip (once or looping) and any number of overlapping one-shots, through the engine's
/// <see cref="AudioSystem"/>. Volume and Mute apply to everything the source plays, at once, one-shots
/// included; muting keeps the sounds running, only silent. Switching the source off or destroying its object
/// stops all its sounds. Without an AudioSystem, or outside a loaded scene, it plays nothing.</summary>
public sealed class AudioSource : Component
{
    AudioClip? clip;
    bool loop;
    bool mute;
    float volume = 1f;
    // Read-only so that a copy of a template starts with its own, not the template's, live sounds.
    readonly AudioSourceVoices voices = new();

    /// <summary>Starts <see cref="Clip"/> each time the source is switched on.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Setting another clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            voices.StopMain();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            if (loop == value) return;
            loop = value;
            voices.SetLoop(value);
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            if (mute == value) return;
            mute = value;
            voices.ApplyVolume(EffectiveVolume);
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            value = Math.Clamp(value, 0f, 1f);
            if (volume == value) return;
            volume = value;
            voices.ApplyVolume(EffectiveVolume);
        }
    }

    /// <summary>True while <see cref="Clip"/> plays after <see cref="Play"/> (one-shots do not count).</summary>
    public bool IsPlaying => voices.MainIsPlaying;

    float EffectiveVolume => mute ? 0f : volume;

    /// <summary>Plays <see cref="Clip"/> from its beginning, cutting off a play under way. Ignored while the
    /// source is switched off.</summary>
    public void Play()
    {
        voices.StopMain();
        if (clip is null || !IsActiveAndEnabled || Backend() is not { } backend) return;
        voices.PlayMain(backend, clip, EffectiveVolume, loop);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop() => voices.StopAll();

    /// <summary>Fires <paramref name="oneShot"/> on top of whatever this source already plays, at this source's
    /// volume times <paramref name="volumeScale"/>. Ignored while the source is switched off.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || Backend() is not { } backend) return;
        voices.PlayOneShot(backend, oneShot, EffectiveVolume, Math.Max(0f, volumeScale));
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => voices.StopAll();

    internal void Silence() => voices.StopAll();

    IAudioBackend? Backend() => GameObject.Engine?.GetSystem<AudioSystem>()?.Backend;
}
