using System.Text.Json;
using Xunit.Abstractions;

namespace Stardrift.WindowTests;

/// <summary>The cabin in the real window, as a new player meets it: from the splash screen into the first level far
/// enough for the first-star tip (which unlocks the daily star gift), back to the cabin; the star gift flying to the
/// counter; the shop's first-card tip and a buy, the item growing in; a wallpaper bought and the first one put back
/// from the owned cards; the music switched off; the gifts calendar; and the host's first idle line, seen in its
/// bubble and heard in the recorded sound at its time, after silence. Screenshots are kept under /tmp/stardrift-cabin.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class CabinWindowTests(ITestOutputHelper output)
{
    // Screen points (1280x720, 2/3 of the 1920x1080 canvas) of the controls the player uses.
    const int PlayX = 640, PlayY = 370, FlyX = 1067, FlyY = 633, VerdantX = 280, VerdantY = 345, StripX = 70;
    const int TipX = 640, TipY = 300, PauseCabinX = 640, PauseCabinY = 455;
    const int StarGiftX = 684, StarGiftY = 625, ShopX = 243, GiftsX = 483, BarY = 653, MusicX = 987, MusicY = 59;
    const int CabinTabX = 499, NewYearTabX = 781, TabY = 155, CardY = 424;
    // Cards stand 332 canvas units apart from x 250: the first and the fifth at the start of the row, the fourth
    // from the end once the row is scrolled to its end.
    const int FirstCardX = 167, FifthCardX = 1052, FourthFromEndX = 670, CollectX = 640, CollectY = 581;
    // Boxes (left, top, right, bottom) to look at; the flight's starts under the garland, whose bulbs twinkle.
    static readonly (int, int, int, int) Counter = (1100, 30, 1245, 88), FlightPath = (700, 130, 1060, 520),
        Plant = (5, 395, 120, 545), Wallpaper = (520, 140, 950, 360), CardRow = (60, 280, 1220, 565),
        CollectButton = (470, 548, 810, 615), Bubble = (500, 175, 830, 300), MusicToggle = (967, 39, 1007, 79);
    const int SeededStars = 20;
    static readonly string Shots = Path.Combine(Path.GetTempPath(), "stardrift-cabin");
    static readonly string Assets = Path.Combine(Path.GetDirectoryName(GamePaths.Executable)!, "assets");

    [Fact]
    public void A_new_player_collects_the_gifts_shops_and_hears_the_host_in_the_cabin()
    {
        Directory.CreateDirectory(Shots);
        var data = Directory.CreateTempSubdirectory("stardrift-cabin-").FullName;
        // Stars from earlier days: the first star's welcome gift and today's star gift alone do not pay for the
        // plant and a wallpaper, and a level's stars count only once it is completed.
        File.WriteAllText(Path.Combine(data, "settings.json"), """{"version":1,"values":{"ConsumableStars":{"int":""" + SeededStars + "}}}");
        var sound = new WaveRecording(data);
        int giftStars = Asset("Configs/GameSettings").GetProperty("DailyGiftCount").GetInt32();
        int welcomeStars = Asset("Tutorial/Triggers/FirstStarCollected").GetProperty("count").GetInt32();
        var (idleSeconds, voice) = FirstIdleReplica();

        using var game = new WindowSession(["--release"], data, sound.Environment);
        game.WaitForLog("First frame drawn");
        game.Focus();
        Thread.Sleep(500);
        Click(game, PlayX, PlayY);
        game.WaitForLog("first=SplashScreen, second=Cabin]");
        Thread.Sleep(2300); // the wallpaper grows in the first time it is shown
        var firstCabin = Shoot(game, "cabin-new-player");

        // The first star is on the start height: holding the ship still collects it.
        Click(game, FlyX, FlyY);
        game.WaitForLog("second=PlanetSelection]");
        Click(game, VerdantX, VerdantY);
        game.WaitForLog("second=Playing], Context[planet=Verdant, level=0]");
        game.Xdotool($"mousemove {StripX} {(int)Math.Round(360 - 2.8 * 720 / 10.8)} mousedown 1");
        game.WaitForLog("Start tutorial step: FirstStar", TimeSpan.FromSeconds(20));
        game.Xdotool("mouseup 1");
        Thread.Sleep(800); // clicks are ignored for half a second after the tip appears
        Click(game, TipX, TipY);
        game.WaitForLog("Complete tutorial step: FirstStar");
        game.Xdotool("key Escape");
        game.WaitForLog("second=Paused]");
        Thread.Sleep(300);
        Click(game, PauseCabinX, PauseCabinY);
        game.WaitForLog("first=Paused, second=Cabin]");
        WaitForStored(data, "ConsumableStars", SeededStars + welcomeStars);
        Thread.Sleep(500);

        // The star gift: its stars fly from the button to the counter.
        var beforeGift = Shoot(game, "cabin-star-gift");
        Click(game, StarGiftX, StarGiftY);
        var flying = BusiestShot(game, TimeSpan.FromSeconds(2.2), shot => Gold(shot, FlightPath) - Gold(beforeGift, FlightPath));
        Keep(flying.shot, "stars-flying");
        output.WriteLine($"stars in flight: {flying.score} gold pixels more than before the gift");
        Assert.True(flying.score > 300, $"no stars seen flying to the counter (at most {flying.score} gold pixels more) in {flying.shot.Path}");
        WaitForStored(data, "ConsumableStars", SeededStars + welcomeStars + giftStars);
        Thread.Sleep(700);
        var afterGift = Shoot(game, "cabin-after-star-gift");
        Assert.True(Differing(beforeGift, afterGift, Counter) > 200, "the counter did not change");
        Assert.True(Gold(afterGift, FlightPath) - Gold(beforeGift, FlightPath) < 100, "stars are still in the air after their flight");

        // The shop opens on its first-card tip; the card in the hole is bought and grows into the cabin.
        Click(game, ShopX, BarY);
        game.WaitForLog("Start tutorial step: ShopFirstItem");
        Thread.Sleep(700);
        Shoot(game, "shop-first-card-tip");
        Click(game, FirstCardX, CardY); // only the hole over the card takes a click
        WaitForCount(game, "first=CabinShop, second=Cabin]", 1);
        var growing = Shoot(game, "plant-growing");
        game.WaitForLog("Complete tutorial step: ShopFirstItem");
        WaitForStored(data, "IsItemBuy_plant", 2);
        int stars = SeededStars + welcomeStars + giftStars - ItemPrice("plant");
        WaitForStored(data, "ConsumableStars", stars);
        Thread.Sleep(2300);
        var grown = Shoot(game, "plant-grown");
        Assert.True(Differing(firstCabin, grown, Plant) > 3000, "no plant in the cabin");
        Assert.True(Differing(growing, grown, Plant) > 1000, "the plant did not grow in");

        // Both tabs; then the wavy wallpaper, the fifth card, replaces the stripes.
        Click(game, ShopX, BarY);
        WaitForCount(game, "first=Cabin, second=CabinShop]", 2);
        Thread.Sleep(500);
        var cabinTab = Shoot(game, "shop-cabin-tab");
        Click(game, NewYearTabX, TabY);
        Thread.Sleep(500);
        var newYearTab = Shoot(game, "shop-new-year-tab");
        Assert.True(Differing(cabinTab, newYearTab, CardRow) > 50_000, "the New Year tab lists the same cards");
        Click(game, CabinTabX, TabY);
        Thread.Sleep(500);
        Click(game, FifthCardX, CardY);
        WaitForCount(game, "first=CabinShop, second=Cabin]", 2);
        stars -= ItemPrice("wallpaper_waves");
        WaitForStored(data, "ConsumableStars", stars);
        Assert.Equal((2, 1), (Stored(data, "IsItemBuy_wallpaper_waves"), Stored(data, "IsItemBuy_wallpaper_stripes")));
        Thread.Sleep(2300);
        var waves = Shoot(game, "cabin-waves");
        Assert.True(Differing(firstCabin, waves, Wallpaper) > 40_000, "the wallpaper did not change");

        // The stripes, now an owned card near the end of the row, go up again for free.
        Click(game, ShopX, BarY);
        WaitForCount(game, "first=Cabin, second=CabinShop]", 3);
        Thread.Sleep(500);
        game.Xdotool($"mousemove 640 {CardY} click --repeat 60 --delay 15 5");
        Thread.Sleep(500);
        Shoot(game, "shop-owned-cards");
        Click(game, FourthFromEndX, CardY);
        WaitForCount(game, "first=CabinShop, second=Cabin]", 3);
        WaitForStored(data, "IsItemBuy_wallpaper_stripes", 2);
        Assert.Equal((1, stars), (Stored(data, "IsItemBuy_wallpaper_waves"), Stored(data, "ConsumableStars")));
        Thread.Sleep(2300); // it grows in again too
        var stripes = Shoot(game, "cabin-stripes-again");
        Assert.True(Differing(firstCabin, stripes, Wallpaper) < 2_000, "the stripes did not come back");

        // The music goes off, so that only the host's voice is heard while the player waits.
        Click(game, MusicX, MusicY);
        Thread.Sleep(500);
        var musicOff = Shoot(game, "cabin-music-off");
        Assert.True(Differing(stripes, musicOff, MusicToggle) > 300, "the music toggle did not change its picture");

        // The calendar gives the first day's gift.
        Click(game, GiftsX, BarY);
        Thread.Sleep(700);
        var calendar = Shoot(game, "calendar");
        Assert.True(Count(calendar, CollectButton, Green) > 8_000, $"no collect button in {calendar.Path}");
        Click(game, CollectX, CollectY);
        // Collecting starts the host's idle count afresh, as returning to the main view does.
        double idleFrom = sound.Now();
        WaitForStored(data, "IsItemBuy_" + FirstGift(), 2);
        Thread.Sleep(1500);
        var idle = Shoot(game, "cabin-idle");

        // The host's first idle line: its bubble, and its voice in the recording.
        while (sound.Now() < idleFrom + idleSeconds - 0.5) Thread.Sleep(50);
        var bubble = BusiestShot(game, TimeSpan.FromSeconds(4), shot => Ink(shot) - Ink(idle));
        Keep(bubble.shot, "replica-bubble");
        Assert.True(bubble.score > 400, $"no replica bubble ({bubble.score} ink pixels more) in {bubble.shot.Path}");
        double voiceLength = WaveRecording.Seconds(voice);
        while (sound.Now() < idleFrom + idleSeconds + voiceLength + 2) Thread.Sleep(100);
        int exit = game.Terminate();
        Assert.True(exit == 0, $"exit code {exit}\n{game.Output}");
        Assert.DoesNotContain(" ERROR ", game.Log);

        // Silence while the player idles (from a second after the collect, past its click), then the line's voice.
        double silent = sound.Rms(idleFrom + 1, idleSeconds - 1.5), spoken = sound.Rms(idleFrom + idleSeconds, voiceLength);
        var match = sound.Find(voice, idleFrom, idleFrom + idleSeconds + 2.5);
        output.WriteLine($"RMS {silent:0.000000} from 1 s to {idleSeconds - 0.5:0.0} s idle, {spoken:0.000000} from {idleSeconds:0.0} s; " +
            $"{Path.GetFileName(voice)} fits best ({match.score:0.000}) from {match.at - idleFrom:0.00} s");
        Assert.True(silent < 0.001, $"not silent before the idle line with the music off (RMS {silent:0.000000})");
        Assert.True(spoken > 0.01, $"nothing heard after the idle line's time (RMS {spoken:0.000000})");
        Assert.True(match.score > 0.5 && Math.Abs(match.at - idleFrom - idleSeconds) < 1.5,
            $"the sound is not the idle line's voice at its time: best fit {match.score:0.000} from {match.at - idleFrom:0.00} s");
        File.Delete(sound.FilePath);
    }

    static void Click(WindowSession game, int x, int y) => game.Xdotool($"mousemove {x} {y} click 1");

    static Screenshot Shoot(WindowSession game, string name) => Keep(game.Screenshot(), name);

    static Screenshot Keep(Screenshot shot, string name)
    {
        File.Copy(shot.Path, Path.Combine(Shots, name + ".png"), overwrite: true);
        return shot;
    }

    /// <summary>Screenshots for a while; the one that scores most, and its score.</summary>
    static (Screenshot shot, int score) BusiestShot(WindowSession game, TimeSpan during, Func<Screenshot, int> score)
    {
        var until = DateTime.UtcNow + during;
        var first = game.Screenshot();
        var best = (shot: first, score: score(first));
        while (DateTime.UtcNow < until)
        {
            var shot = game.Screenshot();
            int s = score(shot);
            if (s > best.score) best = (shot, s);
        }
        return best;
    }

    static int Count(Screenshot shot, (int left, int top, int right, int bottom) box, Func<(byte r, byte g, byte b), bool> test) =>
        shot.Count(box.left, box.top, box.right, box.bottom, test);

    static bool Green((byte r, byte g, byte b) c) => c.g > 150 && c.r < 140 && c.b < 150;

    static int Gold(Screenshot shot, (int, int, int, int) box) => Count(shot, box, c => c.r > 220 && c.g is > 150 and < 225 && c.b < 110);

    /// <summary>The bubble's dark lettering where the wallpaper has none.</summary>
    static int Ink(Screenshot shot) => Count(shot, Bubble, c => c.r < 90 && c.g < 90 && c.b < 115);

    static int Differing(Screenshot a, Screenshot b, (int left, int top, int right, int bottom) box)
    {
        int n = 0;
        for (int y = box.top; y < box.bottom; y++)
            for (int x = box.left; x < box.right; x++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                if (Math.Abs(p.r - q.r) + Math.Abs(p.g - q.g) + Math.Abs(p.b - q.b) > 30) n++;
            }
        return n;
    }

    static void WaitForCount(WindowSession game, string fragment, int count)
    {
        var until = DateTime.UtcNow.AddSeconds(15);
        while (game.Log.Split(fragment).Length - 1 < count)
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"Timed out waiting for '{fragment}' #{count}\n{game.Log}");
            Thread.Sleep(50);
        }
    }

    static void WaitForStored(string data, string key, int value)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (Stored(data, key) != value)
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"'{key}' is stored as {Stored(data, key)}, not {value}");
            Thread.Sleep(50);
        }
    }

    /// <summary>An int in the data folder's settings.json; -1 while it is missing (or the file is mid-write).</summary>
    static int Stored(string data, string key)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
            return json.RootElement.GetProperty("values").TryGetProperty(key, out var entry) ? entry.GetProperty("int").GetInt32() : -1;
        }
        catch (Exception e) when (e is JsonException or IOException) { return -1; }
    }

    static JsonElement Asset(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets, name + ".json")),
        new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }).RootElement;

    static IEnumerable<JsonElement> Items() => Asset("Configs/ItemsCollection").GetProperty("Items").EnumerateArray();

    static int ItemPrice(string id) => Items().Single(i => i.GetProperty("Id").GetString() == id).GetProperty("Price").GetInt32();

    static string FirstGift() =>
        Items().First(i => i.TryGetProperty("Days", out var d) && d.GetInt32() == 1).GetProperty("Id").GetString()!;

    /// <summary>The first idle line's time (seconds in the main view) and its voice file.</summary>
    static (double seconds, string voice) FirstIdleReplica()
    {
        var replica = Asset("Configs/Replicas").GetProperty("Replicas").EnumerateArray()
            .First(r => r.GetProperty("TriggerType").GetString() == "MainScreenIdle");
        return (replica.GetProperty("TriggerData").GetProperty("Float").GetDouble(),
            Path.Combine(Assets, replica.GetProperty("AudioClip").GetString()! + ".wav"));
    }
}
