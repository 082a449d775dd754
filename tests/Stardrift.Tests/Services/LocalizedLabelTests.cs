using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Services;
using Stardrift.Tests.Core;

namespace Stardrift.Tests.Services;

/// <summary>Labels that follow the localization: a <see cref="LocalizedText"/> label on a table built here, and a
/// <see cref="FontChanger"/> label on the shipped font table (English: Noto Sans Bold, Russian: DejaVu Sans Bold).</summary>
[Collection(StaticStateCollection.Name)]
public sealed class LocalizedLabelTests : IDisposable
{
    readonly LogicFixture f = new();

    public void Dispose() => f.Dispose();

    Text Label<T>(Action<T>? setUp = null) where T : Component, new()
    {
        Text label = null!;
        f.Host.LoadScene("labels", scene =>
        {
            scene.CreateObject("Canvas", isUi: true).AddComponent<Canvas>();
            var obj = scene.CreateObject("Label", scene.Find("Canvas")!.Transform, isUi: true);
            label = obj.AddComponent<Text>();
            label.Font = Font("Fonts/DejaVuSans");
            var component = obj.AddComponent<T>();
            setUp?.Invoke(component);
        });
        f.Host.Step();
        return label;
    }

    FontAsset Font(string path) => f.Host.Engine.Resources.Load<FontAsset>(path);

    [Fact]
    public void A_localized_label_shows_its_key_in_the_language_and_refreshes_at_every_language_change_until_destroyed()
    {
        LocalizationTable.Read("key|English|Russian\nhi|Hello|Привет", LocalizationManager.Dictionary);
        var label = Label<LocalizedText>(t => t.LocalizationKey = "hi");
        Assert.Equal("Hello", label.Value);

        LocalizationManager.Language = "Russian";
        Assert.Equal("Привет", label.Value);
        label.Value = "stale";
        LocalizationManager.Language = "Russian"; // the same language still refreshes
        Assert.Equal("Привет", label.Value);

        label.GameObject.Destroy();
        f.Host.Step();
        LocalizationManager.Language = "English";
        Assert.Equal("Привет", label.Value);
    }

    [Theory]
    [InlineData("English", "Fonts/NotoSans-Bold", "Russian", "Fonts/DejaVuSans-Bold")]
    [InlineData("Russian", "Fonts/DejaVuSans-Bold", "English", "Fonts/NotoSans-Bold")]
    // No font for the language: the label keeps its own, and has it back after a language that had one.
    [InlineData("Klingon", "Fonts/DejaVuSans", "Russian", "Fonts/DejaVuSans-Bold")]
    [InlineData("Russian", "Fonts/DejaVuSans-Bold", "Klingon", "Fonts/DejaVuSans")]
    public void A_font_changer_gives_its_label_the_font_of_the_current_language_and_follows_every_switch(
        string language, string expected, string switchedTo, string expectedAfter)
    {
        LocalizationManager.Language = language;
        var label = Label<FontChanger>();
        Assert.Same(Font(expected), label.Font);

        LocalizationManager.Language = switchedTo;
        Assert.Same(Font(expectedAfter), label.Font);
        // A language without a font is reported once, however many labels ask.
        bool klingon = language == "Klingon" || switchedTo == "Klingon";
        Assert.Equal(klingon ? ["Configs/Localization/Fonts Collection.json: no font for Klingon; the default font is used"] : [], f.Log.Errors);
    }
}
