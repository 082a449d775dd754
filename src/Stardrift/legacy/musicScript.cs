using Stardrift.Platform.Audio;
using Stardrift.Platform.Objects;

namespace Stardrift.Legacy;

/// <summary>The classic volume switch: two buttons, one shown at a time, that turn every sound off and on through
/// the listener volume. Nothing is stored; leaving the classic mode turns the sound back on.</summary>
public sealed class musicScript : Component
{
    public GameObject? SoundOffBtn;
    public GameObject? SoundOnBtn;

    public void musicSwitcherOff()
    {
        SetListenerVolume(0f);
        SoundOffBtn?.SetActive(false);
        SoundOnBtn?.SetActive(true);
    }

    public void musicSwitcherOn()
    {
        SetListenerVolume(1f);
        SoundOffBtn?.SetActive(true);
        SoundOnBtn?.SetActive(false);
    }

    void SetListenerVolume(float volume)
    {
        if (Engine.GetSystem<AudioSystem>() is { } audio) audio.ListenerVolume = volume;
    }
}
