using Stardrift.Platform.Audio;
using Stardrift.Platform.Objects;

namespace Stardrift.Legacy;

/// <summary>The classic mode's sound player: loads its three clips when it starts and plays them by name on its
/// object's audio source, each on top of whatever already plays. The clips stay loaded for the rest of the run.</summary>
public sealed class sound_Manager : Component
{
    public const string PickStar = "pickStarSound";
    public const string Explosion = "explosionSound";
    public const string Click = "clickSound";

    public static AudioClip? pickStarSound;
    public static AudioClip? explosionSound;
    public static AudioClip? clickSound;
    public static AudioSource? audioSrc;

    protected override void Start()
    {
        var resources = Engine.Resources;
        pickStarSound = resources.LoadOrReport<AudioClip>(PickStar);
        explosionSound = resources.LoadOrReport<AudioClip>(Explosion);
        clickSound = resources.LoadOrReport<AudioClip>(Click);
        audioSrc = GetComponent<AudioSource>();
        if (audioSrc is null) Engine.Log.Error($"sound_Manager on '{GameObject.Name}' needs an AudioSource on its object; classic sounds stay silent");
    }

    /// <summary>Forgets the clips and the source, as a fresh process has them.</summary>
    public static void Reset()
    {
        pickStarSound = explosionSound = clickSound = null;
        audioSrc = null;
    }

    // The source dies with its scene; the next scene's sound player brings its own.
    protected override void OnDestroy()
    {
        if (audioSrc is not null && audioSrc.GameObject == GameObject) audioSrc = null;
    }

    /// <summary>Plays "pickStarSound", "explosionSound" or "clickSound" once; any other name plays nothing.</summary>
    public static void PlaySound(string clip)
    {
        var sound = clip switch
        {
            PickStar => pickStarSound,
            Explosion => explosionSound,
            Click => clickSound,
            _ => null,
        };
        if (sound is not null && audioSrc is { IsDestroyed: false } source) source.PlayOneShot(sound);
    }
}
