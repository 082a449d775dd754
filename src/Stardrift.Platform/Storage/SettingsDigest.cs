using System.Security.Cryptography;
using System.Text.Json;

namespace Stardrift.Platform.Storage;

/// <summary>
/// The checksum written into a settings file: SHA-256 over the values in their compact JSON form, in file order.
/// A flipped bit that still leaves valid JSON (a key name, a digit) changes the values and so the checksum.
/// </summary>
internal static class SettingsDigest
{
    public const string PropertyName = "sha256";

    public static string Of(IReadOnlyList<KeyValuePair<string, SettingValue>> values)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = SettingsJson.WriterOptions.Encoder }))
            SettingsJson.WriteValues(w, values);
        return Convert.ToHexStringLower(SHA256.HashData(buffer.GetBuffer().AsSpan(0, (int)buffer.Length)));
    }
}
