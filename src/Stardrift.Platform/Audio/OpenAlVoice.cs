using Microsoft.Xna.Framework.Audio;

namespace Stardrift.Platform.Audio;

/// <summary>One live sound on the OpenAL backend. OpenAL fixes an instance's looping when it starts, so a loop
/// switched on mid-play restarts the clip as it ends, and one switched off stops at the end of the pass under
/// way, found from the real time played.</summary>
internal sealed class OpenAlVoice
{
    public ClipSound? Sound;
    public StreamedSound? Stream;
    public SoundEffectInstance Instance = null!;
    /// <summary>The clip's largest sample: times the volume, what this sound can add to the mix at most.</summary>
    public float Peak;

    public float Load => Peak * Instance.Volume;
    bool loop;
    double elapsed;
    double stopAt;

    public bool IsPlaying => loop || Stream is not null || Instance.State == SoundState.Playing;

    public void Start(ClipSound sound, SoundEffectInstance instance, bool looping)
    {
        Sound = sound;
        Instance = instance;
        loop = looping;
        elapsed = 0;
        stopAt = double.PositiveInfinity;
    }

    public void Start(StreamedSound stream)
    {
        Stream = stream;
        Instance = stream.Instance;
        loop = stream.Loop;
    }

    public void SetLoop(bool looping)
    {
        if (looping == loop) return;
        if (Stream is not null)
        {
            Stream.Loop = loop = looping;
            return;
        }
        Instance.IsLooped = looping;
        loop = looping;
        if (looping) stopAt = double.PositiveInfinity;
        else if (Instance.State == SoundState.Playing && Sound!.Length > 0)
            stopAt = elapsed + Sound.Length - elapsed % Sound.Length;
    }

    /// <summary>False once the sound is over.</summary>
    public bool Advance(float seconds)
    {
        if (Stream is not null) return Stream.Pump();
        elapsed += seconds;
        if (elapsed >= stopAt) return false;
        if (Instance.State == SoundState.Playing) return true;
        if (!loop) return false;
        // Looping was switched on after the start: go round again from here on.
        try
        {
            Instance.Play();
            return true;
        }
        catch (InstancePlayLimitException)
        {
            return false;
        }
    }

    public void Clear()
    {
        Peak = 0f;
        Sound = null;
        Stream = null;
        Instance = null!;
    }
}
