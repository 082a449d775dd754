using System.Diagnostics;
using System.Text.Json;

namespace Stardrift.WindowTests;

/// <summary>The classic mode in the real window, driven through the X server: the start menu, a planet menu and a
/// level; a flight that falls off the bottom and stores the high score; a second start that shows it, pauses and exits.
/// Screenshots of the three screens are kept under /tmp (classic-start-menu.png, classic-planet-menu.png, classic-level.png).</summary>
[Collection(WindowCollection.Name)]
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
        using (var session = Open(data))
        {
            firstMenu = Keep(session.Screenshot(), "classic-start-menu.png");
            Assert.True(firstMenu.Count(180, 230, 340, 390, c => c.b > 180 && c.r < 120) > 5000, $"no blue planet in {firstMenu.Path}");

            Click(session, BluePlanet);
            session.WaitForLog("Scene loaded: blueLvl_menu");
            Thread.Sleep(300);
            var menu = Keep(session.Screenshot(), "classic-planet-menu.png");
            Assert.True(menu.Count(460, 290, 580, 400, Teal) > 4000, $"no level buttons in {menu.Path}");

            Click(session, Level1);
            session.WaitForLog("Scene loaded: blueLvl_1");
            session.Xdotool("keydown space");
            Thread.Sleep(600);
            var flying = Keep(session.Screenshot(), "classic-level.png");
            session.Xdotool("keyup space");
            Assert.True(flying.Count(1170, 25, 1255, 110, Teal) > 2000, $"no pause button in {flying.Path}");

            WaitFor(() => StoredHighScore(data) > 0, TimeSpan.FromSeconds(10), "the high score to be stored after falling off the bottom");
            session.Xdotool("key Escape"); // closes the interstitial one level in five shows at death
            Thread.Sleep(300);
            var over = session.Screenshot();
            Assert.True(over.Count(300, 150, 980, 330, Red) > 3000, $"no GAME OVER in {over.Path}");
            Assert.Equal(0, session.Terminate());
            best = StoredHighScore(data);
        }

        using (var session = Open(data))
        {
            var secondMenu = session.Screenshot();
            Assert.True(secondMenu.Count(ScoreLeft, ScoreTop, ScoreRight, ScoreBottom, c => c != firstMenu[0, 0]) > 0);
            Assert.NotEqual(Region(firstMenu), Region(secondMenu)); // "Highscore: 0" then "Highscore: <best>"

            Click(session, BluePlanet);
            session.WaitForLog("Scene loaded: blueLvl_menu");
            Click(session, Level1);
            session.WaitForLog("Scene loaded: blueLvl_1");
            Click(session, PauseButton);
            Thread.Sleep(300);
            var paused = session.Screenshot();
            Assert.True(paused.Count(480, 260, 800, 310, Teal) > 8000, $"no Resume button in {paused.Path}");

            Click(session, ExitButton);
            WaitFor(() => Occurrences(session.Log, "Scene loaded: startMenu") == 2, TimeSpan.FromSeconds(10), "the start menu again");
            Assert.Equal(0, session.Terminate());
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

    /// <summary>Starts the game and opens the classic mode from the splash screen's "Classic mode" button.</summary>
    static WindowSession Open(string data)
    {
        var session = new WindowSession(["--release"], data);
        session.WaitForLog("First frame drawn");
        session.Focus();
        Thread.Sleep(500);
        Click(session, ClassicButton);
        session.WaitForLog("Scene loaded: startMenu");
        Thread.Sleep(300);
        return session;
    }

    static void Click(WindowSession session, string at) => session.Xdotool($"mousemove {at} click 1");

    static Screenshot Keep(Screenshot shot, string name)
    {
        File.Copy(shot.Path, Path.Combine(Path.GetTempPath(), name), overwrite: true);
        return shot;
    }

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

    static int Occurrences(string text, string fragment)
    {
        int n = 0;
        for (int i = text.IndexOf(fragment, StringComparison.Ordinal); i >= 0; i = text.IndexOf(fragment, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }

    static void WaitFor(Func<bool> condition, TimeSpan timeout, string what)
    {
        var until = DateTime.UtcNow + timeout;
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"Timed out waiting for {what}");
            Thread.Sleep(50);
        }
    }
}
