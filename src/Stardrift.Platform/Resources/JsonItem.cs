using System.Globalization;
using System.Text.Json;

namespace Stardrift.Platform.Resources;

/// <summary>A parsed JSON value that remembers where it stood in its file, so that a fault found while reading it
/// into game data can name the line. Built by <see cref="JsonTree"/>.</summary>
internal sealed class JsonItem
{
    public JsonItem(JsonValueKind kind, int line, int column)
    {
        Kind = kind;
        Line = line;
        Column = column;
    }

    public JsonValueKind Kind { get; }
    public int Line { get; }
    public int Column { get; }

    /// <summary>The text of a string, or the literal text of a number.</summary>
    public string? Text { get; init; }
    public List<JsonMember> Members { get; } = new();
    public List<JsonItem> Items { get; } = new();

    public bool IsNull => Kind == JsonValueKind.Null;
    public bool IsTrue => Kind == JsonValueKind.True;

    public JsonMember? Find(string name)
    {
        foreach (var m in Members)
            if (m.Name == name) return m;
        return null;
    }

    public double AsDouble() => double.Parse(Text!, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>What the value is, in the words of an error message ("a string", "an object").</summary>
    public string Describe() => Kind switch
    {
        JsonValueKind.String => $"the string \"{Text}\"",
        JsonValueKind.Number => $"the number {Text}",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => Items.Count == 1 ? "an array of 1 item" : $"an array of {Items.Count} items",
        _ => "an object",
    };
}

/// <summary>One "name": value pair of an object; the name's own line is where an unknown field is reported.</summary>
internal sealed record JsonMember(string Name, int Line, int Column, JsonItem Value);
