namespace Stardrift.Platform.Audio;

/// <summary>A handle to one sound started on a backend. Handles outlive their sounds safely: once the sound
/// has ended or been stopped, the handle no longer matches anything and every call with it does nothing.</summary>
public readonly record struct AudioVoice(int Slot, int Generation)
{
    public static AudioVoice None => default;
    public bool IsNone => Generation == 0;
}
