/*
 * Turns a settings snapshot into the bytes of the settings file and back. Serialize sorts the
 * snapshot, has SettingsDigest hash it, then writes version, checksum and values. Parse works down
 * through ReadStore, ReadValue and ReadKind, then hashes what it read to check the stored
 * checksum. WriteValues feeds both the file and the hash, so changing how it writes a value makes
 * existing files that hold such a value fail their checksum. Bad content leaves Parse as a
 * FormatException, which the loader catches to fall back to the backup.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Stardrift.Platform.Storage;

/// <summary>
/// The settings file format, UTF-8 JSON in the invariant culture, keys sorted:
/// {"version":1,"sha256":"…","values":{"lives":{"int":3},"volume":{"float":0.8},"name":{"string":"Ann"}}}.
/// Finite floats are JSON numbers in their shortest round-trip form; NaN and the infinities are the strings
/// "NaN", "Infinity" and "-Infinity", which JSON numbers cannot hold. The checksum (<see cref="SettingsDigest"/>)
/// was added later: a file without one is read as before, a file whose checksum does not match is damaged.
/// </summary>
internal static class SettingsJson
{
    /// <summary>
    /// ReadStore refuses any other number, so raising this alone turns every existing file into a
    /// damaged one.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// SettingsDigest reuses the encoder but not the indentation: another encoder can change the
    /// checksum of escaped text, while re-indenting a file does not.
    /// </summary>
    internal static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, // the file stays readable with non-Latin text
    };

    public static byte[] Serialize(KeyValuePair<string, SettingValue>[] snapshot)
    {
        // Sorts the caller's array in place. This must come before the digest is taken, because
        // ReadStore hashes the values in file order.
        Array.Sort(snapshot, (a, b) => string.CompareOrdinal(a.Key, b.Key));
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteString(SettingsDigest.PropertyName, SettingsDigest.Of(snapshot));
            w.WritePropertyName("values");
            WriteValues(w, snapshot);
            w.WriteEndObject();
        }
        // Read only after the using block, since disposing the writer flushes its last bytes into
        // the buffer.
        return buffer.ToArray();
    }

    internal static void WriteValues(Utf8JsonWriter w, IReadOnlyList<KeyValuePair<string, SettingValue>> values)
    {
        w.WriteStartObject();
        foreach (var (key, value) in values)
        {
            w.WriteStartObject(key);
            switch (value.Kind)
            {
                case SettingKind.Int:
                    w.WriteNumber("int", value.Int);
                    break;
                // WriteNumber throws on NaN and the infinities, so the finite case stands first
                // and the rest go out as strings.
                case SettingKind.Float when float.IsFinite(value.Float):
                    w.WriteNumber("float", value.Float);
                    break;
                case SettingKind.Float:
                    w.WriteString("float", NonFiniteName(value.Float));
                    break;
                default:
                    w.WriteString("string", value.String);
                    break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    /// <summary>Reads a whole settings file; throws <see cref="FormatException"/> saying what is wrong.</summary>
    public static List<KeyValuePair<string, SettingValue>> Parse(ReadOnlyMemory<byte> bytes, SettingsSchema schema)
    {
        // JsonDocument rejects a byte order mark in a byte buffer, and a text editor may have
        // added one.
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (bytes.Span.StartsWith(bom))
            bytes = bytes[bom.Length..];
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            return ReadStore(doc.RootElement, schema);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON: {e.Message}", e);
        }
        catch (InvalidOperationException e) // a key or text that is not valid UTF-8
        {
            throw new FormatException($"not valid text: {e.Message}", e);
        }
    }

    private static List<KeyValuePair<string, SettingValue>> ReadStore(JsonElement root, SettingsSchema schema)
    {
        // TryGetProperty throws InvalidOperationException on a non-object, which Parse would
        // misreport as invalid text.
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("the top level is not an object");
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int v))
            throw new FormatException("no version number");
        if (v != Version)
            throw new FormatException($"unsupported version {v}");
        if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            throw new FormatException("no \"values\" object");

        // A list keeps file order and repeated keys, so the digest covers both; of repeated keys,
        // the table keeps the last.
        var result = new List<KeyValuePair<string, SettingValue>>();
        foreach (var entry in values.EnumerateObject())
            result.Add(new(entry.Name, ReadValue(entry, schema)));
        // Hashes the parsed values rather than the raw bytes, so 0.80 edited to 0.8 under a float
        // still matches, but 0.9 does not.
        if (root.TryGetProperty(SettingsDigest.PropertyName, out var digest)
            && (digest.ValueKind != JsonValueKind.String || digest.GetString() != SettingsDigest.Of(result)))
            throw new FormatException("its checksum does not match its contents");
        return result;
    }

    private static SettingValue ReadValue(JsonProperty entry, SettingsSchema schema)
    {
        if (entry.Value.ValueKind != JsonValueKind.Object)
            throw new FormatException($"value of \"{entry.Name}\" is not an object");
        using var fields = entry.Value.EnumerateObject();
        if (!fields.MoveNext())
            throw new FormatException($"value of \"{entry.Name}\" is empty");
        var field = fields.Current;
        if (fields.MoveNext())
            throw new FormatException($"value of \"{entry.Name}\" has more than one kind");

        var value = ReadKind(entry.Name, field);
        // KindOf gives null for a key the schema does not name, and the check is skipped. With
        // "volume" declared a float, {"int":1} is refused.
        if (schema.KindOf(entry.Name) is { } expected && expected != value.Kind)
            throw new FormatException($"\"{entry.Name}\" holds {Name(value.Kind)} where {Name(expected)} belongs");
        return value;
    }

    private static SettingValue ReadKind(string key, JsonProperty field)
    {
        var token = field.Value;
        // A failed guard falls through to the default: 3.5 or 3000000000 under "int" is an error,
        // never rounded or cut.
        switch (field.Name)
        {
            case "int" when token.ValueKind == JsonValueKind.Number && token.TryGetInt32(out int i):
                return SettingValue.FromInt(i);
            case "float" when token.ValueKind == JsonValueKind.Number && token.TryGetSingle(out float f):
                return SettingValue.FromFloat(f);
            case "float" when token.ValueKind == JsonValueKind.String && IsNonFinite(token.GetString(), out float nf):
                return SettingValue.FromFloat(nf);
            case "string" when token.ValueKind == JsonValueKind.String:
                return SettingValue.FromString(token.GetString()!);
            default:
                throw new FormatException($"value of \"{key}\" is not a valid int, float or string");
        }
    }

    private static string Name(SettingKind kind) => kind switch
    {
        SettingKind.Int => "an int",
        SettingKind.Float => "a float",
        _ => "a string",
    };

    /// <summary>
    /// Expects a non-finite value; a finite one would be named as an infinity.
    /// </summary>
    private static string NonFiniteName(float value) =>
        float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity";

    /// <summary>
    /// Unknown text, null or another casing such as "nan" maps to 0, which is finite, so the result
    /// is false.
    /// </summary>
    private static bool IsNonFinite(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return !float.IsFinite(value);
    }
}
