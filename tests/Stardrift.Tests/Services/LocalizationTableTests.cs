using Stardrift.Services;

namespace Stardrift.Tests.Services;

public class LocalizationTableTests
{
    static Dictionary<string, Dictionary<string, string>> Read(string text)
    {
        var d = new Dictionary<string, Dictionary<string, string>>();
        LocalizationTable.Read(text, d);
        return d;
    }

    [Fact]
    public void Blank_lines_anywhere_are_skipped_header_names_are_trimmed_and_texts_are_kept_exactly()
    {
        var d = Read("\n\nkey| English |Russian \n\nhi| Hello | Привет\n\n");
        Assert.Equal(["English", "Russian"], d.Keys);
        Assert.Equal(" Hello ", d["English"]["hi"]);
        Assert.Equal(" Привет", d["Russian"]["hi"]);
    }

    [Theory]
    [InlineData("key|English|Russian\r\nhi|Hello|Привет\r\n")]
    [InlineData("key|English|Russian\nhi|Hello|Привет\n \n\r\n\t\n")]
    public void Crlf_files_read_as_lf_and_white_space_lines_are_blank(string text)
    {
        var d = Read(text);
        Assert.Equal("Привет", d["Russian"]["hi"]);
        Assert.Single(d["Russian"]);
    }

    [Fact]
    public void Extra_fields_are_ignored_and_a_short_row_stops_the_reading_keeping_what_came_before()
    {
        var d = new Dictionary<string, Dictionary<string, string>>();
        var e = Assert.Throws<FormatException>(() => LocalizationTable.Read("key|English|Russian\na|A|А|extra\nb|B\nc|C|Ц", d));
        Assert.Contains("line 3", e.Message);
        Assert.Equal("A", d["English"]["a"]);
        Assert.False(d["English"].ContainsKey("c"));
    }

    [Theory]
    [InlineData("key|English|English\na|A|A", "language 'English' stands twice")]
    [InlineData("key|English\na|A\na|B", "key 'a' stands in two rows")]
    public void Broken_invariants_are_reported_at_their_row(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => Read(text));
        Assert.Contains(message, e.Message);
    }
}
