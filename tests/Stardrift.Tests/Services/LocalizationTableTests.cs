/*
 * Gives text directly to LocalizationTable.Read and checks the dictionary it fills, by language
 * and then by key, together with the list of problems it returns. Damage is reported in that list
 * rather than thrown, and the remaining rows are still read. Every test owns its dictionary and
 * touches no static state, so the class needs no shared collection.
 */
using Stardrift.Services;

namespace Stardrift.Tests.Services;

public class LocalizationTableTests
{
    /// <summary>
    /// For sound tables only: the returned problems are dropped here.
    /// </summary>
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

    /// <summary>
    /// In the first case a carriage return left in place would end up in the Russian text, the last
    /// column. In the second, the lines after the row hold only a space, a carriage return or a
    /// tab, and none may become a row.
    /// </summary>
    [Theory]
    [InlineData("key|English|Russian\r\nhi|Hello|Привет\r\n")]
    [InlineData("key|English|Russian\nhi|Hello|Привет\n \n\r\n\t\n")]
    public void Crlf_files_read_as_lf_and_white_space_lines_are_blank(string text)
    {
        var d = Read(text);
        Assert.Equal("Привет", d["Russian"]["hi"]);
        Assert.Single(d["Russian"]);
    }

    public static TheoryData<string, int[], string, string, string?> DamagedRows => new()
    {
        // text, lines that were not UTF-8, the error, a key left out, a key read after the damage (null: none)
        { "key|English|Russian\na|A|А|extra\nb|B\nc|C|Ц", [], "line 3: key 'b' has 1 texts, the header names 2 languages; the row is left out", "b", "c" },
        { "key|English\nkey-only\nc|C", [], "line 2: key 'key-only' has 0 texts", "key-only", "c" },
        { "key|English\n|A\nc|C", [], "line 2: the row has no key", "", "c" },
        { "key|English\na|\uFFFD\nc|C", [2], "line 2: it holds bytes that are not UTF-8; the row is left out", "a", "c" },
        { "key|English\nlong|" + new string('x', 5000) + "\nc|C", [], "line 2: it is 5005 characters long, more than the 4000 allowed", "long", "c" },
        { "", [], "Localization.txt: the table is empty", "a", null },
        { "key\na|A", [], "line 1: the header names no language", "a", null },
    };

    [Theory]
    [MemberData(nameof(DamagedRows))]
    public void A_damaged_row_is_left_out_with_its_line_and_the_reading_goes_on(string text, int[] invalid, string error, string leftOut, string? readAfter)
    {
        var d = new Dictionary<string, Dictionary<string, string>>();
        var problems = LocalizationTable.Read(text, d, invalid);
        // Assert.Single hands back the only problem, so each damage must yield exactly one
        // message.
        Assert.Contains(error, Assert.Single(problems));
        Assert.All(d.Values, texts => Assert.False(texts.ContainsKey(leftOut)));
        if (readAfter is not null) Assert.All(d.Values, texts => Assert.True(texts.ContainsKey(readAfter)));
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_row_and_a_repeated_language_its_first_column()
    {
        var d = new Dictionary<string, Dictionary<string, string>>();
        var problems = LocalizationTable.Read("key|English|Russian|English\na|A|А|X\nb|B|Б|Y\na|Again|Снова|Z", d);
        Assert.Equal(["English", "Russian"], d.Keys);
        Assert.Equal(("A", "А", "B"), (d["English"]["a"], d["Russian"]["a"], d["English"]["b"]));
        Assert.Equal(
            ["Localization.txt line 1: language 'English' stands twice in the header; the later column is left out",
             "Localization.txt line 4: key 'a' stands in line 2 already; the row is left out"], problems);
    }
}
