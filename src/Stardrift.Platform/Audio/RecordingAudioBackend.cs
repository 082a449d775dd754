using System.Globalization;

namespace Stardrift.Platform.Audio;

/// <summary>A backend for tests: plays nothing, writes every call into <see cref="Calls"/> ("play laser
/// volume=0.5 loop=False", "stop laser", "volume laser 0", "loop music True", "listener 0.5") and keeps every
/// voice it ever started in <see cref="Voices"/>. Time passes as in <see cref="SilentAudioBackend"/>.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    readonly List<RecordedVoice> voices = new();
    float listenerVolume = 1f;

    public List<string> Calls { get; } = new();
    public IReadOnlyList<RecordedVoice> Voices => voices;

    public float ListenerVolume
    {
        get => listenerVolume;
        set
        {
            listenerVolume = value;
            Record($"listener {value}");
        }
    }

    /// <summary>What reaches the ears from a voice: its volume times the listener volume, 0 once it has ended.</summary>
    public float Loudness(RecordedVoice voice) => voice.IsPlaying ? voice.Volume * listenerVolume : 0f;

    /// <summary>The voices of a clip still playing.</summary>
    public List<RecordedVoice> Playing(string clipName) =>
        voices.FindAll(v => v.IsPlaying && v.Clip.Name == clipName);

    public AudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        voices.Add(new RecordedVoice(clip, volume, loop));
        Record($"play {clip.Name} volume={volume} loop={loop}");
        return new AudioVoice(voices.Count - 1, 1);
    }

    public void Stop(AudioVoice voice)
    {
        if (Find(voice) is not { } v) return;
        v.IsPlaying = false;
        Record($"stop {v.Clip.Name}");
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (Find(voice) is not { } v) return;
        v.Volume = volume;
        Record($"volume {v.Clip.Name} {volume}");
    }

    public void SetLoop(AudioVoice voice, bool loop)
    {
        if (Find(voice) is not { } v) return;
        if (v.Loop && !loop) v.Elapsed %= v.Clip.Length;
        v.Loop = loop;
        Record($"loop {v.Clip.Name} {loop}");
    }

    public bool IsPlaying(AudioVoice voice) => Find(voice) is not null;

    public void Preload(AudioClip clip) { }

    public void Update(float realDeltaSeconds)
    {
        foreach (var v in voices)
        {
            if (!v.IsPlaying) continue;
            v.Elapsed += realDeltaSeconds;
            if (!v.Loop && v.Elapsed >= v.Clip.Length) v.IsPlaying = false;
        }
    }

    public void Dispose() => Calls.Add("dispose");

    RecordedVoice? Find(AudioVoice voice) =>
        !voice.IsNone && (uint)voice.Slot < (uint)voices.Count && voices[voice.Slot].IsPlaying ? voices[voice.Slot] : null;

    void Record(FormattableString call) => Calls.Add(call.ToString(CultureInfo.InvariantCulture));
}
