using System.Text;
using System.Text.Unicode;

namespace Stardrift.Platform.Resources;

/// <summary>A text file (.txt) read as UTF-8, byte-order mark dropped. Bytes that are not UTF-8 do not fail the
/// file: they read as U+FFFD, and <see cref="InvalidLines"/> says which lines hold them, so that a reader can leave
/// those lines out and keep the rest.</summary>
public sealed class TextAsset(string name, string text, IReadOnlyList<int>? invalidLines = null)
{
    /// <summary>Text files larger than this are refused unread.</summary>
    public const long MaxBytes = 8L << 20;

    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    static readonly UTF8Encoding lenientUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    public string Name { get; } = name;
    public string Text { get; } = text;
    /// <summary>1-based numbers of the lines (split at '\n') that held bytes which are not UTF-8, in order.</summary>
    public IReadOnlyList<int> InvalidLines { get; } = invalidLines ?? [];

    public override string ToString() => $"TextAsset '{Name}'";

    internal static TextAsset Load(ResourceContext context)
    {
        var data = context.ReadAllBytes(MaxBytes).AsSpan();
        if (data.StartsWith(Encoding.UTF8.Preamble)) data = data[3..];
        try { return new TextAsset(context.Name, strictUtf8.GetString(data)); }
        catch (DecoderFallbackException) { return new TextAsset(context.Name, lenientUtf8.GetString(data), InvalidLinesOf(data)); }
    }

    static List<int> InvalidLinesOf(ReadOnlySpan<byte> data)
    {
        var lines = new List<int>();
        int number = 1;
        while (true)
        {
            int end = data.IndexOf((byte)'\n');
            var line = end < 0 ? data : data[..end];
            if (!Utf8.IsValid(line)) lines.Add(number);
            if (end < 0) return lines;
            data = data[(end + 1)..];
            number++;
        }
    }
}
