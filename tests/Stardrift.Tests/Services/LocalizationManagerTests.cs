/*
 * Checks lookup, formatting and fallback in LocalizationManager on a small table that the
 * constructor reads straight into its static Dictionary. xUnit creates the class anew for each
 * test, so a fresh fixture is built and the table read again every time.
 */
using Stardrift.Services;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Services;

[Collection(StaticStateCollection.Name)]
public class LocalizationManagerTests : IDisposable
{
    readonly LogicFixture fixture = new();

    public LocalizationManagerTests() =>
        LocalizationTable.Read("key|English|Russian\nhi|Hello {0}|Привет {0}\nplain|Plain|Просто\nbad|Broken {1}|Сломано {1}", LocalizationManager.Dictionary);

    [Fact]
    public void Lookups_follow_the_language_and_a_missing_key_comes_back_as_itself()
    {
        Assert.Equal("Hello Ann", LocalizationManager.Localize("hi", "Ann"));
        int changes = 0;
        LocalizationManager.LocalizationChanged += () => changes++;
        LocalizationManager.Language = "Russian";
        // Assigning the language already in use raises the event as well, hence two changes.
        LocalizationManager.Language = "Russian";
        Assert.Equal(2, changes);
        Assert.Equal("Привет Аня", LocalizationManager.Localize("hi", "Аня"));
        Assert.Equal("no.such.key", LocalizationManager.Localize("no.such.key", 5));
    }

    [Fact]
    public void An_unknown_language_falls_back_to_english_with_one_error()
    {
        LocalizationManager.Language = "Klingon";
        Assert.Equal("Plain", LocalizationManager.Localize("plain"));
        // The repeated lookup shows that the fallback text keeps coming while the error is logged
        // only once.
        Assert.Equal("Plain", LocalizationManager.Localize("plain"));
        Assert.Single(fixture.Log.Errors, e => e.StartsWith("Language not found: Klingon"));
    }

    [Fact]
    public void A_text_whose_placeholders_do_not_fit_is_reported_once_and_returned_unformatted()
    {
        // One argument fills only {0}, so {1} has no value and the text comes back as written.
        Assert.Equal("Broken {1}", LocalizationManager.Localize("bad", 1));
        Assert.Equal("Broken {1}", LocalizationManager.Localize("bad", 1));
        Assert.Single(fixture.Log.Errors);
    }

    public void Dispose() => fixture.Dispose();
}
