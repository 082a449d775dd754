using System.Text;

namespace Stardrift.Platform.Resources;

/// <summary>A text file (.txt) read as UTF-8, byte-order mark dropped.</summary>
public sealed class TextAsset(string name, string text)
{
    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public string Name { get; } = name;
    public string Text { get; } = text;

    public override string ToString() => $"TextAsset '{Name}'";

    internal static TextAsset Load(ResourceContext context)
    {
        var bytes = context.ReadAllBytes();
        var data = bytes.AsSpan();
        if (data.StartsWith(Encoding.UTF8.Preamble)) data = data[3..];
        try { return new TextAsset(context.Name, strictUtf8.GetString(data)); }
        catch (DecoderFallbackException e) { throw context.Error($"not valid UTF-8 text (byte {e.Index + bytes.Length - data.Length})", e); }
    }
}
