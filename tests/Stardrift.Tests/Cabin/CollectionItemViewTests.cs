/*
 * Tests how an item's object appears in the cabin: it shows while the item is installed and grows
 * in from a small scale the first time. The tests change the stored state, call
 * InitCollectionItems to make the cabin read it again, then step frames and look at the object's
 * active flag and x scale. xUnit builds a new instance for each test, so the fixture and its store
 * start afresh, and Dispose releases them.
 */
using Stardrift.Core;
using Stardrift.Tests.Core;
using Stardrift.UI;

namespace Stardrift.Tests.Cabin;

[Collection(StaticStateCollection.Name)]
public sealed class CollectionItemViewTests : IDisposable
{
    readonly CabinFixture w = CabinFixture.Assembled();

    public void Dispose() => w.Dispose();

    float LampScale => w.ItemObject("lamp").Transform.LocalScale.X;

    /// <summary>The lamp becomes installed and the cabin refreshes its items, as after a buy; the game is paused.</summary>
    void InstallLampPaused()
    {
        w.Engine.Time.TimeScale = 0f;
        w.SetState("lamp", CollectionItemState.Installed);
        w.Screen.InitCollectionItems();
    }

    [Fact]
    public void An_installed_item_grows_in_on_real_time_while_the_game_is_paused()
    {
        Assert.False(w.ItemObject("lamp").GameObject.ActiveSelf);
        InstallLampPaused();
        Assert.True(w.ItemObject("lamp").GameObject.ActiveSelf);
        Assert.Equal(0.2f, LampScale);
        Assert.Equal(1, w.Core.Store.GetInt(CollectionItemView.AnimationPlayedKeyPrefix + "lamp"));

        // The 32 steps below make up 2 seconds, so a step is 1/16 s. The scale goes from 0.2 to
        // 1.2 at step 16 and back to 1 at step 32; the ranges leave the easing in between open.
        w.Step(8);
        Assert.InRange(LampScale, 0.3f, 1.19f);
        w.Step(8);
        Assert.Equal(1.2f, LampScale, 5);
        w.Step(8);
        Assert.InRange(LampScale, 1.01f, 1.19f);
        w.Step(8);
        Assert.Equal(1f, LampScale); // exactly, at 2 seconds

        w.Screen.InitCollectionItems();
        Assert.Equal(1f, LampScale); // played once; showing the cabin again does not replay it
    }

    [Fact]
    public void Hiding_the_main_view_mid_animation_leaves_the_item_at_full_size()
    {
        InstallLampPaused();
        w.Step(8);

        // Hidden a quarter of the way in, after 8 of 32 steps: the scale has to be 1 at once,
        // before another step runs.
        w.MainUI.SetActive(false);
        Assert.Equal(1f, LampScale);
        w.Step(8);
        w.MainUI.SetActive(true);
        w.Step(40);

        Assert.Equal(1f, LampScale);
    }

    [Fact]
    public void An_item_that_is_not_installed_is_hidden()
    {
        w.Step();
        Assert.True(w.ItemObject("wall_a").GameObject.ActiveSelf); // on start
        Assert.False(w.ItemObject("wall_b").GameObject.ActiveSelf);
        w.SetState("wall_a", CollectionItemState.Buyed);
        w.Screen.InitCollectionItems();
        Assert.False(w.ItemObject("wall_a").GameObject.ActiveSelf);
    }
}
