using System.Text.Json;
using Xunit.Abstractions;

namespace Stardrift.WindowTests;

/// <summary>The cabin in the real window, as a new player meets it: from the splash screen into the first level far
/// enough for the first-star tip (which unlocks the daily star gift), back to the cabin; the star gift flying to the
/// counter; the shop's first-card tip and a buy, the item growing in; a wallpaper bought and the first one put back
/// from the owned cards; the music switched off; the gifts calendar; and the host's first idle line, seen in its
/// bubble and heard in the recorded sound at its time, after silence. The game runs in development mode, which
/// logs the ends of the cabin's animations for the test to wait on (and shows a debug button in the top-left
/// corner, which no check looks at). Screenshots are kept under /tmp/stardrift-cabin.</summary>
[Trait("Category", "Window")]
public class CabinWindowTests(ITestOutputHelper output)
{
    // Screen points (1280x720, 2/3 of the 1920x1080 canvas) of the controls the player uses.
    const int PlayX = 640, PlayY = 370, FlyX = 1067, FlyY = 633, VerdantX = 160, VerdantY = 345, StripX = 70;
    const int TipX = 640, TipY = 300, PauseCabinX = 640, PauseCabinY = 455;
    const int StarGiftX = 684, StarGiftY = 625, ShopX = 243, GiftsX = 483, BarY = 653, MusicX = 987, MusicY = 59;
    const int CabinTabX = 499, NewYearTabX = 781, TabY = 155, CardY = 424;
    // Cards stand 332 canvas units apart from x 250: the first and the fifth at the start of the row, the fourth
    // from the end once the row is scrolled to its end.
    const int FirstCardX = 167, FifthCardX = 1052, FourthFromEndX = 670, CollectX = 640, CollectY = 581;
    const int CalendarCloseX = 1137, CalendarCloseY = 89;
    // Boxes to look at; the flight's starts under the garland, whose bulbs twinkle.
    static readonly ScreenBox Counter = new(1100, 30, 1245, 88), FlightPath = new(700, 130, 1060, 520),
        Plant = new(5, 395, 120, 545), Wallpaper = new(520, 140, 950, 360), CardRow = new(60, 280, 1220, 565),
        CollectButton = new(470, 548, 810, 615), Bubble = new(500, 175, 830, 300), MusicToggle = new(967, 39, 1007, 79),
        ShopButton = new(150, 620, 345, 685), CabinTab = new(372, 128, 626, 186), NewYearTab = new(654, 128, 908, 186),
        FourthFromEndInstall = new(600, 500, 740, 545), ItemsGiftButton = new(770, 580, 865, 680);
    // Clicks on a tip are ignored for its first half second, counted from the game's own log line.
    const double TipClickGuard = 0.5 + 0.15;
    static readonly TimeSpan ScreenTimeout = TimeSpan.FromSeconds(5);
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

        using var game = new GameWindowFixture(["--dev"], data, sound.Environment);
        game.WaitForLog("First frame drawn");
        game.Focus();
        game.Click(PlayX, PlayY);
        game.WaitForLog("first=SplashScreen, second=Cabin]");
        game.WaitForLog("Item grown in: wallpaper_stripes"); // the wallpaper grows in the first time it is shown
        var firstCabin = Keep(game.WaitForStill(Wallpaper), "cabin-new-player");

        // The first star is on the start height: holding the ship still collects it.
        game.Click(FlyX, FlyY);
        game.WaitForLog("second=PlanetSelection]");
        game.Click(VerdantX, VerdantY);
        game.WaitForLog("second=Playing], Context[planet=Verdant, level=0]");
        game.Xdotool($"mousemove {StripX} {(int)Math.Round(360 - 2.8 * 720 / 10.8)} mousedown 1");
        game.WaitForLog("Start tutorial step: FirstStar", timeout: TimeSpan.FromSeconds(20));
        game.Xdotool("mouseup 1");
        game.WaitForSecondsAfterLog("Start tutorial step: FirstStar", TipClickGuard);
        game.Click(TipX, TipY);
        game.WaitForLog("Complete tutorial step: FirstStar");
        game.Xdotool("key Escape");
        game.WaitForLog("second=Paused]");
        game.Click(PauseCabinX, PauseCabinY);
        game.WaitForLog("first=Paused, second=Cabin]");
        WaitForStored(game, "ConsumableStars", SeededStars + welcomeStars);

