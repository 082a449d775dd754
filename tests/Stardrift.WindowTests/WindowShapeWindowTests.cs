using Xunit.Abstractions;

namespace Stardrift.WindowTests;

/// <summary>The cabin and the shop in a real window that is not 16:9: a 16:10 laptop screen and a 4:3 one, each
/// filled by the game's window (there is no window manager). The controls stand where the layout puts them, the
/// cabin's corners show its room rather than cut it, and the shop's cards stop at the inside of its panel. The
/// screenshots are kept under /tmp/stardrift-shapes for a person to look at.</summary>
[Trait("Category", "Window")]
public class WindowShapeWindowTests(ITestOutputHelper output)
{
    static readonly string Shots = Path.Combine(Path.GetTempPath(), "stardrift-shapes");
    static readonly TimeSpan ScreenTimeout = TimeSpan.FromSeconds(8);

    [Theory]
    [InlineData(1152, 720)]
    [InlineData(1024, 768)]
    public void The_cabin_and_the_shop_fit_a_window_of_this_shape(int width, int height)
    {
        Directory.CreateDirectory(Shots);
        var data = Directory.CreateTempSubdirectory("stardrift-shape-").FullName;
        File.WriteAllText(Path.Combine(data, "window.json"), $$"""{"Width":{{width}},"Height":{{height}},"FullScreen":false}""");
        // A player back for another day: both tips done, so both gift buttons show, and stars to shop with.
        File.WriteAllText(Path.Combine(data, "settings.json"), """{"version":1,"values":{"ConsumableStars":{"int":120},"""
            + """ "TutorialStep_FirstStar":{"int":1},"TutorialStep_ShopFirstItem":{"int":1}}}""");
        var canvas = new CanvasView(width, height);
        string name = $"{width}x{height}";

        using var game = new GameWindowFixture(["--release"], data, screenSize: (width, height));
        game.WaitForLog("First frame drawn");
        game.Focus();
        Click(game, canvas.Point(canvas.Width / 2, canvas.Height / 2 - 20)); // the splash screen's play button
        game.WaitForLog("first=SplashScreen, second=Cabin]");

        // The calendar opens by itself for the gift that is due; its close button sits on the panel's corner.
        var collect = canvas.Box(canvas.Width / 2 - 270, canvas.Height / 2 - 398, canvas.Width / 2 + 270, canvas.Height / 2 - 270);
        game.WaitForScreen("the calendar", shot => shot.Count(collect, Green) > Area(collect) / 3, ScreenTimeout);
        // Its art may still be on its way to the screen; the panel is kept once it stands still.
        var panel = canvas.Box(canvas.Width / 2 - 740, canvas.Height / 2 - 420, canvas.Width / 2 + 740, canvas.Height / 2 + 400);
        Keep(game.WaitForStill(panel, tolerance: 30), $"calendar-{name}");
        Click(game, canvas.Point(canvas.Width / 2 + 746, canvas.Height / 2 + 406));
        var shop = canvas.Box(176, 40, 526, 164);
        var play = canvas.Box(canvas.Width - 460, 40, canvas.Width - 40, 184);
        game.WaitForScreen("the cabin", shot => shot.Count(shop, Orange) > Area(shop) / 4, ScreenTimeout);
        // The garland twinkles and the gift glows turn; the bar along the bottom settles once the view is in.
        var cabin = Keep(game.WaitForStill(canvas.Box(0, 0, 860, 200), tolerance: 30), $"cabin-{name}");
        Assert.True(cabin.Count(play, Green) > Area(play) / 4, $"no play button in the right corner of {cabin.Path}");
        // The room's floor reaches both lower corners and its wall both upper ones: nothing of the room is cut off
        // and nothing beyond it shows.
        foreach (var (x, y) in new[] { (2, height - 3), (width - 3, height - 3), (2, 2), (width - 3, 2) })
            Assert.False(IsBeyondColour(cabin[x, y]), $"the cabin's backdrop does not reach ({x}, {y}) in {cabin.Path}");

        Click(game, canvas.Centre(shop));
        var back = canvas.Box(40, canvas.Height - 164, 380, canvas.Height - 40);
        game.WaitForScreen("the shop", shot => shot.Count(back, Blue) > Area(back) / 4, ScreenTimeout);
        var cabinTab = Keep(game.WaitForStill(canvas.Box(0, 0, canvas.Width, canvas.Height), tolerance: 30), $"shop-{name}");
        AssertCardsInsideThePanel(cabinTab, canvas);

        var newYearTab = canvas.Box(canvas.Width / 2 + 12, canvas.Height - 292, canvas.Width / 2 + 412, canvas.Height - 188);
        Click(game, canvas.Centre(newYearTab));
        game.WaitForScreen("the New Year tab chosen", shot => shot.Count(newYearTab, Orange) > Area(newYearTab) / 4, ScreenTimeout);
        var newYear = Keep(game.WaitForStill(canvas.Box(0, 0, canvas.Width, canvas.Height), tolerance: 30), $"shop-new-year-{name}");
        AssertCardsInsideThePanel(newYear, canvas);
        output.WriteLine($"screenshots: {Shots}/*-{name}.png");

        Assert.Equal(0, game.Terminate());
        Assert.DoesNotContain(" ERROR ", game.Log);
    }

