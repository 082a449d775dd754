using Stardrift.Gameplay;
using Stardrift.Platform.UI;
using Stardrift.Tests.Core;

using Stardrift.Tests.Game;

namespace Stardrift.Tests.Layout;

/// <summary>In a level of the shipped game, at every window size: the camera shows the same play field whole, the
/// canvas's safe area lies exactly on it, the HUD keeps to the field's top band (which level content keeps clear
/// of) and the steering track spans the field's height, never more.</summary>
[Collection(StaticStateCollection.Name)]
public class PlayFieldLayoutTests
{
    static readonly string[] BandControls = ["LevelPill", "LevelStars", "TotalStars", "PauseButton"];

    [Fact]
    public void The_hud_keeps_to_the_band_over_the_same_play_field_on_every_window()
    {
        using var f = new GameFixture(store: GameFixture.ReturningPlayer);
        f.ToLevel();
        var problems = new List<string>();
        foreach (var (w, h) in ScreenLayoutTests.WindowSizes)
        {
            f.Resize(w, h);
            var camera = f.Engine.MainCamera!;
            var world = camera.FitRect;
            if (MathF.Abs(world.Height - PlayField.Height) > 1e-3f || MathF.Abs(world.Width - PlayField.Width) > 1e-3f)
                problems.Add($"{w}x{h}: the field is {world.Width}x{world.Height} world units");
            var field = camera.FitScreenRect;
            var canvas = f.Object("Canvas").GetComponent<Canvas>()!;
            var safe = canvas.CanvasToScreen(canvas.SafeArea);
            if (!Near(safe, field)) problems.Add($"{w}x{h}: the safe area {safe} is not the field {field}");
            float band = PlayField.HudBand * camera.PixelsPerUnit;
            var bandRect = new Rect(field.Left, field.Top - band, field.Width, band);
            foreach (var name in BandControls)
            {
                var rect = f.Object(name).RectTransform!.ScreenRect;
                if (!bandRect.Contains(Grown(rect, -1f))) problems.Add($"{w}x{h}: {name} {rect} leaves the band {bandRect}");
            }
            var strip = f.Object("Joystick").RectTransform!.ScreenRect;
            if (strip.Top > field.Top + 1f || strip.Bottom < field.Bottom - 1f || strip.Height < field.Height * 0.85f)
                problems.Add($"{w}x{h}: the steering track {strip} does not span the field {field}");
        }
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>Guards a new planet against a backdrop that stops at the field, leaving the window's sides bare.</summary>
    [Fact]
    public void Every_planets_background_is_a_backdrop_that_covers_the_window()
    {
        using var f = new GameFixture();
        var planets = Stardrift.Core.Logic.Defs.GameSettings.Planets;
        Assert.NotEmpty(planets);
        foreach (var planet in planets)
        {
            var renderers = planet.Background!.GetComponentsInChildren<Platform.Rendering.SpriteRenderer>(includeInactive: true);
            Assert.NotEmpty(renderers);
            Assert.All(renderers, r => Assert.True(r.Backdrop, $"{planet.Id}'s background '{r.GameObject.Name}' is not a backdrop"));
        }
    }

    static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.X - b.X) < 1f && MathF.Abs(a.Y - b.Y) < 1f && MathF.Abs(a.Width - b.Width) < 1f && MathF.Abs(a.Height - b.Height) < 1f;

    static Rect Grown(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
