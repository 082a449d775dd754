namespace Stardrift.Services;

/// <summary>Reads the translation table: a header "key|English|Russian…" and one row per key, fields split on "|",
/// no quoting. Lines split on "\n" on every OS; a trailing "\r" (CRLF files) is dropped, and a line of only white
/// space is skipped like an empty one. Header language names are trimmed; keys and texts are taken exactly.
/// A faulty row never stops the reading: it is left out with one error naming its line, and the rows after it
/// are read as usual.</summary>
internal static class LocalizationTable
{
    /// <summary>A longer row is left out: no label could show it, and laying it out would stall the frame.</summary>
    public const int MaxRowLength = 4000;

    /// <summary>Fills <paramref name="dictionary"/> and returns the faults found, one line each. Rows on
    /// <paramref name="invalidLines"/> (1-based, bytes that were not UTF-8) are left out.</summary>
    public static List<string> Read(string text, Dictionary<string, Dictionary<string, string>> dictionary, IReadOnlyList<int>? invalidLines = null)
    {
        var problems = new List<string>();
        var invalid = new HashSet<int>(invalidLines ?? []);
        var firstLineOf = new Dictionary<string, int>(StringComparer.Ordinal);
        string?[]? columns = null;
        int lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.EndsWith('\r') ? raw[..^1] : raw;
            if (string.IsNullOrWhiteSpace(line)) continue;
            string at = $"Localization.txt line {lineNumber}";
            if (columns is null)
            {
                if (invalid.Contains(lineNumber)) problems.Add($"{at}: the header holds bytes that are not UTF-8");
                columns = ReadHeader(line.Split('|'), at, problems);
                foreach (var language in columns)
                    if (language is not null && !dictionary.ContainsKey(language)) dictionary[language] = new Dictionary<string, string>();
                continue;
            }
            var fields = line.Split('|');
            if (RowFault(line, fields, invalid.Contains(lineNumber), columns.Length, firstLineOf) is { } fault)
            {
                problems.Add($"{at}: {fault}; the row is left out");
                continue;
            }
            firstLineOf[fields[0]] = lineNumber;
            for (int j = 0; j < columns.Length; j++)
                if (columns[j] is { } language) dictionary[language].TryAdd(fields[0], fields[j + 1]);
        }
        if (columns is null) problems.Add("Localization.txt: the table is empty (no header, no rows)");
        return problems;
    }

    static string? RowFault(string line, string[] fields, bool invalid, int languages, Dictionary<string, int> firstLineOf)
    {
        if (invalid) return "it holds bytes that are not UTF-8";
        if (line.Length > MaxRowLength) return $"it is {line.Length} characters long, more than the {MaxRowLength} allowed";
        if (fields[0].Length == 0) return "the row has no key";
        if (fields.Length < languages + 1)
            return $"key '{fields[0]}' has {fields.Length - 1} texts, the header names {languages} languages";
        if (firstLineOf.TryGetValue(fields[0], out int first)) return $"key '{fields[0]}' stands in line {first} already";
        return null;
    }

    /// <summary>The header's language per text column; null for a column that is left out (no name, or a name that
    /// stands earlier in the header too).</summary>
    static string?[] ReadHeader(string[] fields, string at, List<string> problems)
    {
        var columns = new string?[fields.Length - 1];
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int j = 1; j < fields.Length; j++)
        {
            var name = fields[j].Trim();
            if (name.Length == 0) problems.Add($"{at}: column {j + 1} of the header names no language; the column is left out");
            else if (!seen.Add(name)) problems.Add($"{at}: language '{name}' stands twice in the header; the later column is left out");
            else columns[j - 1] = name;
        }
        if (seen.Count == 0) problems.Add($"{at}: the header names no language");
        return columns;
    }
}
