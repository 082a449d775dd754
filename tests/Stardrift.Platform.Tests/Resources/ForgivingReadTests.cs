/*
 * Exercises reads that survive faults. LoadForgiving returns the object together with a report: a
 * bad field or element becomes an entry in Problems and the object still arrives, whereas a file
 * that can't be read at all returns null and sets Unreadable. LoadOrReport takes the other route,
 * writing the fault to the loader's Log and returning a placeholder or null. The last two tests
 * cover plain Load, on text with invalid bytes and on data files beyond the size or depth limit.
 * Fixtures come from AssetsFixture, or from a temporary folder where the file is too big to keep.
 */
using Stardrift.Platform.App;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.Resources;

/// <summary>The forgiving read carries on past each fault: the fault is reported with its file, line and field and
/// what was done about it, and the rest of the file is read as usual.</summary>
public class ForgivingReadTests
{
    /// <summary>
    /// The expected text starts at the file name, and the test puts "Configs/Broken/" in front to
    /// compare the whole message. The part after the last semicolon is the outcome, which the
    /// strict Load leaves out of its own message.
    /// </summary>
    [Theory]
    [InlineData("Configs/Broken/wrong-type", "wrong-type.json line 3: Speed: expected a number, found the string \"fast\"; the default 2.5 is used")]
    [InlineData("Configs/Broken/not-whole", "not-whole.json line 2: Lives: expected a whole number, found the number 2.5; the default 3 is used")]
    [InlineData("Configs/Broken/bad-enum", "bad-enum.json line 5: Planets[1].Theme: unknown Theme \"Lava\" (known: Ice, Desert, Jungle); the default Desert is used")]
    [InlineData("Configs/Broken/wrong-case", "wrong-case.json line 2: lives: unknown field \"lives\" on GameSettings (did you mean \"Lives\"?); ignored")]
    [InlineData("Configs/Broken/dangling", "dangling.json line 4: Planets[1].Icon: no resource \"Sprites/nope\"; a placeholder is drawn")]
    [InlineData("Configs/Broken/unknown-type", "unknown-type.json line 3: Unlock.type: unknown type \"Wizardry\" for Condition (known: AllOf, StarsCollected); the default (none) is used")]
    public void A_bad_field_keeps_its_default_with_one_fault_that_names_file_line_field_and_outcome(string path, string expected)
    {
        var settings = AssetsFixture.Loader().LoadForgiving<GameSettings>(path, out var report);
        Assert.NotNull(settings);
        Assert.Equal("Configs/Broken/" + expected, Assert.Single(report.Problems).Message);
        Assert.False(report.Unreadable);
        var defaults = new GameSettings();
        // Holds in all six cases, also where the fault lies elsewhere, so no fixture may set Lives
        // or Speed to a valid value other than the default.
        Assert.Equal((defaults.Lives, defaults.Speed), (settings.Lives, settings.Speed));
        // Desert is the default of PlanetConfig.Theme but not the first enum member, so a field
        // wrongly reset to zero would show up as Ice.
        if (settings.Planets.Length == 2) Assert.Equal(Theme.Desert, settings.Planets[1].Theme);
        if (path.EndsWith("dangling", StringComparison.Ordinal)) Assert.True(settings.Planets[1].Icon!.IsPlaceholder);
    }

    [Fact]
    public void A_bad_element_is_left_out_and_a_null_where_none_is_allowed_keeps_the_default()
    {
        var settings = AssetsFixture.Loader().LoadForgiving<GameSettings>("Configs/Broken/bad-elements", out var report)!;
        // The file has four elements and the two bad ones are dropped, so the good ones close up:
        // "c" moves from index 3 to index 1.
        Assert.Equal(["a", "c"], settings.Planets.Select(p => p.Name));
        Assert.Equal(2, settings.Waves.Count);
        Assert.Equal("Stardrift", settings.Title);
        // Compared as a sequence, so the faults must be reported in file order as well as with
        // these words.
        Assert.Equal(
        [
            "Configs/Broken/bad-elements.json line 2: Planets[1]: expected an object or a resource path for a PlanetConfig, found the number 5; left out",
            "Configs/Broken/bad-elements.json line 2: Planets[2]: expected an object or a resource path for a PlanetConfig, found null; left out",
            "Configs/Broken/bad-elements.json line 3: Waves[1]: expected an array, found the string \"x\"; left out",
            "Configs/Broken/bad-elements.json line 4: Title: expected a string, found null; the default \"Stardrift\" is used",
        ], report.Problems.Select(p => p.Message));
        // The report remembers paths by object, not by position in the finished array; counting in
        // the array would give Planets[1].
        Assert.Equal("Planets[3]", report.PathOf(settings.Planets[1])); // where "c" stood in the file
    }

