using System.Text.Json;

namespace Stardrift.WindowTests;

/// <summary>Plays the first level in the real window, as a player would with the mouse and keyboard: from the splash
/// screen to a level, steering along the joystick strip, the first-star tip, a crash into a rock, a revive through
/// the simulated rewarded video, the portal, doubled stars, back to the cabin — then checks what a restart keeps.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class PlaythroughWindowTests
{
    // Screen points (1280x720) of the controls the main scene places on the 1920x1080 reference canvas.
    const int PlayX = 640, PlayY = 370, FlyX = 1067, FlyY = 633, VerdantX = 280, VerdantY = 345;
    const int StripX = 70, MenuX = 640, ReviveY = 357, X2Y = 261, ExitY = 553;
    static readonly string Shots = Path.Combine(Path.GetTempPath(), "stardrift-playthrough");

    static int StripY(float worldY) => (int)Math.Round(360 - worldY * (720 / 10.8f));

    [Fact]
    public void The_first_level_can_be_played_to_the_portal_and_its_stars_are_kept()
    {
        Directory.CreateDirectory(Shots);
        var path = new LevelPath(Path.Combine(AppContext.BaseDirectory, "Fixtures", "Verdant_1.path.csv"));
        using var game = new WindowSession(["--release"]);
        game.WaitForLog("First frame drawn");
        game.Focus();
        Thread.Sleep(500); // a player's first click comes a moment after the window appears
        Shoot(game, "splash");

        game.Xdotool($"mousemove {PlayX} {PlayY} click 1");
        game.WaitForLog("second=Cabin]");
        Shoot(game, "cabin");
        game.Xdotool($"mousemove {FlyX} {FlyY} click 1");
        game.WaitForLog("second=PlanetSelection]");
        Shoot(game, "planets");
        game.Xdotool($"mousemove {VerdantX} {VerdantY} click 1");
        game.WaitForLog("second=Playing], Context[planet=Verdant, level=0]");

        // Follow the way through; dismiss the first-star tip; then fly into the first rock (x 36, y 3.4).
        bool tipDone = false, crashed = false, shotLevel = false;
        game.Xdotool($"mousemove {StripX} {StripY(path.HeightAt(0))} mousedown 1");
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
                Shoot(game, "tutorial");
                Thread.Sleep(800); // clicks are ignored for half a second after the tip appears
                game.Xdotool($"mousemove {MenuX} 300 click 1");
                game.WaitForLog("Complete tutorial step: FirstStar");
                game.Xdotool($"mousemove {StripX} {StripY(path.HeightAt(t))} mousedown 1");
                tipDone = true;
                continue;
            }
            if (!crashed && log.Contains("second=LevelFailed"))
            {
                game.Xdotool("mouseup 1");
                Thread.Sleep(1300); // the reward buttons become clickable after their one-second check
                Shoot(game, "failed");
                game.Xdotool($"mousemove {MenuX} {ReviveY} click 1");
                Thread.Sleep(1500);
                Shoot(game, "rewarded-video");
                game.WaitForLog("second=Revive]", TimeSpan.FromSeconds(20));
                game.WaitForLog("first=Revive, second=Playing]");
                crashed = true;
                game.Xdotool($"mousemove {StripX} {StripY(path.HeightAt(GameClockFromLog.LevelSeconds(game.Log, DateTime.Now)))} mousedown 1");
                continue;
            }
            if (crashed && log.LastIndexOf("second=LevelFailed") > log.LastIndexOf("first=Revive, second=Playing"))
            {
                Shoot(game, "unexpected-failure");
                Assert.Fail($"the ship was lost again at level time {t:0.0} s\n{log}");
            }
            if (!shotLevel && t > 3) { Shoot(game, "level"); shotLevel = true; }
            float target = !crashed && t > 10.5 ? 3.4f : path.HeightAt(t + 0.25);
            game.Xdotool($"mousemove {StripX} {StripY(target)}");
            Thread.Sleep(40);
        }
        game.Xdotool("mouseup 1");
        Assert.True(crashed, "the ship never crashed into the rock");

        Thread.Sleep(1300);
        Shoot(game, "completed");
        game.Xdotool($"mousemove {MenuX} {X2Y} click 1");
        Thread.Sleep(7000); // the simulated video plays for five seconds
        Shoot(game, "doubled");
        game.Xdotool($"mousemove {MenuX} {ExitY} click 1");
        game.WaitForLog("first=LevelCompleted, second=Cabin]");
        Shoot(game, "cabin-after-level");
        int exit = game.Terminate();
        Assert.True(exit == 0, $"exit code {exit}\n{game.Output}");

        var stored = StoredValues(game.DataFolder);
        Assert.Equal(1, stored["PlanetProgress_Verdant"]);
        int stars = stored["ConsumableStars"];
        Assert.True(stars > 10 && (stars - 10) % 2 == 0, $"the balance {stars} is not the welcome bonus plus doubled level stars");

        // A restart keeps what the level earned.
        using var again = new WindowSession(["--release"], dataFolder: game.DataFolder);
        again.WaitForLog("second=SplashScreen]");
        int exitAgain = again.Terminate();
        Assert.True(exitAgain == 0, $"exit code {exitAgain} after the restart\n{again.Output}\n{again.Log}");
        stored = StoredValues(game.DataFolder);
        Assert.Equal((1, stars), (stored["PlanetProgress_Verdant"], stored["ConsumableStars"]));
        Assert.DoesNotContain(" ERROR ", again.Log);
    }

    static void Shoot(WindowSession game, string name) => File.Copy(game.Screenshot().Path, Path.Combine(Shots, name + ".png"), true);

    static Dictionary<string, int> StoredValues(string dataFolder)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataFolder, "settings.json")));
        var values = new Dictionary<string, int>();
        foreach (var entry in doc.RootElement.GetProperty("values").EnumerateObject())
            if (entry.Value.TryGetProperty("int", out var i)) values[entry.Name] = i.GetInt32();
        return values;
    }
}
