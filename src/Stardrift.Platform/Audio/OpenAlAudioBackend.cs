using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Audio;
using Stardrift.Platform.App;

namespace Stardrift.Platform.Audio;

/// <summary>Plays through MonoGame's audio, which is OpenAL Soft on desktop. Each clip becomes one
/// <see cref="SoundEffect"/> on first use; its instances are pooled, so steady play allocates nothing. The master
/// volume is the listener volume times a <see cref="PeakLimiter"/>'s gain, so the mix never reaches full scale.
/// Needs no Game: the constructor opens the device and throws when there is none.</summary>
public sealed class OpenAlAudioBackend : IAudioBackend
{
    readonly Dictionary<AudioClip, ClipSound> sounds = new();
    readonly VoiceTable<OpenAlVoice> voices = new();
    readonly ILog? log;
    readonly PeakLimiter limiter = new();
    float listenerVolume = 1f;
    bool reportedLimit;

    public OpenAlAudioBackend(ILog? log = null)
    {
        this.log = log;
        AlsaMessages.Silence();
        // MonoGame opens the OpenAL device with the first SoundEffect; no device means NoAudioHardwareException here.
        using var probe = new SoundEffect(new byte[4], AudioClip.MinSampleRate, AudioChannels.Mono);
    }

    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = Math.Clamp(value, 0f, 1f);
            ApplyMasterVolume();
        }
    }

    /// <summary>The limiter's gain now (1 unless the sounds playing could add up past full scale).</summary>
    public float LimiterGain => limiter.Gain;

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (clip.IsStreamed) return PlayStreamed(clip, volume, loop);
        var sound = SoundFor(clip);
        var instance = sound.Idle.Count > 0 ? sound.Idle.Pop() : sound.Effect.CreateInstance();
        instance.IsLooped = loop;
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        float load = clip.Peak * instance.Volume;
        if (limiter.Attack(Load() + load)) ApplyMasterVolume();
        try
        {
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            sound.Idle.Push(instance);
            if (!reportedLimit) log?.Info("Audio: too many sounds at once; dropping the extra ones");
            reportedLimit = true;
            return AudioVoice.None;
        }
        var handle = voices.Open(out var v);
        v.Start(sound, instance, loop);
        v.Peak = clip.Peak;
        return handle;
    }

    AudioVoice PlayStreamed(AudioClip clip, float volume, bool loop)
    {
        StreamedSound stream;
        try
        {
            stream = new StreamedSound(clip, loop);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log?.Error($"Audio: cannot stream {clip.Name}: {e.Message}");
            return AudioVoice.None;
        }
        stream.Instance.Volume = Math.Clamp(volume, 0f, 1f);
        if (limiter.Attack(Load() + clip.Peak * stream.Instance.Volume)) ApplyMasterVolume();
        var handle = voices.Open(out var v);
        v.Start(stream);
        v.Peak = clip.Peak;
        v.Stream!.Pump();
        return handle;
    }

    public void Stop(AudioVoice voice)
    {
        if (voices.TryGet(voice, out var v)) Retire(voice.Slot, v);
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (!voices.TryGet(voice, out var v)) return;
        v.Instance.Volume = Math.Clamp(volume, 0f, 1f);
        if (limiter.Attack(Load())) ApplyMasterVolume();
    }

    public void SetLoop(AudioVoice voice, bool loop)
    {
        if (voices.TryGet(voice, out var v)) v.SetLoop(loop);
    }

    public bool IsPlaying(AudioVoice voice) => voices.TryGet(voice, out var v) && v.IsPlaying;

    public void Preload(AudioClip clip)
    {
        if (!clip.IsStreamed) SoundFor(clip);
    }

    public void Update(float realDeltaSeconds)
    {
        // A Game does this each tick; without one, finished instances would keep their device slots.
        FrameworkDispatcher.Update();
        for (int slot = 0; slot < voices.Count; slot++)
        {
            if (!voices.IsLive(slot)) continue;
            var v = voices.ItemAt(slot);
            if (!v.Advance(realDeltaSeconds)) Retire(slot, v);
        }
        if (limiter.Update(Load(), realDeltaSeconds)) ApplyMasterVolume();
    }

    /// <summary>What the live sounds can add up to at most.</summary>
    float Load()
    {
        float load = 0f;
        for (int slot = 0; slot < voices.Count; slot++)
            if (voices.IsLive(slot)) load += voices.ItemAt(slot).Load;
        return load;
    }

    void ApplyMasterVolume() => SoundEffect.MasterVolume = listenerVolume * limiter.Gain;

    public void Dispose()
    {
        for (int slot = 0; slot < voices.Count; slot++)
            if (voices.IsLive(slot)) Retire(slot, voices.ItemAt(slot));
        foreach (var sound in sounds.Values) sound.Dispose();
        sounds.Clear();
    }

    ClipSound SoundFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound)) return sound;
        var channels = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
        sound = new ClipSound(new SoundEffect(clip.ToPcm16Bytes(), clip.SampleRate, channels), clip.Length, clip.Peak);
        sounds.Add(clip, sound);
        return sound;
    }

    void Retire(int slot, OpenAlVoice v)
    {
        if (v.Stream is not null) v.Stream.Dispose();
        else
        {
            v.Instance.Stop();
            v.Sound!.Idle.Push(v.Instance);
        }
        v.Clear();
        voices.Close(slot);
    }
}