    /// <summary>Between the panel's inner edge (its border is 28 units) and the screen's right edge there is nothing of
    /// a card: they scroll under the border, cut off, rather than over it. The panel is centred between the header
    /// (316 units) and 124 units above the bottom.</summary>
    static void AssertCardsInsideThePanel(Screenshot shot, CanvasView canvas)
    {
        float middle = (canvas.Height - 316 + 124) / 2;
        var outside = canvas.Box(canvas.Width - 86, middle - 290, canvas.Width, middle + 290);
        int card = shot.Count(outside, c => c.r > 200 && c.g > 200 && c.b > 200);
        Assert.True(card < 20, $"{card} card-white pixels right of the shop panel's inner edge in {shot.Path}");
    }

    static void Click(GameWindowFixture game, (int x, int y) at) => game.Click(at.x, at.y);

    static int Area(ScreenBox box) => (box.Right - box.Left) * (box.Bottom - box.Top);

    static Screenshot Keep(Screenshot shot, string name) => shot.SaveAs(Path.Combine(Shots, name + ".png"));

    /// <summary>The cabin's colour for windows wider or narrower than its backdrop reaches (it should not show here).</summary>
    static bool IsBeyondColour((byte r, byte g, byte b) c) => c is { r: 30, g: 22, b: 56 };

    static bool Green((byte r, byte g, byte b) c) => c.g > 150 && c.r < 140 && c.b < 150;
    static bool Orange((byte r, byte g, byte b) c) => c.r > 220 && c.g is > 110 and < 210 && c.b < 100;
    static bool Blue((byte r, byte g, byte b) c) => c.b > 200 && c.r < 120 && c.g is > 100 and < 200;

    /// <summary>The game's canvas on a window of this size: at least 1920x1080 units, scaled by the shorter side;
    /// canvas points (y up) become screen pixels (y down).</summary>
    sealed record CanvasView(int ScreenWidth, int ScreenHeight)
    {
        public float Scale => Math.Min(ScreenWidth / 1920f, ScreenHeight / 1080f);
        public float Width => ScreenWidth / Scale;
        public float Height => ScreenHeight / Scale;

        public (int x, int y) Point(float x, float y) => ((int)Math.Round(x * Scale), (int)Math.Round(ScreenHeight - y * Scale));

        public ScreenBox Box(float left, float bottom, float right, float top)
        {
            var (x0, y0) = Point(left, top);
            var (x1, y1) = Point(right, bottom);
            return new ScreenBox(x0, y0, x1, y1);
        }

        public (int x, int y) Centre(ScreenBox box) => ((box.Left + box.Right) / 2, (box.Top + box.Bottom) / 2);
    }
}
