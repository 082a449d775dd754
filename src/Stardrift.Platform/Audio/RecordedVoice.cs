namespace Stardrift.Platform.Audio;

/// <summary>One sound as the <see cref="RecordingAudioBackend"/> saw it.</summary>
public sealed class RecordedVoice(AudioClip clip, float volume, bool loop)
{
    public AudioClip Clip { get; } = clip;
    public float Volume { get; internal set; } = volume;
    public bool Loop { get; internal set; } = loop;
    public bool IsPlaying { get; internal set; } = true;
    /// <summary>Real seconds since it started.</summary>
    public double Elapsed { get; internal set; }

    public override string ToString() => $"{Clip.Name} volume={Volume} loop={Loop} playing={IsPlaying}";
}
