using Microsoft.Xna.Framework.Audio;
using Stardrift.Platform.App;
using Stardrift.Platform.Audio;
using Stardrift.Platform.Hosting;

namespace Stardrift.Platform.Tests.Audio;

public class AudioBackendTests
{
    [Fact]
    public void A_device_that_will_not_open_gives_the_silent_backend_after_one_info_line()
    {
        var log = new MemoryLog();

        var backend = AudioSystem.CreateBackend(log,
            () => throw new NoAudioHardwareException("OpenAL device could not be initialized,\nsee console output"));

        Assert.IsType<SilentAudioBackend>(backend);
        var line = Assert.Single(log.Infos);
        Assert.StartsWith("Audio: no output device, running silent", line);
        Assert.DoesNotContain('\n', line);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Silent_backend_keeps_time_so_game_flow_matches_a_real_device()
    {
        var backend = new SilentAudioBackend();
        var clip = AudioFixture.Clip("jingle", 0.5f);
        var once = backend.Play(clip, 1f, loop: false);
        var looping = backend.Play(clip, 1f, loop: true);

        backend.Update(0.4f);
        Assert.True(backend.IsPlaying(once));
        backend.Update(0.2f);
        Assert.False(backend.IsPlaying(once));
        Assert.True(backend.IsPlaying(looping));

        // The slot of the ended voice is reused; its old handle must not reach the new sound.
        var next = backend.Play(clip, 1f, loop: true);
        Assert.Equal(once.Slot, next.Slot);
        backend.Stop(once);
        Assert.True(backend.IsPlaying(next));
    }

    [Fact]
    public void Steady_looping_music_allocates_nothing_per_frame()
    {
        using var host = new HeadlessHost(installToolkit: false);
        host.Engine.AddSystem(new AudioSystem(new SilentAudioBackend()));
        AudioSource music = null!;
        host.LoadScene("menu", scene =>
        {
            music = scene.CreateObject("music").AddComponent<AudioSource>();
            music.Clip = AudioFixture.Clip("theme", 1f);
            music.Loop = true;
            music.PlayOnAwake = true;
        });
        host.Step(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(music.IsPlaying);
    }
}
