namespace Stardrift.WindowTests;

/// <summary>The title screen left alone in the real window: after thirty seconds a level flies behind the title,
/// and a key brings the title back, with nothing stored.</summary>
[Trait("Category", "Window")]
public class AttractModeWindowTests
{
    // The lower left of the title: the backdrop there is still, and no button covers it.
    static readonly ScreenBox Backdrop = new(20, 560, 400, 700);
    static readonly string Shots = Path.Combine(Path.GetTempPath(), "stardrift-attract");

    [Fact]
    public void Left_alone_the_title_flies_a_level_behind_it_until_a_key_is_pressed()
    {
        Directory.CreateDirectory(Shots);
        using var game = new GameWindowFixture(["--release"]);
        game.WaitForLog("First frame drawn");
        game.Focus();
        var title = Keep(game.WaitForStill(Backdrop), "title");
        string? stored = StoredSettings(game);

        game.WaitForLog("Attract mode: flying", timeout: TimeSpan.FromSeconds(45));
        Keep(game.WaitForScreen("a level behind the title",
            shot => shot.Differing(title, Backdrop, tolerance: 24) > 40_000 && shot.Count(Backdrop, c => c.r + c.g + c.b > 90) > 20_000), "flying");
        game.Xdotool("key space");
        game.WaitForLog("Attract mode: back to the title");
        Keep(game.WaitForScreen("the title again", shot => shot.Differing(title, Backdrop, tolerance: 8) < 500), "title-again");

        Assert.DoesNotContain("second=Cabin", game.Log);
        Assert.Equal(stored, StoredSettings(game));
        Assert.True(game.Terminate() == 0, game.Output);
    }

    static string? StoredSettings(GameWindowFixture game)
    {
        var file = Path.Combine(game.DataFolder, "settings.json");
        return File.Exists(file) ? File.ReadAllText(file) : null;
    }

    static Screenshot Keep(Screenshot shot, string name) => shot.SaveAs(Path.Combine(Shots, name + ".png"));
}
