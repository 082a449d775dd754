/*
 * Checks font measuring, line layout, label placement and the two ways a label's size adapts to
 * its box. The first tests call a FontAsset directly; the later ones put a Text in a UI fixture
 * and compare its layout or the labels recorded by a RecordingBatch. Font sizes on a Text are in
 * canvas units, and drawing happens at 2/3 pixel per unit, so 48 units are laid out at 32 pixels.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.UI;
using Stardrift.Testing;

namespace Stardrift.Platform.Tests.UI;

public class TextTests
{
    /// <summary>
    /// The file is read on first use and its bytes are then shared; Lazy's default mode runs the
    /// read once even when parallel tests ask for it together.
    /// </summary>
    static readonly Lazy<byte[]> notoBytes = new(() => File.ReadAllBytes(Path.Combine(AssetsLocator.Find(), "Fonts", "NotoSans-Regular.ttf")));

    /// <summary>A font of its own for each test: tests run in parallel and a font's glyph cache is not shared safely.</summary>
    internal static FontAsset Noto() => FontAsset.FromTtf("NotoSans", notoBytes.Value);

    [Fact]
    public void Measures_latin_and_cyrillic_without_a_graphics_device()
    {
        var font = Noto();
        float hello = font.Measure("Hello", 32).X;
        float privet = font.Measure("Привет", 32).X;
        float both = font.Measure("Hello Привет", 32).X;

        Assert.InRange(privet, 32 * 6 * 0.35f, 32 * 6 * 0.8f); // six real glyphs, not blanks
        // The joined string may exceed the sum of its words by at most half the font size, here 16
        // pixels.
        Assert.InRange(both, hello + privet, hello + privet + 32 * 0.5f); // plus one space
        Assert.Equal(font.GetFont(32).LineHeight, font.Measure("Hello Привет", 32).Y);
        // Doubling the size should about double the width; 1.8 leaves some slack instead of
        // demanding an exact ratio.
        Assert.True(font.Measure("Hello", 64).X > 1.8f * hello);
    }

    [Fact]
    public void Word_wrap_breaks_at_spaces_and_layouts_are_cached()
    {
        var font = Noto();
        // Wide enough for the longer word alone, but not for both words with a space, so exactly
        // one break is forced.
        float width = Math.Max(font.Measure("Hello", 32).X, font.Measure("Привет", 32).X) + 1;

        var layout = font.Layout("Hello Привет", 32, width);

        Assert.Equal(2, layout.LineCount);
        Assert.Equal(["Hello", "Привет"], [layout.Line(0), layout.Line(1)]);
        Assert.Equal(2 * layout.LineHeight, layout.Size.Y);
        // The same text, size and width must return the very same object, not just an equal
        // layout.
        Assert.Same(layout, font.Layout("Hello Привет", 32, width));
        // No width is given, so only newlines break the text, and the trailing one opens an empty
        // third line.
        Assert.Equal(3, font.Layout("one\ntwo\n", 32).LineCount);
    }

    [Fact]
    public void Unreadable_font_bytes_are_refused()
    {
        Assert.Throws<InvalidDataException>(() => FontAsset.FromTtf("junk", new byte[64]));
    }

    [Theory]
    [InlineData(UiAlignment.TopLeft, 0f, 1f)]
    [InlineData(UiAlignment.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(UiAlignment.BottomRight, 1f, 0f)]
    public void Label_is_placed_inside_its_rectangle_by_alignment(UiAlignment alignment, float fx, float fy)
    {
        Text label = null!;
        var font = Noto();
        using var world = new UiFixture(w =>
        {
            label = w.Box("label", null, new Vector2(960, 540), new Vector2(600, 200)).GameObject.AddComponent<Text>();
            label.Font = font;
            label.Value = "Hello Привет";
            label.FontSize = 48;
            label.Alignment = alignment;
        });
        var batch = new RecordingBatch();
        world.Ui.Draw(batch);

        var drawn = Assert.Single(batch.Labels);
        // Laying the text out at the pixel size gives the expected extent independently of what
        // the label drew.
        var pixels = font.Layout(label.Value, 32); // 48 canvas units at 2/3 pixel per unit
        float scale = 720f / 1080f;
        // The rectangle runs 660..1260 by 440..640 in canvas units.
        Assert.Equal((660 + 600 * fx) * scale, drawn.TopLeft.X + pixels.Size.X * fx, 2);
        // The point at fraction fy of the box's height must meet the same fraction of the text. Y
        // grows upwards and TopLeft is the text's top, so the height is subtracted: for
        // BottomRight, fy is 0 and the text's bottom lies at 440 * 2/3.
        Assert.Equal((440 + 200 * fy) * scale, drawn.TopLeft.Y - pixels.Size.Y * (1 - fy), 2);
        Assert.Equal("Hello Привет", drawn.Text);
    }

    [Theory]
    [InlineData(0f, 40f)]   // without a smallest size it stays at its size and runs out of the box
    [InlineData(16f, -1f)]  // it shrinks until it fits
    [InlineData(54f, 36f)]  // but never below the smallest size (54 canvas units, 36 pixels here)
    public void A_text_that_may_shrink_is_drawn_at_the_largest_size_that_fits_its_box(float minimum, float expectedPixels)
    {
        var font = Noto();
        Text text = null!;
        using var world = UiFixture.Started(w =>
        {
            text = w.CentredBox("label", null, new Vector2(600, 120)).GameObject.AddComponent<Text>();
            text.Font = font;
            text.FontSize = 60;
            text.MinFontSize = minimum;
            text.Value = "Configs/GameSettings.json line 7: field 'Planets' is not a list of planets";
        });

        // Full size is 60 * 2/3 = 40 pixels in a box of 400x80 pixels, so the long message has to
        // wrap, shrink or overflow.
        var layout = text.LayoutAt(UiFixture.PixelsPerUnit)!;
        var box = text.RectTransform.Rect.Scaled(UiFixture.PixelsPerUnit);
        bool fits = layout.Size.X <= box.Width && layout.Size.Y <= box.Height;
        // A negative expectation marks the case with no fixed answer: the size must be below 40
        // and the result must fit in both directions.
        if (expectedPixels < 0) Assert.True(fits && layout.Font.FontSize < 40f, $"{layout.Size} at {layout.Font.FontSize} px in {box}");
        else Assert.Equal(expectedPixels, layout.Font.FontSize);
        var batch = new RecordingBatch();
        world.Ui.Draw(batch);
        // A scale of 1 means the glyphs are drawn at the size they were laid out at, not stretched
        // to it. One label is recorded per line.
        Assert.All(batch.Labels, l => Assert.Equal(1f, l.Scale));
        Assert.Equal(layout.LineCount, batch.Labels.Count);
    }

    /// <summary>Labels grow with the text scale only as far as their rectangle holds the text, so a larger reading
    /// size cannot push text out of its box; a label that barely fits at its own size keeps it.</summary>
    [Theory]
    [InlineData("roomy", 1.5f, 48f * 1.5f)]
    [InlineData("roomy", 1.25f, 48f * 1.25f)]
    [InlineData("tight", 1.5f, 48f)]
    [InlineData("roomy", 1f, 48f)]
    public void Text_scale_enlarges_a_label_only_as_far_as_it_fits(string box, float textScale, float expected)
    {
        Text label = null!;
        var font = Noto();
        using var world = new UiFixture(w =>
        {
            // The tight box has only 4 units to spare in width, so 1.5 times the text cannot fit
            // and the label stays at 48.
            var size = box == "roomy" ? new Vector2(900, 300) : new Vector2(font.Measure("Settings", 48).X + 4, 70);
            label = w.Box("label", null, new Vector2(960, 540), size).GameObject.AddComponent<Text>();
            label.Font = font;
            label.Value = "Settings";
            label.FontSize = 48;
        });
        // The scale is set after the label exists, so a label already built has to pick it up.
        world.Ui.TextScale = textScale;

        Assert.Equal(expected, label.DrawnSize, 3);
        var measured = label.PreferredSize;
        var rect = label.RectTransform.Rect;
        Assert.True(measured.X <= rect.Width + 0.5f && measured.Y <= rect.Height + 0.5f, $"{measured} in {rect.Size}");
    }

    [Fact]
    public void A_wrapping_label_that_would_overflow_its_height_grows_part_way()
    {
        Text label = null!;
        var font = Noto();
        const string words = "Reduced motion keeps what the game needs and stills the rest";
        using var world = new UiFixture(w =>
        {
            // The box has 1.3 times the height the text wraps to at size 40. Full scaling to 60
            // would need more than that.
            float height = font.Measure(words, 40, 800).Y * 1.3f;
            label = w.Box("label", null, new Vector2(960, 540), new Vector2(800, height)).GameObject.AddComponent<Text>();
            label.Font = font;
            label.Value = words;
            label.FontSize = 40;
        });
        world.Ui.TextScale = 1.5f;

        // The lower bound rules out no growth at all, and the upper bound rules out the full 40 *
        // 1.5 = 60.
        Assert.InRange(label.DrawnSize, 40.5f, 59.5f);
        Assert.True(label.PreferredSize.Y <= label.RectTransform.Rect.Height + 0.5f);
    }
}
