/*
 * Splits a string at its newlines, breaks paragraphs wider than the wrap width at spaces, and
 * measures the resulting lines. Build collects the lines, through Wrap where needed, and passes
 * them with their widths to the private constructor, which derives the total size. Both arrays
 * share one index and are not changed afterwards, so another text, font or width needs a new
 * layout.
 */
using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace Stardrift.Platform.UI;

/// <summary>A text broken into lines for one font size and wrap width, with each line's width. Built once and
/// cached by <see cref="FontAsset"/>, so drawing the same label frame after frame measures nothing.</summary>
public sealed class TextLayout
{
    readonly string[] lines;
    readonly float[] widths;

    TextLayout(SpriteFontBase font, string[] lines, float[] widths, float lineHeight)
    {
        Font = font;
        this.lines = lines;
        this.widths = widths;
        LineHeight = lineHeight;
        float widest = 0;
        foreach (var w in widths) widest = MathF.Max(widest, w);
        Size = new Vector2(widest, lineHeight * lines.Length);
    }

    public SpriteFontBase Font { get; }
    public float LineHeight { get; }
    public int LineCount => lines.Length;
    public Vector2 Size { get; }
    public string Line(int index) => lines[index];
    public float LineWidth(int index) => widths[index];

    internal static TextLayout Build(SpriteFontBase font, string text, float wrapWidth)
    {
        var result = new List<string>();
        foreach (var raw in text.Split('\n'))
        {
            var paragraph = raw.TrimEnd('\r');
            // An infinite width skips measuring; a paragraph that fits keeps its repeated spaces,
            // while Wrap collapses them.
            if (float.IsPositiveInfinity(wrapWidth) || Width(font, paragraph) <= wrapWidth) result.Add(paragraph);
            else Wrap(font, paragraph, wrapWidth, result);
        }
        var lineWidths = new float[result.Count];
        for (int i = 0; i < result.Count; i++) lineWidths[i] = Width(font, result[i]);
        return new TextLayout(font, result.ToArray(), lineWidths, font.LineHeight);
    }

    /// <summary>
    /// Greedy: at width 100, words of 60 and 30 with a 5-wide space share a line (95). A single
    /// word wider than the limit is not split and overflows.
    /// </summary>
    static void Wrap(SpriteFontBase font, string paragraph, float wrapWidth, List<string> into)
    {
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && Width(font, line + " " + word) > wrapWidth)
            {
                into.Add(line.ToString());
                line.Clear();
            }
            if (line.Length > 0) line.Append(' ');
            line.Append(word);
        }
        // Adds the last line, or an empty one for a paragraph of spaces, which keeps its height.
        into.Add(line.ToString());
    }

    static float Width(SpriteFontBase font, string s) => s.Length == 0 ? 0f : font.MeasureString(s).X;
}
