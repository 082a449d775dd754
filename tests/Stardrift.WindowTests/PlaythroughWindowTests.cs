using System.Text.Json;

namespace Stardrift.WindowTests;

/// <summary>Plays the first level in the real window, as a player would with the mouse and keyboard: from the splash
/// screen to a level, steering along the joystick strip, the first-star tip, a crash into a rock, a revive through
/// the simulated rewarded video, the portal, doubled stars, back to the cabin — then checks what a restart keeps.</summary>
[Trait("Category", "Window")]
public class PlaythroughWindowTests
{
    // Screen points (1280x720) of the controls the main scene places on the 1920x1080 reference canvas.
    const int PlayX = 640, PlayY = 370, FlyX = 1067, FlyY = 633, VerdantX = 160, VerdantY = 345;
    // After a doubling the completed menu closes up: exit moves up into retry's place.
    const int StripX = 70, MenuX = 640, ReviveY = 357, X2Y = 261, DoubledExitY = 455;
    static readonly ScreenBox VideoPanel = new(256, 180, 1024, 540), X2Button = new(440, 225, 840, 295), NextLevelButton = new(440, 322, 840, 390),
        TipBubble = new(245, 500, 1035, 660), CabinShopButton = new(150, 620, 345, 685), LockedGlacia = new(360, 310, 440, 395);
    // Clicks on a tip are ignored for its first half second; the reward buttons are checked a second after their
    // menu opens. Both count from the game's own log line, with a little room for the frame that wrote it.
    const double TipClickGuard = 0.5 + 0.15, AdsCheck = 1 + 0.15;
    // The ship steers again each time this much level time has passed.
    const double SteerStep = 0.04;
    static readonly string Shots = Path.Combine(Path.GetTempPath(), "stardrift-playthrough");

    static int StripY(float worldY) => (int)Math.Round(360 - worldY * (720 / 10.8f));

    static bool VideoPurple((byte r, byte g, byte b) c) => Math.Abs(c.r - 55) < 12 && Math.Abs(c.g - 42) < 12 && Math.Abs(c.b - 122) < 12;

    static bool Orange((byte r, byte g, byte b) c) => c.r > 220 && c.g is > 110 and < 210 && c.b < 100;

    static bool Green((byte r, byte g, byte b) c) => c.g > 150 && c.r < 140 && c.b < 150;

    static bool LockGold((byte r, byte g, byte b) c) => c.r > 220 && c.g is > 150 and < 225 && c.b < 90;

    /// <summary>The joystick's handle: lavender, bluer than it is green.</summary>
    static bool Lavender((byte r, byte g, byte b) c) => c.b > 200 && c.r > 120 && c.g > 100 && c.b - c.g > 15;

    static bool ShowsCabin(Screenshot shot) => shot.Count(CabinShopButton, Orange) > 3000;

    static bool ShowsTip(Screenshot shot) => shot.Count(TipBubble, c => c.r > 235 && c.g > 235 && c.b > 235) > 60_000;