        // The star gift: its stars fly from the button to the counter.
        game.WaitForScreen("the cabin", shot => Count(shot, ShopButton, Orange) > 3000, ScreenTimeout);
        var beforeGift = Keep(game.WaitForStill(FlightPath), "cabin-star-gift");
        game.Click(StarGiftX, StarGiftY);
        var flying = BusiestShot(game, () => game.LogCount("Star gift landed") > 0, shot => Gold(shot, FlightPath) - Gold(beforeGift, FlightPath));
        Keep(flying.shot, "stars-flying");
        output.WriteLine($"stars in flight: {flying.score} gold pixels more than before the gift");
        Assert.True(flying.score > 300, $"no stars seen flying to the counter (at most {flying.score} gold pixels more) in {flying.shot.Path}");
        WaitForStored(game, "ConsumableStars", SeededStars + welcomeStars + giftStars);
        var afterGift = Keep(game.WaitForStill(FlightPath), "cabin-after-star-gift");
        Assert.True(Differing(beforeGift, afterGift, Counter) > 200, "the counter did not change");
        Assert.True(Gold(afterGift, FlightPath) - Gold(beforeGift, FlightPath) < 100, "stars are still in the air after their flight");

        // The shop opens on its first-card tip; the card in the hole is bought and grows into the cabin.
        game.Click(ShopX, BarY);
        game.WaitForLog("Start tutorial step: ShopFirstItem");
        game.WaitForSecondsAfterLog("Start tutorial step: ShopFirstItem", TipClickGuard);
        Shoot(game, "shop-first-card-tip");
        game.WaitForLogAfter(() => game.Click(FirstCardX, CardY), "first=CabinShop, second=Cabin]"); // only the hole over the card takes a click
        game.WaitForLog("Complete tutorial step: ShopFirstItem");
        // The tip unlocks the items gift at once: the calendar opens by itself (the first day's gift waits) and,
        // closed, shows the items gift button arrived and the plant still growing.
        Keep(game.WaitForScreen("the calendar to open by itself", shot => Count(shot, CollectButton, Green) > 8_000, ScreenTimeout),
            "calendar-after-first-buy");
        game.Click(CalendarCloseX, CalendarCloseY);
        var growing = Keep(game.WaitForScreen("the cabin again", shot => Differing(firstCabin, shot, Wallpaper) < 2_000, ScreenTimeout), "plant-growing");
        Assert.True(game.LogCount("Item grown in: plant") == 0, "the plant had grown in before it could be seen growing");
        Assert.True(Differing(firstCabin, growing, ItemsGiftButton) > 3000, $"no items gift button in {growing.Path}");
        WaitForStored(game, "IsItemBuy_plant", 2);
        int stars = SeededStars + welcomeStars + giftStars - ItemPrice("plant");
        WaitForStored(game, "ConsumableStars", stars);
        game.WaitForLog("Item grown in: plant");
        var grown = Keep(game.WaitForStill(Plant), "plant-grown");
        Assert.True(Differing(firstCabin, grown, Plant) > 3000, "no plant in the cabin");
        Assert.True(Differing(growing, grown, Plant) > 1000, "the plant did not grow in");

        // Both tabs; then the wavy wallpaper, the fifth card, replaces the stripes.
        var cabinTab = Keep(OpenShop(game), "shop-cabin-tab");
        var newYearTab = Keep(ShowTab(game, NewYearTabX, NewYearTab, "NY2020Event"), "shop-new-year-tab");
        Assert.True(Differing(cabinTab, newYearTab, CardRow) > 50_000, "the New Year tab lists the same cards");
        ShowTab(game, CabinTabX, CabinTab, "Base");
        game.WaitForLogAfter(() => game.Click(FifthCardX, CardY), "first=CabinShop, second=Cabin]");
        stars -= ItemPrice("wallpaper_waves");
        WaitForStored(game, "ConsumableStars", stars);
        Assert.Equal((2, 1), (Stored(data, "IsItemBuy_wallpaper_waves"), Stored(data, "IsItemBuy_wallpaper_stripes")));
        game.WaitForLog("Item grown in: wallpaper_waves");
        var waves = Keep(game.WaitForStill(Wallpaper), "cabin-waves");
        Assert.True(Differing(firstCabin, waves, Wallpaper) > 40_000, "the wallpaper did not change");

        // The stripes, now an owned card near the end of the row, go up again for free.
        OpenShop(game);
        game.Xdotool($"mousemove 640 {CardY} click --repeat 60 --delay 15 5");
        game.WaitForScreen("the stripes' install button, fourth from the end of the row",
            shot => Count(shot, FourthFromEndInstall, Green) > 1500, ScreenTimeout);
        Keep(game.WaitForStill(CardRow), "shop-owned-cards");
        game.WaitForLogAfter(() => game.Click(FourthFromEndX, CardY), "first=CabinShop, second=Cabin]");
        WaitForStored(game, "IsItemBuy_wallpaper_stripes", 2);
        Assert.Equal((1, stars), (Stored(data, "IsItemBuy_wallpaper_waves"), Stored(data, "ConsumableStars")));
        game.WaitForLog("Item grown in: wallpaper_stripes", count: 2); // it grows in again too
        var stripes = Keep(game.WaitForStill(Wallpaper), "cabin-stripes-again");
        Assert.True(Differing(firstCabin, stripes, Wallpaper) < 2_000, "the stripes did not come back");

