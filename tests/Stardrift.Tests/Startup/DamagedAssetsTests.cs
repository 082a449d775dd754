/*
 * Starts the game on a copy of its assets with one asset damaged, and compares how the start ended
 * and what it logged with a table of expectations. The table pairs a case name with a damage, an
 * outcome, log fragments and sometimes a check on the loaded data; the theory receives only the
 * name and looks the rest up. The tests share one copy through the class fixture, so a case has to
 * put the files back before the next one starts. A separate test runs the same probe on the
 * undamaged copy, which shows that errors seen in the table's cases do not come from the assets
 * themselves. Small helpers at the end make the damages by pattern, by length or by bytes.
 */
using System.Text;
using System.Text.RegularExpressions;
using Stardrift.Core;
using Stardrift.Platform.Hosting;
using Stardrift.Services;
using Stardrift.Testing;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Startup;

/// <summary>The shipped assets with one damage each, through the real loader and the whole start-up (and, when the
/// game starts, a walk through the cabin, the shop and every planet's first level): the game reaches its splash
/// screen or, for what it cannot start without, its error screen; it never aborts or stays black; the error names
/// the file, the line and the field; and what was left out is left out.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class DamagedAssetsTests(DamagedAssetsTests.Assets assets) : IClassFixture<DamagedAssetsTests.Assets>
{
    /// <summary>
    /// xUnit builds this once for the class and disposes it after the last test, although each test
    /// gets its own instance of the test class. The cases thus share one copy instead of making one
    /// each, at the price that a change left in it would leak into later tests.
    /// </summary>
    public sealed class Assets : IDisposable
    {
        internal AssetsCopy Copy { get; } = new(AssetsLocator.Find());
        public void Dispose() => Copy.Dispose();
    }

    /// <summary>
    /// Paths relative to the root of the assets, with forward slashes. They serve twice: as the
    /// file to damage and as the start of the expected log text, so they must match the way the
    /// loader writes a path in its messages.
    /// </summary>
    const string Settings = "Configs/GameSettings.json", Items = "Configs/ItemsCollection.json", Replicas = "Configs/Replicas.json";
    /// <summary>
    /// The expectations of the table cases spell out the name Localization.txt instead of using
    /// this constant, so a rename has to change both.
    /// </summary>
    const string Table = "Localization.txt", Fonts = "Configs/Localization/Fonts Collection.json";

    /// <summary>
    /// Outcome must match exactly. Errors holds fragments that must each occur somewhere in the
    /// log, in any order, and further messages do not fail the case. LeftOut looks at the loaded
    /// data after the run; null means the log alone decides.
    /// </summary>
    sealed record Damage(Action<AssetsCopy> Apply, StartupOutcome Outcome, string[] Errors, Func<bool>? LeftOut = null);

    static readonly Dictionary<string, Damage> cases = new()
    {
        ["settings: not JSON"] = new(a => Cut(a, Settings, 400), StartupOutcome.ErrorScreen, [Settings + " line", "not valid JSON"]),
        ["settings: nested too deep"] = new(a => a.Write(Settings, new string('[', 5000)), StartupOutcome.ErrorScreen, [Settings + " line 1", "depth"]),
        ["settings: Planets null"] = new(a => Edit(a, Settings, @"""Planets"": \[[\s\S]*\]\s*\}\s*$", "\"Planets\": null }"),
            StartupOutcome.ErrorScreen, [Settings + " line 20: Planets: expected an array, found null", "no planet can be played"]),
        ["settings: Planets left out"] = new(a => Edit(a, Settings, @",\s*""Planets"": \[[\s\S]*\]", ""), StartupOutcome.ErrorScreen, ["Planets: missing"]),
        ["settings: cooldown left out"] = new(a => Edit(a, Settings, @"""DailyGiftCooldown"": 240,", ""), StartupOutcome.Splash,
            [Settings + " line 2: DailyGiftCooldown: missing (its default 0 is not allowed): it must be 1 to 525600 minutes; 1440 is used"],
            () => Logic.Defs.GameSettings.DailyGiftCooldown == 1440),
        ["settings: speed -1"] = new(a => Edit(a, Settings, @"""PlayerMoveSpeed"": 6", "\"PlayerMoveSpeed\": -1"), StartupOutcome.Splash,
            [Settings + " line 6: PlayerMoveSpeed: -1 is not allowed"], () => Logic.Defs.GameSettings.PlayerMoveSpeed == 6),
        ["settings: radius a string"] = new(a => Edit(a, Settings, @"""MagnetRadius"": 5", "\"MagnetRadius\": \"wide\""), StartupOutcome.Splash,
            [Settings + " line 13: MagnetRadius: expected a number, found the string \"wide\"; the default 5 is used"]),
        ["settings: unknown field"] = new(a => Edit(a, Settings, @"""MagnetTime""", "\"MagnetTme\""), StartupOutcome.Splash,
            [Settings + " line 14: MagnetTme: unknown field", "ignored"]),
        ["settings: a level template broken"] = new(a => Cut(a, "Templates/Levels/Verdant_2.json", 50), StartupOutcome.Splash,
            ["Templates/Levels/Verdant_2.json line", "referenced from " + Settings + " line 22: Planets[0].Levels[1]", "left empty"],
            () => Logic.Defs.GameSettings.Planets[0].Levels[1] is null && Logic.Defs.GameSettings.Planets[0].Levels[2] is not null),
        ["settings: a planet not an object"] = new(a => Edit(a, Settings, @"\{ ""Id"": ""Verdant""[^\n]*\n[^\n]*\n[^\n]*\}", "42"), StartupOutcome.Splash,
            [Settings + " line 21: Planets[0]: expected an object", "left out"], () => Logic.Defs.GameSettings.Planets.Length == 4),
        ["items: Items null"] = new(a => Edit(a, Items, @"""Items"": \[[\s\S]*\]", "\"Items\": null"), StartupOutcome.Splash,
            [Items + " line 5: Items: expected an array, found null"], () => Logic.Defs.ItemsCollection.Items.Length == 0),
        ["items: price -1"] = new(a => Edit(a, Items, @"""Price"": 15", "\"Price\": -1"), StartupOutcome.Splash,
            [Items + " line 6: Items[0].Price: -1 is not allowed: it must be 0 to 1000000 stars; 0 is used"]),
        ["items: an item not an object"] = new(a => Edit(a, Items, @"\{ ""Id"": ""plant""[^\n]*\}", "\"plant\""), StartupOutcome.Splash,
            [Items + " line 9: Items[3]: no resource \"plant\"; left out"], () => Logic.Defs.ItemsCollection.GetItem("plant") is null),
        ["items: a second id"] = new(a => Edit(a, Items, @"""Id"": ""lamp""", "\"Id\": \"plant\""), StartupOutcome.Splash,
            [Items + " line 10: Items[4].Id: a second item 'plant'; it is left out"], () => Logic.Defs.ItemsCollection.GetItem("lamp") is null),
        ["items: a gift without a day"] = new(a => Edit(a, Items, @"""Days"": 3,", "\"Days\": 0,"), StartupOutcome.Splash,
            [Items + " line 27: Items[21].Days: gift 'gift_rocket' needs a calendar day", "left out"], () => Logic.Defs.ItemsCollection.GetItem("gift_rocket") is null),
        ["items: an icon broken"] = new(a => a.Write("Sprites/Items/plant_icon.png", "not a picture"), StartupOutcome.Splash,
            ["Sprites/Items/plant_icon.png: not a readable image", "Items[3].Sprite", "a placeholder is drawn"],
            () => Logic.Defs.ItemsCollection.GetItem("plant")!.Sprite!.IsPlaceholder),
        ["items: an icon too large"] = new(a => a.Write("Sprites/Items/lamp_icon.png", File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Startup", "Fixtures", "too-wide.png"))), StartupOutcome.Splash,
            ["Sprites/Items/lamp_icon.png: the image is 5000x2 pixels; images may be at most 4096 on a side"],
            () => Logic.Defs.ItemsCollection.GetItem("lamp")!.Sprite!.IsPlaceholder),
        ["templates: a piece's sprite broken"] = new(a => a.Write("Sprites/Level/star.png", "not a picture"), StartupOutcome.Splash,
            ["Sprites/Level/star.png: not a readable image", "referenced from Templates/Pieces/Star.json", "a placeholder is drawn"],
            () => Logic.Defs.GameSettings.Planets.All(p => p.Levels.All(l => l is not null))),
        ["replicas: an unknown trigger"] = new(a => Edit(a, Replicas, @"""TriggerType"": ""MainScreenIdle""", "\"TriggerType\": \"Sneeze\""), StartupOutcome.Splash,
            [Replicas + " line 9: Replicas[0].TriggerType: unknown ReplicaTriggerType \"Sneeze\"", "the default MainScreenIdle is used"]),
        ["replicas: a line naming no item"] = new(a => Edit(a, Replicas, @"""String"": ""lamp""", "\"String\": \"lampp\""), StartupOutcome.Splash,
            [Replicas + " line 13: Replicas[4].TriggerData.String: no item has the id 'lampp'; replica 'item_lamp' is left out"],
            () => Logic.Defs.Replicas.Replicas.All(r => r.Id != "item_lamp")),
        ["table: missing"] = new(a => a.Delete(Table), StartupOutcome.ErrorScreen, ["Localization.txt: the translation table is missing"]),
        ["table: empty"] = new(a => a.Write(Table, ""), StartupOutcome.ErrorScreen, ["Localization.txt: the table is empty"]),
        ["table: a row without its Russian"] = new(a => Edit(a, Table, @"\|Магазин", ""), StartupOutcome.Splash,
            ["Localization.txt line", "key 'ui.button.shop' has 1 texts", "left out"], () => LocalizationManager.Localize("ui.button.play") != "ui.button.play"),
        ["table: a byte that is not UTF-8"] = new(a => a.Write(Table, Replace(a.ReadBytes(Table), "Забрать", [0xD0, 0xFF])), StartupOutcome.Splash,
            ["Localization.txt line 5: it holds bytes that are not UTF-8; the row is left out"]),
        ["table: a 1 MB line"] = new(a => a.Write(Table, a.ReadText(Table) + "huge|" + new string('x', 1 << 20) + "|y\n"), StartupOutcome.Splash,
            ["characters long, more than the 4000 allowed"]),
        ["table: no English column"] = new(a => a.Write(Table, Regex.Replace(a.ReadText(Table), @"^([^|\n]*)\|[^|\n]*", "$1", RegexOptions.Multiline)), StartupOutcome.Splash,
            ["Language not found: English; the table has no English either, so the keys are shown"]),
        ["table: a language twice"] = new(a => Edit(a, Table, @"^key\|English\|Russian", "key|English|English"), StartupOutcome.Splash,
            ["Localization.txt line 1: language 'English' stands twice in the header; the later column is left out"]),
        ["fonts: not JSON"] = new(a => Cut(a, Fonts, 90), StartupOutcome.Splash, [Fonts + " line", "not valid JSON"]),
        ["fonts: a font file broken"] = new(a => a.Write("Fonts/DejaVuSans-Bold.ttf", "not a font"), StartupOutcome.Splash,
            ["Fonts/DejaVuSans-Bold.ttf", "referenced from " + Fonts + " line 5: Fonts[1].Font"]),
        ["fonts: the default font broken"] = new(a => a.Write("Fonts/NotoSans-Bold.ttf", new byte[3000]), StartupOutcome.Splash, ["Fonts/NotoSans-Bold.ttf"]),
        ["tutorial: a trigger broken"] = new(a => a.Write("Tutorial/Triggers/FirstStarCollected.json", "{ \"type\": \"Fireworks\" }"), StartupOutcome.Splash,
            ["Tutorial/Triggers/FirstStarCollected.json line 1: type: unknown type \"Fireworks\"", "Tutorial step FirstStar is skipped"],
            () => UI.TutorialStep.IsCompleted("FirstStar")), // so the star gift that waits on it still shows
        ["ship: broken"] = new(a => Cut(a, "Templates/Ship.json", 40), StartupOutcome.ErrorScreen, ["Templates/Ship.json line"]),
        ["music: broken"] = new(a => a.Write("Audio/Music/main.wav", "not music"), StartupOutcome.Splash, ["Audio/Music/main.wav"]),
        ["ads: a key of the wrong kind"] = new(a => Edit(a, "Configs/Ads.json", @"""3f9a[0-9a-f]*""", "48"), StartupOutcome.Splash,
            ["Configs/Ads.json line 3: AppodealAppKey: expected a string, found the number 48"]),
    };

    /// <summary>
    /// Only the keys go to xUnit: a string is easy to show and to tell apart in a test list, while
    /// Damage is private and holds delegates, so it could not stand in a public test method's
    /// signature.
    /// </summary>
    public static TheoryData<string> Names => new(cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_damaged_asset_is_reported_by_file_and_field_and_the_game_starts_or_says_why_it_cannot(string name)
    {
        var damage = cases[name];
        // The damage is applied inside the try, so the copy is restored even when the damage
        // itself, the run or an assertion throws. Tests of one class run one after another, so two
        // damages never overlap.
        try
        {
            damage.Apply(assets.Copy);
            var result = StartupProbe.Run(assets.Copy.Root, walk: true);
            // Joined into one text so that the fragments of a case may come from different
            // messages; the whole log also goes into each failure message.
            var log = string.Join("\n", result.Errors);
            Assert.True(result.Outcome == damage.Outcome, $"{result.Outcome} ({result.Abort})\n{log}");
            foreach (var expected in damage.Errors) Assert.True(log.Contains(expected), $"missing: {expected}\n{log}");
            // Has to come after the run: the checks read static state such as Logic.Defs and
            // LocalizationManager, which holds what that start loaded.
            if (damage.LeftOut is { } leftOut) Assert.True(leftOut(), "what should be left out is not\n" + log);
        }
        finally { assets.Copy.Restore(); }
    }

    [Fact]
    public void The_shipped_assets_start_and_play_without_a_single_error()
    {
        // The theory tolerates messages it does not expect, so only this test notices an error
        // that the shipped assets cause by themselves.
        var result = StartupProbe.Run(assets.Copy.Root, walk: true);
        Assert.Equal(StartupOutcome.Splash, result.Outcome);
        Assert.Empty(result.Errors);
    }

    /// <summary>
    /// Replaces every match, not just the first, so a pattern must be narrow enough for the place
    /// it means. ^ and $ match at line ends too, and a $ in the replacement has its regex meaning.
    /// To drop a field and keep the JSON valid, the pattern must take its comma along, as the one
    /// for DailyGiftCooldown does.
    /// </summary>
    static void Edit(AssetsCopy a, string file, string pattern, string replacement)
    {
        var text = a.ReadText(file);
        var edited = Regex.Replace(text, pattern, replacement, RegexOptions.Multiline);
        // A pattern that no longer fits the shipped file would leave it undamaged; this stops the
        // case here, rather than at a puzzling mismatch after the run.
        Assert.NotEqual(text, edited);
        a.Write(file, edited);
    }

    /// <summary>
    /// Keeps the first length bytes, so 400 leaves bytes 0 to 399. The count is in bytes, not
    /// characters, and a file shorter than length makes the slice throw.
    /// </summary>
    static void Cut(AssetsCopy a, string file, int length) => a.Write(file, a.ReadBytes(file)[..length]);

    /// <summary>
    /// Works on bytes because invalid UTF-8 cannot be written by way of a string. Only the first
    /// occurrence is replaced, and the result is a new array. Example: 'Забрать' is 7 letters of 2
    /// bytes each, so putting 2 bytes in its place makes the file 12 bytes shorter.
    /// </summary>
    static byte[] Replace(byte[] bytes, string text, byte[] with)
    {
        var find = Encoding.UTF8.GetBytes(text);
        int at = bytes.AsSpan().IndexOf(find);
        // IndexOf gives -1 when the text is absent, which would make the slices below meaningless.
        Assert.True(at >= 0);
        return [.. bytes[..at], .. with, .. bytes[(at + find.Length)..]];
    }
}
