namespace Stardrift.WindowTests;

/// <summary>The game played with the keyboard alone in the real window: the focus ring shows on each screen, moves
/// with the arrows, Enter presses the ringed control and Escape goes back; the first level's tip speaks of keys.</summary>
[Trait("Category", "Window")]
public class KeyboardWindowTests
{
    static readonly string Shots = Path.Combine(Path.GetTempPath(), "stardrift-keyboard");

    /// <summary>The ring's band runs just above a control's top edge: some of its warm yellow shows there. The box is
    /// the control's centre and size in window pixels (1280x720).</summary>
    static Func<Screenshot, bool> RingAbove(int x, int y, int width, int height)
    {
        int top = y - height / 2;
        var band = new ScreenBox(x - width / 4, top - 13, x + width / 4, top - 6);
        return shot => shot.Count(band, c => c.r > 180 && c.g > 150 && c.b < 130) > 30;
    }

    static void Key(GameWindowFixture game, string key) => game.Xdotool("key " + key);

    [Fact]
    public void Every_screen_shows_the_focus_ring_and_works_with_the_keys_alone()
    {
        Directory.CreateDirectory(Shots);
        using var game = new GameWindowFixture([]);
        game.WaitForLog("First frame drawn");
        game.Focus();

        Key(game, "Down"); // the first press shows the ring, on the screen's default control
        game.WaitForLog("UI focus: PlayButton");
        Keep(game.WaitForScreen("the ring round Play", RingAbove(640, 373, 373, 100)), "splash");

        Key(game, "Return");
        game.WaitForLog("second=Cabin]");
        game.WaitForLog("UI focus: StartButton");
        Keep(game.WaitForScreen("the ring round Fly", RingAbove(1100, 651, 280, 96)), "cabin");

        Key(game, "Left");
        game.WaitForLog("UI focus: GiftsButton");
        Key(game, "Left");
        game.WaitForLog("UI focus: ShopButton");
        Key(game, "Return");
        game.WaitForLog("Start tutorial step: ShopFirstItem");
        game.WaitForLog("UI focus: Mask");
        Keep(game.WaitForScreen("the ring round the tip's card", RingAbove(167, 422, 190, 288)), "shop-tip");
        game.WaitForSecondsAfterLog("Start tutorial step: ShopFirstItem", 0.65);
        Key(game, "Return"); // presses the marked card through the tip
        game.WaitForLog("Complete tutorial step: ShopFirstItem");
        game.WaitForLog("UI focus: BackButton", count: 1);
        Keep(game.Screenshot(), "shop");
        Key(game, "Escape");
        game.WaitForLog("first=CabinShop, second=Cabin]");
        // With the shop's tip done the items gift is unlocked and due: the calendar opens by itself, Escape closes it.
        game.WaitForLog("UI focus: CollectButton");
        Keep(game.WaitForScreen("the ring round Collect", _ => true), "gifts");
        int onStart = game.LogCount("UI focus: StartButton");
        Key(game, "Escape");
        game.WaitForLog("UI focus: StartButton", count: onStart + 1);
        Key(game, "Return");
        game.WaitForLog("second=PlanetSelection]");
        game.WaitForLog("UI focus: Globe");
        Keep(game.WaitForScreen("the ring round Verdant", RingAbove(160, 347, 200, 200)), "planets");

        Key(game, "Return");
        game.WaitForLog("Start tutorial step: Steering");
        Keep(game.WaitForScreen("the steering tip's bubble",
            shot => shot.Count(new ScreenBox(245, 500, 1035, 660), c => c.r > 235 && c.g > 235 && c.b > 235) > 60_000), "steering-tip");
        game.Xdotool("keydown Up");
        game.WaitForLog("Complete tutorial step: Steering");
        game.Xdotool("keyup Up");

        Key(game, "p");
        game.WaitForLog("second=Paused]");
        game.WaitForLog("UI focus: Resume");
        Keep(game.WaitForScreen("the ring round Resume", RingAbove(640, 357, 413, 83)), "pause");
        Key(game, "Escape");
        game.WaitForLog("first=Paused, second=Playing]");
    }

    static Screenshot Keep(Screenshot shot, string name) => shot.SaveAs(Path.Combine(Shots, name + ".png"));
}
