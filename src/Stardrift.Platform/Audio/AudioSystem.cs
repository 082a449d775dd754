using Stardrift.Platform.App;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Audio;

/// <summary>The engine's sound: owns the backend that <see cref="AudioSource"/>s play through, the listener
/// volume, and the once-a-frame tick that lets finished sounds end. Install with
/// <c>engine.AddSystem(new AudioSystem(AudioSystem.CreateBackend(engine.Log)))</c>.</summary>
public sealed class AudioSystem(IAudioBackend backend) : EngineSystem
{
    public IAudioBackend Backend { get; } = backend;

    /// <summary>Scales every sound, 0..1.</summary>
    public float ListenerVolume
    {
        get => Backend.ListenerVolume;
        set => Backend.ListenerVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The OpenAL device when one opens; otherwise a silent backend, after one info line. Never throws.</summary>
    public static IAudioBackend CreateBackend(ILog log) => CreateBackend(log, () => new OpenAlAudioBackend(log));

    /// <summary>As <see cref="CreateBackend(ILog)"/>, with the device opened by <paramref name="open"/>.</summary>
    public static IAudioBackend CreateBackend(ILog log, Func<IAudioBackend> open)
    {
        try
        {
            return open();
        }
        catch (Exception e)
        {
            // MonoGame's message points at console output that the silenced ALSA messages no longer give.
            string reason = e.Message.ReplaceLineEndings(" ").Replace(", see console output for details", "", StringComparison.Ordinal);
            log.Info($"Audio: no output device, running silent ({e.GetType().Name}: {reason})");
            return new SilentAudioBackend();
        }
    }

    /// <summary>Prepares a clip for playing now, so its first play costs nothing (worth it for music).</summary>
    public void Preload(AudioClip clip) => Backend.Preload(clip);

    // Before Update, so a sound that ended since the last frame already reads as stopped there.
    protected internal override void BeforeUpdate() => Backend.Update(Engine.Time.UnscaledDeltaTime);

    // Destroyed objects go quiet at once, not at the end of the frame when OnDisable comes.
    protected internal override void ObjectDestroyed(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is AudioSource source) source.Silence();
    }

    protected internal override void ComponentDestroyed(Component component)
    {
        if (component is AudioSource source) source.Silence();
    }

    protected internal override void Shutdown() => Backend.Dispose();
}
