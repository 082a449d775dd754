using Xunit.Abstractions;

namespace Stardrift.WindowTests;

/// <summary>The settings in the real window: opened by the cabin's gear, the language switched to Russian and back on
/// its second page, closed with Escape; the cabin is kept in both languages (the bottom bar's captions change with the
/// language and come back exactly). Development mode logs the screen's opening and closing for the test to wait on.
/// Screenshots are kept under /tmp/stardrift-settings.</summary>
[Trait("Category", "Window")]
public class SettingsWindowTests(ITestOutputHelper output)
{
    // Screen points (1280x720, 2/3 of the 1920x1080 canvas).
    const int PlayX = 640, PlayY = 370, GearX = 896, GearY = 59;
    const int LanguageTabX = 506, TabY = 155, EnglishX = 812, RussianX = 1021, LanguageY = 328;
    // The cabin's bottom bar (its captions) and the settings panel; the host's bubble stays out of both.
    static readonly ScreenBox Bar = new(130, 615, 1250, 700), Panel = new(90, 40, 1190, 680), ShopButton = new(150, 620, 345, 685);
    static readonly TimeSpan ScreenTimeout = TimeSpan.FromSeconds(5);
    static readonly string Shots = Path.Combine(Path.GetTempPath(), "stardrift-settings");

    [Fact]
    public void The_settings_switch_the_cabin_to_russian_and_back_at_once()
    {
        Directory.CreateDirectory(Shots);
        using var game = new GameWindowFixture(["--dev"]);
        game.WaitForLog("First frame drawn");
        game.Focus();
        game.Click(PlayX, PlayY);
        game.WaitForLog("first=SplashScreen, second=Cabin]");
        game.WaitForScreen("the cabin's bar", shot => shot.Count(ShopButton, Orange) > 3000, ScreenTimeout);
        var english = Keep(game.WaitForStill(Bar), "cabin-english");

        SwitchLanguage(game, RussianX, "Russian", 1);
        Keep(game.WaitForStill(Panel, pixels: 300, tolerance: 30), "settings-russian"); // the cabin shows faintly behind
        game.WaitForLogAfter(() => game.Xdotool("key Escape"), "Settings closed");
        var russian = Keep(game.WaitForStill(Bar), "cabin-russian");
        Assert.True(Differing(english, russian, Bar) > 1500, "the cabin's captions did not change");

        SwitchLanguage(game, EnglishX, "English", 2); // the screen opens on the page it was left on
        game.WaitForLogAfter(() => game.Xdotool("key Escape"), "Settings closed");
        var back = Keep(game.WaitForStill(Bar), "cabin-english-again");
        Assert.True(Differing(english, back, Bar) < 100, "the English cabin did not come back as it was");
        output.WriteLine($"screenshots in {Shots}");
    }

    static void SwitchLanguage(GameWindowFixture game, int choiceX, string language, int time)
    {
        game.WaitForLogAfter(() => game.Click(GearX, GearY), "Settings opened");
        if (time == 1) game.Click(LanguageTabX, TabY);
        game.WaitForLogAfter(() => game.Click(choiceX, LanguageY), $"Language: {language}");
    }

    static Screenshot Keep(Screenshot shot, string name) => shot.SaveAs(Path.Combine(Shots, name + ".png"));

    static int Differing(Screenshot a, Screenshot b, ScreenBox box) => a.Differing(b, box, tolerance: 30);

    static bool Orange((byte r, byte g, byte b) c) => c.r > 220 && c.g is > 110 and < 210 && c.b < 100;
}
