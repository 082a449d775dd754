using System.Diagnostics;
using System.Text.Json;

namespace Stardrift.WindowTests;

/// <summary>The classic mode in the real window, driven through the X server: the start menu, a planet menu and a
/// level; a flight that falls off the bottom and stores the high score; a second start that shows it, pauses and exits.
/// Screenshots of the three screens are kept under /tmp (classic-start-menu.png, classic-planet-menu.png, classic-level.png).</summary>
[Trait("Category", "Window")]
public class ClassicWindowTests
{
    // Centres of the elements, in window pixels (top-left origin) of the 1280x720 screen: 2/3 of the canvas units.
    const string ClassicButton = "640 487";
    const string BluePlanet = "260 353";
    const string Level1 = "520 347";
    const string PauseButton = "1213 67";
    const string ExitButton = "640 487";
    // The "Highscore: N" line of the start menu.
    const int ScoreLeft = 307, ScoreTop = 530, ScoreRight = 973, ScoreBottom = 577;

    static bool Teal((byte r, byte g, byte b) c) => c.g > 150 && c.b > 120 && c.r < 110;
    static bool Red((byte r, byte g, byte b) c) => c.r > 200 && c.g < 140 && c.b < 140;

    [Fact]
    public void A_flight_stores_the_high_score_and_the_next_start_shows_it_pauses_and_exits()
    {
        var data = Directory.CreateTempSubdirectory("stardrift-classic-").FullName;
        Screenshot firstMenu;
        float best;
        using (var game = Open(data, out firstMenu))
        {
            Keep(firstMenu, "classic-start-menu.png");

            Click(game, BluePlanet);
            game.WaitForLog("Scene loaded: blueLvl_menu");
            Keep(game.WaitForScreen("level buttons on the planet menu", shot => shot.Count(460, 290, 580, 400, Teal) > 4000),
                "classic-planet-menu.png");

            Click(game, Level1);
            game.WaitForLog("Scene loaded: blueLvl_1");
            // Space held for the first 0.6 s of the level keeps the ship up for a moment; then it falls off the bottom.
            game.Xdotool("keydown space");
            game.WaitForSecondsAfterLog("Scene loaded: blueLvl_1", 0.6);
            var flying = Keep(game.Screenshot(), "classic-level.png");
            game.Xdotool("keyup space");
            Assert.True(flying.Count(1170, 25, 1255, 110, Teal) > 2000, $"no pause button in {flying.Path}");

            game.WaitUntil("the high score to be stored after falling off the bottom", () => StoredHighScore(data) > 0);
            game.Xdotool("key Escape"); // closes the interstitial one level in five shows at death
            game.WaitForScreen("GAME OVER", shot => shot.Count(300, 150, 980, 330, Red) > 3000);
            Assert.Equal(0, game.Terminate());
            best = StoredHighScore(data);
        }

        using (var game = Open(data, out var secondMenu))
        {
            Assert.True(secondMenu.Count(ScoreLeft, ScoreTop, ScoreRight, ScoreBottom, c => c != firstMenu[0, 0]) > 0);
            Assert.NotEqual(Region(firstMenu), Region(secondMenu)); // "Highscore: 0" then "Highscore: <best>"

            Click(game, BluePlanet);
            game.WaitForLog("Scene loaded: blueLvl_menu");
            Click(game, Level1);
            game.WaitForLog("Scene loaded: blueLvl_1");
            Click(game, PauseButton);
            game.WaitForScreen("the pause menu's Resume button", shot => shot.Count(480, 260, 800, 310, Teal) > 8000);

            Click(game, ExitButton);
            game.WaitForLog("Scene loaded: startMenu", count: 2);
            Assert.Equal(0, game.Terminate());
        }
        Assert.Equal(best, StoredHighScore(data));
    }

    [Fact]
    public void An_unknown_scene_name_is_refused_with_the_list_of_scenes()
    {
        var start = new ProcessStartInfo("dotnet", [GamePaths.Executable, "--scene", "startmenu"])
        {
            RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = ":0"; // the name is checked before any window opens
        start.Environment["STARDRIFT_DATA_DIR"] = Directory.CreateTempSubdirectory("stardrift-scene-").FullName;
        using var p = Process.Start(start)!;
        p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(20000));
        Assert.NotEqual(0, p.ExitCode);
        Assert.Contains("no scene named 'startmenu'", error);
        Assert.Contains("startMenu, blueLvl_menu", error);
    }

    /// <summary>Starts the game and opens the classic mode from the splash screen's "Classic mode" button; the start
    /// menu is the first screenshot that shows its blue planet and a still high-score line.</summary>
    static GameWindowFixture Open(string data, out Screenshot startMenu)
    {
        var game = new GameWindowFixture(["--release"], data);
        game.WaitForLog("First frame drawn");
        game.Focus();
        Click(game, ClassicButton);
        game.WaitForLog("Scene loaded: startMenu");
        game.WaitForScreen("the blue planet on the start menu", shot => shot.Count(180, 230, 340, 390, c => c.b > 180 && c.r < 120) > 5000);
        startMenu = game.WaitForStill(new ScreenBox(ScoreLeft, ScoreTop, ScoreRight, ScoreBottom));
        return game;
    }

    static void Click(GameWindowFixture game, string at) => game.Xdotool($"mousemove {at} click 1");

    static Screenshot Keep(Screenshot shot, string name) => shot.SaveAs(Path.Combine(Path.GetTempPath(), name));

    static string Region(Screenshot shot)
    {
        var pixels = new System.Text.StringBuilder();
        for (int y = ScoreTop; y < ScoreBottom; y += 2)
            for (int x = ScoreLeft; x < ScoreRight; x += 2) pixels.Append(shot[x, y].GetHashCode());
        return pixels.ToString();
    }

    /// <summary>The "highscore" float of the data folder's settings.json, 0 while there is none.</summary>
    static float StoredHighScore(string data)
    {
        var file = Path.Combine(data, "settings.json");
        if (!File.Exists(file)) return 0f;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            return json.RootElement.GetProperty("values").TryGetProperty("highscore", out var entry)
                ? entry.GetProperty("float").GetSingle()
                : 0f;
        }
        catch (Exception e) when (e is JsonException or IOException) { return 0f; } // caught mid-write
    }
}
