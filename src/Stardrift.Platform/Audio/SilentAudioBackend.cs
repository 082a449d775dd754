namespace Stardrift.Platform.Audio;

/// <summary>Plays nothing, but keeps time: a sound "plays" for its clip's length (for ever, looping), so game
/// code waiting on <see cref="AudioSource.IsPlaying"/> behaves the same with or without a device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    readonly VoiceTable<Voice> voices = new();

    public float ListenerVolume { get; set; } = 1f;

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var handle = voices.Open(out var v);
        v.Clip = clip;
        v.Loop = loop;
        v.Elapsed = 0;
        return handle;
    }

    public void Stop(AudioVoice voice)
    {
        if (voices.TryGet(voice, out _)) voices.Close(voice.Slot);
    }

    public void SetVolume(AudioVoice voice, float volume) { }

    public void SetLoop(AudioVoice voice, bool loop)
    {
        if (!voices.TryGet(voice, out var v)) return;
        // Switched off mid-loop: the pass under way still plays to its end.
        if (v.Loop && !loop) v.Elapsed %= v.Clip.Length;
        v.Loop = loop;
    }

    public bool IsPlaying(AudioVoice voice) => voices.TryGet(voice, out _);

    public void Preload(AudioClip clip) { }

    public void Update(float realDeltaSeconds)
    {
        for (int slot = 0; slot < voices.Count; slot++)
        {
            if (!voices.IsLive(slot)) continue;
            var v = voices.ItemAt(slot);
            v.Elapsed += realDeltaSeconds;
            if (!v.Loop && v.Elapsed >= v.Clip.Length) voices.Close(slot);
        }
    }

    public void Dispose() { }

    sealed class Voice
    {
        public AudioClip Clip = null!;
        public bool Loop;
        public double Elapsed;
    }
}
