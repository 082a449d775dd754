/*
 * Checks the screen shown when the game cannot start: which keys and clicks quit, and what it
 * tells the player and the log. Shown builds it in a scene of its own and runs one frame before a
 * test sends input or reads labels.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.App;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Tests.UIExtras;

public class ErrorScreenTests
{
    static HeadlessHost Shown(out ErrorScreen screen, params string[] problems)
    {
        var host = new HeadlessHost();
        // At this size one canvas unit is one pixel, so the click position further down can be
        // worked out in units.
        host.Engine.Screen.Resize(1920, 1080);
        // A lambda cannot capture an out parameter, so the screen goes through a local.
        ErrorScreen built = null!;
        host.LoadScene("error", scene => built = ErrorScreen.Build(scene, "Game cannot start", problems, "/data/game.log"));
        host.Step();
        screen = built;
        return host;
    }

    [Theory]
    [InlineData(Keys.Enter)]
    [InlineData(Keys.Escape)]
    public void Enter_or_escape_quits(Keys key)
    {
        using var host = Shown(out _, "a.json line 2: X: broken");
        host.Tap(key);
        Assert.True(host.Engine.App.IsQuitRequested);
    }

    [Fact]
    public void Alt_enter_is_the_fullscreen_toggle_not_quit_and_a_click_on_quit_quits()
    {
        using var host = Shown(out _, "a.json line 2: X: broken");
        // Alt stays down across the whole tap, so the screen sees the two keys together.
        host.Press(Keys.LeftAlt);
        host.Tap(Keys.Enter);
        Assert.False(host.Engine.App.IsQuitRequested);
        host.Release(Keys.LeftAlt);

        // The panel starts at 10% of the height; the button's centre stands 100 units above it, in the middle.
        host.Click(new Vector2(960, 108 + 100));
        Assert.True(host.Engine.App.IsQuitRequested);
    }

    [Fact]
    public void It_says_what_is_wrong_and_where_the_log_is_in_the_built_in_font_and_in_the_log()
    {
        using var host = Shown(out var screen, [.. Enumerable.Range(1, 12).Select(i => $"f{i}.json: broken")]);
        var labels = screen.GameObject.GetComponentsInChildren<Text>();
        Assert.All(labels, l => Assert.Same(FontAsset.BuiltIn, l.Font));
        var text = string.Join("\n", labels.Select(l => l.Value));
        Assert.Contains("Game cannot start", text);
        Assert.Contains("f1.json: broken", text);
        // Twelve problems with five left over means seven are listed, so f8 to f12 must be missing
        // from the screen.
        Assert.Contains("… and 5 more in the log", text);
        Assert.DoesNotContain("f12.json", text);
        Assert.Contains("The log is at /data/game.log", text);
        Assert.Contains("Quit", text);
        // The log entry joins the problems with a bar.
        Assert.Contains(((MemoryLog)host.Log).Errors, e => e.StartsWith("Error screen shown: Game cannot start: f1.json: broken | ", StringComparison.Ordinal));
    }
}
