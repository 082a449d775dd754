namespace Stardrift.Platform.Audio;

/// <summary>Where sounds go: the OpenAL device, nowhere, or a recorder for tests. Volumes are 0..1; the
/// listener volume scales everything. Calls with a stale or empty voice do nothing.</summary>
public interface IAudioBackend : IDisposable
{
    float ListenerVolume { get; set; }

    /// <summary>Starts <paramref name="clip"/> from its beginning on a new voice; <see cref="AudioVoice.None"/>
    /// when the sound was dropped (too many at once).</summary>
    AudioVoice Play(AudioClip clip, float volume, bool loop);
    void Stop(AudioVoice voice);
    void SetVolume(AudioVoice voice, float volume);
    void SetLoop(AudioVoice voice, bool loop);
    /// <summary>True until the sound ends (never, while looping) or is stopped.</summary>
    bool IsPlaying(AudioVoice voice);

    /// <summary>Builds the backend's own form of a clip now rather than on its first play.</summary>
    void Preload(AudioClip clip);

    /// <summary>Once a frame, with the real (unscaled) seconds since the last: retires finished voices.</summary>
    void Update(float realDeltaSeconds);
}
