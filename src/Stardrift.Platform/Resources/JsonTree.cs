using System.Text;
using System.Text.Json;

namespace Stardrift.Platform.Resources;

/// <summary>Parses a JSON file into <see cref="JsonItem"/>s with 1-based line and position for every value.
/// Designer files may hold comments and trailing commas; a byte-order mark is skipped.</summary>
internal static class JsonTree
{
    /// <summary>A data file larger than this is refused unread.</summary>
    public const long MaxBytes = 4L << 20;
    /// <summary>Objects and arrays nest at most this deep; deeper fails at once rather than recursing on.</summary>
    public const int MaxDepth = 64;

    static readonly JsonReaderOptions options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = MaxDepth,
    };

    public static JsonItem Parse(byte[] bytes, string file)
    {
        var data = bytes.AsSpan();
        if (data.StartsWith(Encoding.UTF8.Preamble)) data = data[3..];
        var lines = new LineMap(data);
        var reader = new Utf8JsonReader(data, options);
        try
        {
            if (!reader.Read()) throw new ResourceException(file, "the file holds no JSON value", 1, 1);
            var root = ReadValue(ref reader, lines, file);
            reader.Read(); // throws on anything but whitespace and comments after the value
            return root;
        }
        catch (JsonException e)
        {
            // The reader counts lines and bytes from 0 and appends them to its message; say it our way.
            var message = e.Message;
            int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
            if (cut > 0) message = message[..cut];
            int line = (int)(e.LineNumber ?? 0) + 1;
            int column = (int)(e.BytePositionInLine ?? 0) + 1;
            throw new ResourceException(file, $"not valid JSON: {message}", line, column, showColumn: true, inner: e);
        }
        catch (InvalidOperationException e) when (e.InnerException is DecoderFallbackException)
        {
            // A string holding bytes that are not UTF-8: the reader only notices when the string is taken.
            var (line, column) = lines.At((int)Math.Min(reader.TokenStartIndex, data.Length));
            throw new ResourceException(file, "a string holds bytes that are not UTF-8", line, column, showColumn: true, inner: e);
        }
    }

    static JsonItem ReadValue(ref Utf8JsonReader reader, LineMap lines, string file)
    {
        var (line, column) = lines.At((int)reader.TokenStartIndex);
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var obj = new JsonItem(JsonValueKind.Object, line, column);
                while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
                {
                    var (nameLine, nameColumn) = lines.At((int)reader.TokenStartIndex);
                    var name = reader.GetString()!;
                    if (obj.Find(name) is not null)
                        throw new ResourceException(file, $"\"{name}\" appears twice in one object", nameLine, nameColumn);
                    reader.Read();
                    obj.Members.Add(new JsonMember(name, nameLine, nameColumn, ReadValue(ref reader, lines, file)));
                }
                return obj;
            case JsonTokenType.StartArray:
                var array = new JsonItem(JsonValueKind.Array, line, column);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    array.Items.Add(ReadValue(ref reader, lines, file));
                return array;
            case JsonTokenType.String:
                return new JsonItem(JsonValueKind.String, line, column) { Text = reader.GetString() };
            case JsonTokenType.Number:
                return new JsonItem(JsonValueKind.Number, line, column) { Text = Encoding.UTF8.GetString(reader.ValueSpan) };
            case JsonTokenType.True:
                return new JsonItem(JsonValueKind.True, line, column);
            case JsonTokenType.False:
                return new JsonItem(JsonValueKind.False, line, column);
            default:
                return new JsonItem(JsonValueKind.Null, line, column);
        }
    }

    /// <summary>Byte offsets of line starts, to turn a token's offset into a line and a character position.</summary>
    readonly ref struct LineMap
    {
        readonly ReadOnlySpan<byte> data;
        readonly List<int> starts;

        public LineMap(ReadOnlySpan<byte> data)
        {
            this.data = data;
            starts = [0];
            for (int i = 0; i < data.Length; i++)
                if (data[i] == (byte)'\n') starts.Add(i + 1);
        }

        public (int line, int column) At(int offset)
        {
            int index = starts.BinarySearch(offset);
            if (index < 0) index = ~index - 1;
            int column = Encoding.UTF8.GetCharCount(data[starts[index]..offset]) + 1;
            return (index + 1, column);
        }
    }
}
