using Microsoft.Xna.Framework;
using Stardrift.Platform.Audio;
using Stardrift.Platform.Hosting;

namespace Stardrift.Platform.Tests.Audio;

public class AudioSourceTests
{
    static readonly AudioClip Music = AudioFixture.Clip("music", 0.5f);
    static readonly AudioClip Laser = AudioFixture.Clip("laser", 0.2f);
    static readonly AudioClip Boom = AudioFixture.Clip("boom", 0.3f);

    [Fact]
    public void Play_restarts_and_a_clip_stops_at_its_end_unless_looping()
    {
        using var rig = new AudioFixture(s => { s.Clip = Music; s.Volume = 0.5f; });

        rig.Source.Play();
        rig.Source.Play();
        Assert.Equal(["play music volume=0.5 loop=False", "stop music", "play music volume=0.5 loop=False"], rig.Backend.Calls);

        rig.Host.StepSeconds(0.4f);
        Assert.True(rig.Source.IsPlaying);
        rig.Host.StepSeconds(0.2f);
        Assert.False(rig.Source.IsPlaying);

        rig.Source.Loop = true;
        rig.Source.Play();
        rig.Host.StepSeconds(2f);
        Assert.True(rig.Source.IsPlaying);
        rig.Source.Stop();
        Assert.False(rig.Source.IsPlaying);
    }

    [Fact]
    public void Loop_switched_off_mid_loop_finishes_the_pass_under_way()
    {
        using var rig = new AudioFixture(s => { s.Clip = Music; s.Loop = true; });
        rig.Source.Play();
        rig.Host.StepSeconds(1.1f);

        rig.Source.Loop = false;
        Assert.Equal("loop music False", rig.Backend.Calls[^1]);
        rig.Host.StepSeconds(0.3f);
        Assert.True(rig.Source.IsPlaying);
        rig.Host.StepSeconds(0.2f);
        Assert.False(rig.Source.IsPlaying);
    }

    [Fact]
    public void Mute_silences_everything_the_source_plays_and_keeps_it_playing()
    {
        using var rig = new AudioFixture(s => { s.Clip = Music; s.Loop = true; s.Volume = 0.8f; });
        rig.Source.Play();
        rig.Source.PlayOneShot(Boom, 0.5f);

        rig.Source.Mute = true;
        rig.Source.PlayOneShot(Laser);
        Assert.All(rig.Backend.Voices, v => Assert.Equal(0f, v.Volume));
        Assert.True(rig.Source.IsPlaying);

        rig.Source.Mute = false;
        Assert.Equal([0.8f, 0.4f, 0.8f], rig.Backend.Voices.Select(v => v.Volume));
        Assert.All(rig.Backend.Voices, v => Assert.True(v.IsPlaying));
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_clip_and_end_on_their_own()
    {
        using var rig = new AudioFixture(s => s.Clip = Music);
        rig.Source.Play();
        rig.Source.PlayOneShot(Laser);
        rig.Source.PlayOneShot(Laser, 0.25f);
        rig.Source.PlayOneShot(Boom, 3f);

        Assert.Equal(2, rig.Backend.Playing("laser").Count);
        Assert.Equal([1f, 1f, 0.25f, 1f], rig.Backend.Voices.Select(v => v.Volume));
        Assert.True(rig.Source.IsPlaying);

        rig.Host.StepSeconds(0.25f);
        Assert.Empty(rig.Backend.Playing("laser"));
        Assert.Single(rig.Backend.Playing("boom"));
        Assert.True(rig.Source.IsPlaying);
    }

    [Fact]
    public void Listener_volume_scales_every_sound()
    {
        using var rig = new AudioFixture(s => { s.Clip = Music; s.Volume = 0.5f; });
        rig.Audio.ListenerVolume = 0.5f;
        rig.Source.Play();
        rig.Source.PlayOneShot(Laser, 2f);

        Assert.Equal([0.25f, 0.5f], rig.Backend.Voices.Select(rig.Backend.Loudness));
        rig.Audio.ListenerVolume = 7f;
        Assert.Equal(1f, rig.Backend.ListenerVolume);
    }

    [Fact]
    public void Switching_off_stops_all_its_sounds_and_destroying_stops_them_at_once()
    {
        using var rig = new AudioFixture(s => { s.Clip = Music; s.Loop = true; });
        rig.Source.Play();
        rig.Source.PlayOneShot(Boom);
        rig.Source.Enabled = false;
        Assert.All(rig.Backend.Voices, v => Assert.False(v.IsPlaying));

        rig.Source.Enabled = true;
        rig.Source.Play();
        rig.Source.PlayOneShot(Laser);
        rig.Source.GameObject.Destroy();
        // Before the frame ends: the object is gone as far as the game can tell, so is its noise.
        Assert.All(rig.Backend.Voices, v => Assert.False(v.IsPlaying));
    }

    [Fact]
    public void Play_on_awake_plays_when_switched_on_and_only_when_asked()
    {
        using var rig = new AudioFixture();
        rig.Host.LoadScene("two", scene =>
        {
            var quiet = scene.CreateObject("quiet").AddComponent<AudioSource>();
            quiet.Clip = Laser;
            var loud = scene.CreateObject("loud").AddComponent<AudioSource>();
            loud.Clip = Music;
            loud.PlayOnAwake = true;
        });
        rig.Host.Step();

        Assert.Equal(["music"], rig.Backend.Voices.Where(v => v.IsPlaying).Select(v => v.Clip.Name));
    }

    [Fact]
    public void A_copy_of_a_playing_source_has_its_own_sounds()
    {
        // Guards the deep copy: a copied voice handle would let the copy stop the original's music.
        using var rig = new AudioFixture(s => { s.Clip = Music; s.Loop = true; });
        rig.Source.Play();

        var copy = rig.Host.Engine.Instantiate(rig.Source.GameObject, Vector3.Zero).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);
        copy.Stop();
        Assert.True(rig.Source.IsPlaying);
        Assert.Equal((Music, true), (copy.Clip, copy.Loop));
    }

    [Fact]
    public void Without_an_audio_system_a_source_plays_nothing_and_does_not_fail()
    {
        using var host = new HeadlessHost(installToolkit: false);
        AudioSource source = null!;
        host.LoadScene("bare", scene => source = scene.CreateObject("s").AddComponent<AudioSource>());
        source.Clip = Music;
        source.Play();
        source.PlayOneShot(Laser);
        host.Step();
        Assert.False(source.IsPlaying);
    }
}
