/*
 * Checks that pausing a level sets the time scale to 0 and that resuming, restarting and exiting
 * each set it back to 1. Every case loads the same level, pauses it, then clicks one button and
 * compares the scene and the menu objects with what they were.
 */
using Stardrift.Legacy;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Legacy;

[Collection(StaticStateCollection.Name)]
public class PauseMenuTests
{
    [Theory]
    [InlineData("ResumeBtn", "blueLvl_1", false)]
    [InlineData("RestartBtn", "blueLvl_1", true)]
    [InlineData("ExitBtn", ClassicScenes.StartMenu, true)]
    public void The_pause_buttons_stop_time_and_each_way_out_starts_it_again(string button, string sceneAfter, bool reloaded)
    {
        using var world = new ClassicFixture();
        var level = world.Load("blueLvl_1");
        world.Host.Step();
        var menu = world.Find<ingameMenu>();

        world.Click("PauseBtn");
        Assert.Equal(0f, world.Engine.Time.TimeScale);
        Assert.False(menu.pauseBtn!.ActiveSelf);
        Assert.True(menu.pausePanel!.ActiveSelf && menu.resumeBtn!.ActiveSelf && menu.exitBtn!.ActiveSelf);

        world.Click(button);
        Assert.Equal(1f, world.Engine.Time.TimeScale);
        Assert.Equal(sceneAfter, world.Active.Name);
        // A restart gives a scene of the same name, so only the identity of the scene object tells
        // it from a resume.
        Assert.Equal(reloaded, world.Active != level);
        // One click sound belongs to the pause button and one to the way out; the second must be
        // heard even when the scene changes.
        Assert.Equal(2, world.Played().FindAll(c => c == sound_Manager.Click).Count);
        // After a reload, menu still refers to the scene that was left, so its buttons say nothing
        // about the new one.
        if (reloaded) return;
        Assert.True(menu.pauseBtn.ActiveSelf);
        Assert.False(menu.pausePanel.ActiveSelf || menu.resumeBtn!.ActiveSelf || menu.exitBtn!.ActiveSelf);
    }
}