    [Theory]
    [InlineData("Configs/Broken/syntax", "syntax.json line 3, position 3: not valid JSON")]
    [InlineData("Configs/Nope", "Configs/Nope.json: no resource \"Configs/Nope\"")]
    [InlineData("../outside", "refused resource path")]
    public void A_file_that_cannot_be_read_at_all_gives_nothing_and_says_why(string path, string expected)
    {
        Assert.Null(AssetsFixture.Loader().LoadForgiving<GameSettings>(path, out var report));
        Assert.True(report.Unreadable);
        Assert.Contains(expected, Assert.Single(report.Problems).Message);
    }

    [Fact]
    public void Load_or_report_gives_the_placeholder_for_a_broken_sprite_and_logs_it_once()
    {
        var log = new MemoryLog();
        var loader = AssetsFixture.Loader();
        // Set before the first load, because LoadOrReport has no report to hand back and the log
        // is where its faults can be seen.
        loader.Log = log;
        Assert.Same(Sprite.Placeholder, loader.LoadOrReport<Sprite>("Sprites/Broken/notpng"));
        Assert.Same(Sprite.Placeholder, loader.LoadOrReport<Sprite>("Sprites/Broken/notpng"));
        Assert.Null(loader.LoadOrReport<TextAsset>("Nope"));
        // Three calls leave two entries: one for the sprite, whose second load stays silent, and
        // one for the missing text.
        Assert.Equal(2, log.Errors.Count);
        Assert.StartsWith("Sprites/Broken/notpng.png: not a readable image", log.Errors[0]);
        Assert.EndsWith("; a placeholder is drawn", log.Errors[0]);
    }

    [Fact]
    public void Text_that_is_not_utf8_reads_with_the_bad_lines_named()
    {
        var text = AssetsFixture.Loader().Load<TextAsset>("Text/not-utf8");
        // Lines count from 1, and the undecodable byte sits in the second one; it reads as U+FFFD
        // while its neighbours stay intact.
        Assert.Equal([2], text.InvalidLines);
        Assert.StartsWith("good\nbad \uFFFD here\ngood again", text.Text);
    }

    [Fact]
    public void Data_files_too_large_or_nested_too_deep_fail_at_once_with_a_clear_error()
    {
        using var temp = new TempFolder();
        // 5 << 20 is 5,242,880 characters, which puts the file above the 4 MB limit whatever its
        // JSON says.
        File.WriteAllText(temp.File("big.json"), "{\"Title\": \"" + new string('x', 5 << 20) + "\"}");
        File.WriteAllText(temp.File("deep.json"), "{\"Waves\": " + new string('[', 100_000) + "}");
        var loader = new ResourceLoader(temp.Path);
        Assert.Contains("big.json: the file holds 5 MB; a file of this kind may hold at most 4 MB",
            Assert.Throws<ResourceException>(() => loader.Load<GameSettings>("big")).Message);
        // The prefix {"Waves": with its space takes 10 characters and the object is depth 1, so 63
        // brackets reach depth 64 and the 64th, at position 10 + 64 = 74, goes over.
        Assert.Contains("deep.json line 1, position 74: not valid JSON: The maximum configured depth of 64 has been exceeded",
            Assert.Throws<ResourceException>(() => loader.Load<GameSettings>("deep")).Message);
    }
}
