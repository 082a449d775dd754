/*
 * Checks that SettingsJson.Parse returns exactly what was written or throws a FormatException. One
 * test flips each bit of a serialized file in turn and counts the outcomes; the other feeds in
 * handwritten JSON with a bad checksum, version or kind of value. Both parse with the same Schema,
 * which says which keys must hold ints.
 */
using System.Text;
using Stardrift.Platform.Storage;

namespace Stardrift.Platform.Tests.Storage;

public class SettingsChecksumTests
{
    /// <summary>
    /// One key is declared by its full name, the others by how they start, so
    /// PlanetProgress_Verdant and PlanetProgress_Ice both fall under the int rule.
    /// </summary>
    private static readonly SettingsSchema Schema = new SettingsSchema().Ints("ConsumableStars").IntsStartingWith("PlanetProgress_");

    // Every single-bit flip of a real file either makes it unreadable (a FormatException, never another exception)
    // or leaves exactly the values that were written: no flip silently changes a key or a value.
    [Fact]
    public void NoSingleBitFlipIsReadAsOtherValues()
    {
        KeyValuePair<string, SettingValue>[] written =
        [
            new("ConsumableStars", SettingValue.FromInt(77)),
            new("PlanetProgress_Verdant", SettingValue.FromInt(3)),
            new("volume", SettingValue.FromFloat(0.8f)),
            new("FirstGameLaunch", SettingValue.FromString("2026-03-06T14:00:00.0000000Z")),
        ];
        byte[] file = SettingsJson.Serialize(written);
        int rejected = 0, unchanged = 0;

        for (int bit = 0; bit < file.Length * 8; bit++)
        {
            // Flipping a copy keeps the file good for the next round, so each try differs from it
            // by one bit.
            byte[] flipped = (byte[])file.Clone();
            // Bit 13, for example, is bit 5 of byte 1, as 13 / 8 = 1 and 13 % 8 = 5.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            List<KeyValuePair<string, SettingValue>> read;
            try
            {
                read = SettingsJson.Parse(flipped, Schema);
            }
            catch (FormatException)
            {
                rejected++;
                continue;
            }
            Assert.True(written.SequenceEqual(read), $"flipping bit {bit % 8} of byte {bit / 8} gave other values:\n{Encoding.UTF8.GetString(flipped)}");
            unchanged++;
        }

        // Only flips in the checksum's own name leave a file that reads as one written before checksums.
        Assert.InRange(unchanged, 1, SettingsDigest.PropertyName.Length * 8);
        // More than seven in eight flips must be refused.
        Assert.True(rejected > file.Length * 7);
    }

    [Theory]
    [InlineData("""{"version":1,"sha256":5,"values":{}}""", "checksum")]
    [InlineData("""{"version":1,"sha256":"00","values":{}}""", "checksum")]
    [InlineData("""{"version":"1","values":{}}""", "version")]
    [InlineData("""{"version":null,"values":{}}""", "version")]
    [InlineData("""{"version":1.5,"values":{}}""", "version")]
    [InlineData("""{"version":1,"values":{"ConsumableStars":{"string":"500"}}}""", "\"ConsumableStars\" holds a string where an int belongs")]
    [InlineData("""{"version":1,"values":{"PlanetProgress_Ice":{"float":2}}}""", "\"PlanetProgress_Ice\" holds a float where an int belongs")]
    public void AFileOfTheWrongShapeIsRejectedSayingWhy(string json, string reason)
    {
        var e = Assert.Throws<FormatException>(() => SettingsJson.Parse(Encoding.UTF8.GetBytes(json), Schema));
        Assert.Contains(reason, e.Message);
    }
}
