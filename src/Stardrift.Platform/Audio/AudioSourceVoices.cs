namespace Stardrift.Platform.Audio;

/// <summary>What one <see cref="AudioSource"/> has playing: its clip's voice and its one-shots with their
/// volume scales. Ended one-shots are dropped as new ones start, so the list stays as long as what overlaps.</summary>
internal sealed class AudioSourceVoices
{
    readonly List<OneShot> oneShots = new();
    IAudioBackend? backend;
    AudioVoice main;

    public bool MainIsPlaying => backend is not null && backend.IsPlaying(main);

    public void PlayMain(IAudioBackend to, AudioClip clip, float volume, bool loop)
    {
        Use(to);
        main = to.Play(clip, volume, loop);
    }

    public void PlayOneShot(IAudioBackend to, AudioClip clip, float volume, float scale)
    {
        Use(to);
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!to.IsPlaying(oneShots[i].Voice)) oneShots.RemoveAt(i);
        var voice = to.Play(clip, Math.Min(1f, volume * scale), loop: false);
        if (!voice.IsNone) oneShots.Add(new OneShot(voice, scale));
    }

    public void SetLoop(bool loop) => backend?.SetLoop(main, loop);

    public void ApplyVolume(float volume)
    {
        if (backend is null) return;
        backend.SetVolume(main, volume);
        foreach (var s in oneShots) backend.SetVolume(s.Voice, Math.Min(1f, volume * s.Scale));
    }

    public void StopMain()
    {
        backend?.Stop(main);
        main = AudioVoice.None;
    }

    public void StopAll()
    {
        StopMain();
        if (backend is not null)
            foreach (var s in oneShots) backend.Stop(s.Voice);
        oneShots.Clear();
    }

    // A source moved to another engine leaves its old sounds behind, stopped.
    void Use(IAudioBackend to)
    {
        if (backend is not null && !ReferenceEquals(backend, to)) StopAll();
        backend = to;
    }

    readonly record struct OneShot(AudioVoice Voice, float Scale);
}
