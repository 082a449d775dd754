using Xunit.Abstractions;

namespace Stardrift.WindowTests;

/// <summary>The game's sound as the wave driver records it: two purchases in the shop, each with its click, the
/// cabin's theme coming back and the host's line about the new item, over the music, stay under full scale (they
/// used to reach it), while the music is still plainly heard.</summary>
[Trait("Category", "Window")]
public class MixWindowTests(ITestOutputHelper output)
{
    // Screen points (1280x720) of the shop button, the calendar's close button and the shop's first card.
    const int ShopX = 234, BarY = 652, CalendarCloseX = 1137, CalendarCloseY = 89, FirstCardX = 167, CardY = 424;

    [Fact]
    public void Two_purchases_over_the_music_stay_under_full_scale()
    {
        var data = Directory.CreateTempSubdirectory("stardrift-mix-").FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), """{"version":1,"values":{"ConsumableStars":{"int":120},"""
            + """ "TutorialStep_FirstStar":{"int":1},"TutorialStep_ShopFirstItem":{"int":1}}}""");
        var sound = new WaveRecording(data);

        using var game = new GameWindowFixture(["--release"], data, sound.Environment);
        game.WaitForLog("First frame drawn");
        game.Focus();
        game.Click(640, 370);
        game.WaitForLog("first=SplashScreen, second=Cabin]");
        game.WaitForScreen("the calendar, open by itself", shot => shot.Count(new ScreenBox(470, 548, 810, 615), Green) > 8_000);
        game.Click(CalendarCloseX, CalendarCloseY);
        double from = sound.Now();
        for (int purchase = 1; purchase <= 2; purchase++)
        {
            game.WaitForLogAfter(() => game.Click(ShopX, BarY), "first=Cabin, second=CabinShop]");
            game.WaitForScreen("the shop's cards", shot => shot.Count(new ScreenBox(90, 250, 245, 600), c => c.r > 200 && c.g > 200 && c.b > 200) > 10_000);
            game.WaitForLogAfter(() => game.Click(FirstCardX, CardY), "first=CabinShop, second=Cabin]");
        }
        game.WaitUntil("the second item's line to be over", () => sound.Now() > from + 1 + 6 + 4); // two visits, then the line
        double length = sound.Now() - from;
        double peak = sound.Peak(from, length), music = sound.Rms(from, length);
        output.WriteLine($"peak {peak:0.000} ({20 * Math.Log10(peak):0.0} dBFS), RMS {music:0.0000} over {length:0.0} s");
        Assert.Equal(0, game.Terminate());
        Assert.True(peak < 0.9, $"the mix reached {peak:0.000} of full scale");
        Assert.True(music > 0.02, $"the music is barely heard (RMS {music:0.0000})");
        File.Delete(sound.FilePath);
    }

    static bool Green((byte r, byte g, byte b) c) => c.g > 150 && c.r < 140 && c.b < 150;
}
