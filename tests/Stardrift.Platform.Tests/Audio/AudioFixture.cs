using Stardrift.Platform.Audio;
using Stardrift.Platform.Hosting;

namespace Stardrift.Platform.Tests.Audio;

/// <summary>A headless engine with an <see cref="AudioSystem"/> on a recording backend and one object
/// carrying an <see cref="AudioSource"/>.</summary>
internal sealed class AudioFixture : IDisposable
{
    public AudioFixture(Action<AudioSource>? setUp = null)
    {
        Audio = Host.Engine.AddSystem(new AudioSystem(Backend));
        Host.LoadScene("audio", scene =>
        {
            Source = scene.CreateObject("speaker").AddComponent<AudioSource>();
            setUp?.Invoke(Source);
        });
        Backend.Calls.Clear();
    }

    public HeadlessHost Host { get; } = new(installToolkit: false);
    public RecordingAudioBackend Backend { get; } = new();
    public AudioSystem Audio { get; }
    public AudioSource Source { get; private set; } = null!;

    /// <summary>A silent mono clip of the given length.</summary>
    public static AudioClip Clip(string name, float seconds) =>
        AudioClip.FromPcm16(name, new short[(int)(seconds * 22050)], 22050, 1);

    public void Dispose() => Host.Dispose();
}
