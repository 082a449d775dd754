/*
 * Checks that the mute button keeps its toggle, its sprite and the audio controller's muted state
 * in step, and counts the clicks heard while doing so. Build leaves the object inactive, so a test
 * can change the muted state before the button wakes.
 */
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;
using Stardrift.Scenes;
using Stardrift.Services;
using Stardrift.Tests.Core;
using Stardrift.UI;

namespace Stardrift.Tests.Menus;

[Collection(StaticStateCollection.Name)]
public sealed class MuteButtonTests : IDisposable
{
    static readonly Sprite Muted = Sprite.Whole(ImageData.Solid(2, 2, 0, 0, 0, 255, "muted"));
    static readonly Sprite Unmuted = Sprite.Whole(ImageData.Solid(2, 2, 255, 255, 255, 255, "unmuted"));

    readonly MenusFixture w = new();
    MuteButton mute = null!;

    GameObject Build()
    {
        var obj = UiFactory.BeginBuild("Mute", w.Canvas);
        obj.AddComponent<Image>();
        obj.AddComponent<Toggle>();
        mute = obj.AddComponent<MuteButton>();
        mute.muteSprite = Muted;
        mute.unmuteSprite = Unmuted;
        return obj;
    }

    [Fact]
    public void A_stale_toggle_catches_up_with_one_click_and_an_up_to_date_one_stays_silent()
    {
        var obj = Build();
        // The state changes while the object is inactive, so the button can only learn of it when
        // it is activated.
        AudioController.SetMuted(true); // muted elsewhere while the toggle still shows "on"
        obj.SetActive(true);
        Assert.Equal((1, true, true), (w.Clicks, obj.GetComponent<Toggle>()!.IsOn, AudioController.IsMuted()));
        Assert.Same(Muted, obj.GetComponent<Image>()!.Sprite);

        // Without this wait a wrong second click could be swallowed by the block and the count
        // below would still be 1.
        w.Host.StepSeconds(0.5f); // past the click sound's repeat block
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(1, w.Clicks);
    }

    [Fact]
    public void A_tap_plays_the_click_and_mutes_the_music()
    {
        var obj = Build();
        obj.SetActive(true);
        w.Step();
        // Sound is on at the start, so activation adds no click and the one counted belongs to the
        // tap.
        w.Click(mute);
        Assert.Equal((1, true), (w.Clicks, AudioController.IsMuted()));
        Assert.Same(Muted, obj.GetComponent<Image>()!.Sprite);
    }

    public void Dispose() => w.Dispose();
}