        // The music goes off, so that only the host's voice is heard while the player waits.
        game.Click(MusicX, MusicY);
        Keep(game.WaitForScreen("the music toggle to change its picture", shot => Differing(stripes, shot, MusicToggle) > 300, ScreenTimeout),
            "cabin-music-off");

        // The calendar gives the first day's gift.
        game.Click(GiftsX, BarY);
        Keep(game.WaitForScreen("the calendar's collect button", shot => Count(shot, CollectButton, Green) > 8_000, ScreenTimeout), "calendar");
        game.Click(CollectX, CollectY);
        // Collecting starts the host's idle count afresh, as returning to the main view does.
        double idleFrom = sound.Now();
        WaitForStored(game, "IsItemBuy_" + FirstGift(), 2);
        game.WaitForLog("Item grown in: " + FirstGift());
        var idle = Keep(game.WaitForStill(Bubble), "cabin-idle");

        // The host's first idle line: its bubble, and its voice in the recording.
        var idleTimeout = TimeSpan.FromSeconds(idleSeconds + 10);
        game.WaitUntil("the host's idle time to come near", () => sound.Now() >= idleFrom + idleSeconds - 0.5, idleTimeout);
        var bubble = BusiestShot(game, () => sound.Now() >= idleFrom + idleSeconds + 3.5, shot => Ink(shot) - Ink(idle));
        Keep(bubble.shot, "replica-bubble");
        Assert.True(bubble.score > 400, $"no replica bubble ({bubble.score} ink pixels more) in {bubble.shot.Path}");
        double voiceLength = WaveRecording.Seconds(voice);
        game.WaitUntil("the idle line's voice to be recorded", () => sound.Now() >= idleFrom + idleSeconds + voiceLength + 2, idleTimeout);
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

    /// <summary>Opens the shop from the cabin; it lists the first tab, the cabin's own cards.</summary>
    static Screenshot OpenShop(GameWindowFixture game)
    {
        game.WaitForLogAfter(() => game.Click(ShopX, BarY), "first=Cabin, second=CabinShop]");
        return ShownTab(game, CabinTab);
    }

    static Screenshot ShowTab(GameWindowFixture game, int tabX, ScreenBox tab, string collection)
    {
        game.WaitForLogAfter(() => game.Click(tabX, TabY), "Shop lists: " + collection);
        return ShownTab(game, tab);
    }

    /// <summary>The row once the tab shows as chosen (it lights up in the frame its cards are listed) and stands still.</summary>
    static Screenshot ShownTab(GameWindowFixture game, ScreenBox tab)
    {
        game.WaitForScreen($"the tab in {tab} chosen", shot => Count(shot, tab, Orange) > 5000, ScreenTimeout);
        return game.WaitForStill(CardRow);
    }

    static void Shoot(GameWindowFixture game, string name) => Keep(game.Screenshot(), name);

    static Screenshot Keep(Screenshot shot, string name) => shot.SaveAs(Path.Combine(Shots, name + ".png"));

    /// <summary>Screenshots until the condition holds; the one that scores most, and its score.</summary>
    static (Screenshot shot, int score) BusiestShot(GameWindowFixture game, Func<bool> until, Func<Screenshot, int> score)
    {
        var first = game.Screenshot();
        var best = (shot: first, score: score(first));
        game.WaitUntil("the end of the screenshots' stretch", () =>
        {
            var shot = game.Screenshot();
            int s = score(shot);
            if (s > best.score) best = (shot, s);
            return until();
        });
        return best;
    }

    static int Count(Screenshot shot, ScreenBox box, Func<(byte r, byte g, byte b), bool> test) => shot.Count(box, test);

    static bool Green((byte r, byte g, byte b) c) => c.g > 150 && c.r < 140 && c.b < 150;

    static bool Orange((byte r, byte g, byte b) c) => c.r > 220 && c.g is > 110 and < 210 && c.b < 100;

    static int Gold(Screenshot shot, ScreenBox box) => Count(shot, box, c => c.r > 220 && c.g is > 150 and < 225 && c.b < 110);

    /// <summary>The bubble's dark lettering where the wallpaper has none.</summary>
    static int Ink(Screenshot shot) => Count(shot, Bubble, c => c.r < 90 && c.g < 90 && c.b < 115);

    static int Differing(Screenshot a, Screenshot b, ScreenBox box) => a.Differing(b, box, tolerance: 30);

    static void WaitForStored(GameWindowFixture game, string key, int value) =>
        game.WaitUntil($"'{key}' to be stored as {value}", () => Stored(game.DataFolder, key) == value, seen: () => $"'{key}' is stored as {Stored(game.DataFolder, key)}");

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
