namespace Stardrift.WindowTests;

/// <summary>The game built into a folder of its own whose translation table is gone and whose fonts are all broken:
/// the window shows the error screen (drawn with the engine's built-in font) saying what is wrong, which file and
/// where the log is, and its Quit button ends the game with a click. The screenshot is kept under
/// /tmp/stardrift-startup-error.</summary>
[Trait("Category", "Window")]
public class StartupErrorWindowTests
{
    // The Quit button stands 100 canvas units above the bottom of the panel, which starts at 10% of the height.
    const int QuitX = 640, QuitY = 720 - (108 + 100) * 2 / 3;
    static readonly ScreenBox Title = new(300, 90, 980, 150), Fault = new(140, 190, 1140, 230), LogPath = new(140, 455, 1140, 490),
        Quit = new(QuitX - 110, QuitY - 30, QuitX + 110, QuitY + 30);
    static readonly string Shots = Path.Combine(Path.GetTempPath(), "stardrift-startup-error");

    static bool Light((byte r, byte g, byte b) c) => c.r > 200 && c.g > 200 && c.b > 200;
    static bool Grey((byte r, byte g, byte b) c) => c.r > 150 && c.b > 170;
    static bool Salmon((byte r, byte g, byte b) c) => c.r > 220 && c.g is > 120 and < 180 && c.b is > 90 and < 150;

    [Fact]
    public void Without_a_translation_table_or_a_usable_font_the_window_says_why_and_quits_with_its_button()
    {
        var build = Directory.CreateTempSubdirectory("stardrift-broken-build-").FullName;
        try
        {
            var executable = CopyBuild(build);
            var assets = Path.Combine(build, "assets");
            File.Delete(Path.Combine(assets, "Localization.txt"));
            foreach (var font in Directory.GetFiles(Path.Combine(assets, "Fonts"), "*.ttf")) File.WriteAllText(font, "not a font");

            using var game = new GameWindowFixture(["--release"], app: GamePaths.Game with { Executable = executable });
            game.WaitForLog("Error screen shown: Stardrift cannot start");
            game.WaitForLog("First frame drawn");
            game.Focus();
            var shot = game.WaitForScreen("the error screen's title", s => s.Count(Title, Salmon) > 1500);
            Directory.CreateDirectory(Shots);
            shot.SaveAs(Path.Combine(Shots, "error-screen.png"));

            Assert.Contains("Localization.txt: the translation table is missing", game.Log);
            Assert.Contains("Fonts/NotoSans-Bold.ttf: ", game.Log);
            Assert.True(shot.Count(Fault, Light) > 800, $"no text of the fault in {shot.Path}");
            Assert.True(shot.Count(LogPath, Grey) > 800, $"no path of the log in {shot.Path}");
            Assert.True(shot.Count(Quit, Salmon) > 5000, $"no Quit button in {shot.Path}");

            game.Click(QuitX, QuitY);
            Wait.Until(() => game.HasExited, GameWindowFixture.DefaultTimeout, "the game to quit from the error screen", game.Tail);
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            try { Directory.Delete(build, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>The built game, with its assets, copied into <paramref name="folder"/>; its entry assembly there.</summary>
    static string CopyBuild(string folder)
    {
        var source = Path.GetDirectoryName(GamePaths.Executable)!;
        foreach (var dir in Directory.EnumerateDirectories(source, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(folder, Path.GetRelativePath(source, dir)));
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(folder, Path.GetRelativePath(source, file)));
        return Path.Combine(folder, Path.GetFileName(GamePaths.Executable));
    }
}
