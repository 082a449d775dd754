/*
 * Each test writes its own table and font collection to a temporary assets folder, starts a
 * headless host on that folder and looks texts up through LocalizationManager. Start returns the
 * host's log, where the tests count errors; lookups are repeated so that a second report would
 * show.
 */
using Stardrift.Core;
using Stardrift.Platform.App;
using Stardrift.Platform.Hosting;
using Stardrift.Services;
using Stardrift.Testing;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Services;

/// <summary>The tables read from files: a table that yields nothing is read and reported once (a lookup must not read
/// the file again and log again each time), an empty text shows its key, and a missing language says truthfully
/// what is shown in its place.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LocalizationReadTests : IDisposable
{
    readonly TempFolder assets = new();
    HeadlessHost? host;

    /// <summary>
    /// Writes the files before the host starts, then resets Logic and LocalizationManager so that
    /// no earlier table or language remains. The default font collection names a font that does not
    /// exist, so tests can also see how a failed font load is reported.
    /// </summary>
    MemoryLog Start(string table, string fonts = """{ "Fonts": [ { "Language": "English", "Font": "Fonts/none" } ] }""")
    {
        File.WriteAllText(assets.File("Localization.txt"), table);
        Directory.CreateDirectory(assets.File("Configs/Localization"));
        File.WriteAllText(assets.File("Configs/Localization/Fonts Collection.json"), fonts);
        host = new HeadlessHost(assetsRoot: assets.Path);
        Logic.Reset(host.Engine);
        LocalizationManager.Reset();
        return (MemoryLog)host.Log;
    }

    /// <summary>
    /// The cases are an empty file, a header that names no language, and a header with a language
    /// but no rows.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("key\na|A")]
    [InlineData("key|English\n")]
    public void A_table_that_yields_nothing_is_read_and_reported_once(string table)
    {
        var log = Start(table);
        for (int i = 0; i < 3; i++) Assert.Equal("ui.button.play", LocalizationManager.Localize("ui.button.play"));
        Assert.NotNull(LocalizationManager.TableFault);
        Assert.Single(log.Errors, e => e.StartsWith("Localization.txt", StringComparison.Ordinal));
        Assert.Single(log.Errors, e => e.Contains("Fonts[0].Font: no resource \"Fonts/none\""));
    }

    [Fact]
    public void An_empty_text_shows_its_key_and_is_reported_once()
    {
        var log = Start("key|English|Russian\nshop||Магазин\nplay|Play|Играть");
        Assert.Equal("shop", LocalizationManager.Localize("shop"));
        Assert.Equal("shop", LocalizationManager.Localize("shop"));
        Assert.Equal("Play", LocalizationManager.Localize("play"));
        Assert.Single(log.Errors, e => e == "Localization: the English text of 'shop' is empty; the key is shown");
        // One empty text is a problem of its row, so the table as a whole does not count as
        // faulty.
        Assert.Null(LocalizationManager.TableFault);
    }

    /// <summary>
    /// Without English there is nothing to fall back on, so the key "play" is shown; with it,
    /// Klingon gets the English "Play".
    /// </summary>
    [Theory]
    [InlineData("key|Russian\nplay|Играть", "English", "play", "Language not found: English; the table has no English either, so the keys are shown")]
    [InlineData("key|English\nplay|Play", "Klingon", "Play", "Language not found: Klingon; using English")]
    public void A_language_the_table_lacks_says_what_is_shown_instead(string table, string language, string shown, string error)
    {
        var log = Start(table);
        LocalizationManager.Language = language;
        Assert.Equal(shown, LocalizationManager.Localize("play"));
        Assert.Equal(shown, LocalizationManager.Localize("play"));
        Assert.Single(log.Errors, error);
        // Null in both cases: English has an entry whose resource is missing, and Klingon has no
        // entry.
        Assert.Null(LocalizationManager.GetFont());
        if (language != "English") Assert.Single(log.Errors, e => e.Contains($"no font for {language}; the default font is used"));
    }

    public void Dispose()
    {
        // Clears the statics while the host still exists, and removes the folder last because the
        // host's assets root lies in it. The host is null if a test never got through Start.
        LocalizationManager.Reset();
        host?.Dispose();
        assets.Dispose();
    }
}