    [Fact]
    public void The_first_level_can_be_played_to_the_portal_and_its_stars_are_kept()
    {
        Directory.CreateDirectory(Shots);
        var path = new LevelPath(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Verdant_1.path.csv"));
        using var game = new GameWindowFixture(["--release"]);
        game.WaitForLog("First frame drawn");
        game.Focus();
        Shoot(game, "splash");

        game.Click(PlayX, PlayY);
        game.WaitForLog("second=Cabin]");
        Keep(game.WaitForScreen("the cabin", ShowsCabin), "cabin");
        game.Click(FlyX, FlyY);
        game.WaitForLog("second=PlanetSelection]");
        Keep(game.WaitForScreen("the planet selection's locked planets", shot => shot.Count(LockedGlacia, LockGold) > 500), "planets");
        game.Click(VerdantX, VerdantY);
        game.WaitForLog("second=Playing], Context[planet=Verdant, level=0]");

        // Follow the way through; dismiss the first-star tip; then fly into the first rock (x 44, y -3.9), which lies
        // well off the starting line.
        bool tipDone = false, crashed = false, shotLevel = false;
        HoldStrip(game, StripY(path.HeightAt(0)));
        var deadline = DateTime.UtcNow.AddSeconds(150);
        while (!game.Log.Contains("second=LevelCompleted"))
        {
            Assert.True(DateTime.UtcNow < deadline, $"the level did not end in time\n{game.Log}");
            Assert.False(game.HasExited, $"the game quit\n{game.Log}");
            var log = game.Log;
            double t = GameClockFromLog.LevelSeconds(log, DateTime.Now);
            if (!tipDone && log.Contains("Start tutorial step: FirstStar"))
            {
                game.Xdotool("mouseup 1");
                Keep(game.WaitForScreen("the first-star tip", ShowsTip), "tutorial");
                game.WaitForSecondsAfterLog("Start tutorial step: FirstStar", TipClickGuard);
                game.Click(MenuX, 300);
                game.WaitForLog("Complete tutorial step: FirstStar");
                HoldStrip(game, StripY(path.HeightAt(t)));
                tipDone = true;
                continue;
            }
            if (!crashed && log.Contains("second=LevelFailed"))
            {
                game.Xdotool("mouseup 1");
                game.WaitForSecondsAfterLog("second=LevelFailed", AdsCheck);
                Shoot(game, "failed");
                game.Click(MenuX, ReviveY);
                game.WaitForLog("[Ads SDK] rewarded video: Shown");
                Keep(game.WaitForScreen("the simulated rewarded video", shot => shot.Count(VideoPanel, VideoPurple) > 150_000), "rewarded-video");
                game.WaitForLog("second=Revive]", timeout: TimeSpan.FromSeconds(20));
                game.WaitForLog("first=Revive, second=Playing]");
                crashed = true;
                HoldStrip(game, StripY(path.HeightAt(GameClockFromLog.LevelSeconds(game.Log, DateTime.Now))));
                continue;
            }
            if (crashed && log.LastIndexOf("second=LevelFailed") > log.LastIndexOf("first=Revive, second=Playing"))
            {
                Shoot(game, "unexpected-failure");
                Assert.Fail($"the ship was lost again at level time {t:0.0} s\n{log}");
            }
            if (!shotLevel && t > 3) { Shoot(game, "level"); shotLevel = true; }
            float target = !crashed && t > 12.5 ? -3.9f : path.HeightAt(t + 0.25);
            game.Xdotool($"mousemove {StripX} {StripY(target)}");
            // The next step comes with the level clock, or sooner when the log has news (a tip, a crash, the end).
            game.WaitUntil("the level clock to move on", () =>
            {
                var now = game.Log;
                return now.Length != log.Length || GameClockFromLog.LevelSeconds(now, DateTime.Now) >= t + SteerStep;
            });
        }
        game.Xdotool("mouseup 1");
        Assert.True(crashed, "the ship never crashed into the rock");

        game.WaitForSecondsAfterLog("second=LevelCompleted", AdsCheck);
        Shoot(game, "completed");
        game.Click(MenuX, X2Y);
        // The simulated video plays for five seconds; once it has paid, the menu has no x2 button any more.
        game.WaitForLog("[Ads SDK] rewarded video: ClosedFinished", count: 2, TimeSpan.FromSeconds(20));
        Keep(game.WaitForScreen("the completed menu without its x2 button",
            shot => shot.Count(X2Button, Orange) < 500 && shot.Count(NextLevelButton, Green) > 10_000), "doubled");
        game.Click(MenuX, DoubledExitY);
        game.WaitForLog("first=LevelCompleted, second=Cabin]");
        Keep(game.WaitForScreen("the cabin after the level", ShowsCabin), "cabin-after-level");
        int exit = game.Terminate();
        Assert.True(exit == 0, $"exit code {exit}\n{game.Output}");

        var stored = StoredValues(game.DataFolder);
        Assert.Equal(1, stored["PlanetProgress_Verdant"]);
        int stars = stored["ConsumableStars"];
        Assert.True(stars > 10 && (stars - 10) % 2 == 0, $"the balance {stars} is not the welcome bonus plus doubled level stars");

        // A restart keeps what the level earned.
        using var again = new GameWindowFixture(["--release"], dataFolder: game.DataFolder);
        again.WaitForLog("second=SplashScreen]");
        int exitAgain = again.Terminate();
        Assert.True(exitAgain == 0, $"exit code {exitAgain} after the restart\n{again.Output}\n{again.Log}");
        stored = StoredValues(game.DataFolder);
        Assert.Equal((1, stars), (stored["PlanetProgress_Verdant"], stored["ConsumableStars"]));
        Assert.DoesNotContain(" ERROR ", again.Log);
    }

    /// <summary>Presses the joystick strip at a height and holds it, until the handle is seen there: the joystick is
    /// shown only while the level runs, so a press in the frame it comes back misses it, and the first frame of a
    /// level takes a while on a busy machine, so it must have read the press before the steering goes on.</summary>
    static void HoldStrip(GameWindowFixture game, int y)
    {
        var handle = new ScreenBox(StripX - 30, y - 30, StripX + 30, y + 30);
        for (int attempt = 1; ; attempt++)
        {
            game.Xdotool($"mousemove {StripX} {y} mousedown 1");
            try
            {
                game.WaitForScreen($"the joystick's handle at y {y}", shot => shot.Count(handle, Lavender) > 600, TimeSpan.FromSeconds(2));
                return;
            }
            catch (TimeoutException) when (attempt < 3)
            {
                game.Xdotool("mouseup 1");
            }
        }
    }

    static void Shoot(GameWindowFixture game, string name) => Keep(game.Screenshot(), name);

    static void Keep(Screenshot shot, string name) => shot.SaveAs(Path.Combine(Shots, name + ".png"));

    static Dictionary<string, int> StoredValues(string dataFolder)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataFolder, "settings.json")));
        var values = new Dictionary<string, int>();
        foreach (var entry in doc.RootElement.GetProperty("values").EnumerateObject())
            if (entry.Value.TryGetProperty("int", out var i)) values[entry.Name] = i.GetInt32();
        return values;
    }
}
