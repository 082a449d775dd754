namespace Stardrift.Services;

/// <summary>Reads the translation table: a header "key|English|Russian…" and one row per key, fields split on "|",
/// no quoting. Lines split on "\n" on every OS; a trailing "\r" (CRLF files) is dropped, and a line of only white
/// space is skipped like an empty one. Header language names are trimmed; keys and texts are taken exactly.</summary>
internal static class LocalizationTable
{
    /// <summary>Fills <paramref name="dictionary"/>; a row breaking the table stops the reading with an error at that row,
    /// keeping the languages and rows read before it.</summary>
    public static void Read(string text, Dictionary<string, Dictionary<string, string>> dictionary)
    {
        string[]? languages = null;
        int lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;
            var line = raw.EndsWith('\r') ? raw[..^1] : raw;
            if (string.IsNullOrWhiteSpace(line)) continue;
            var fields = line.Split('|');
            if (languages is null)
            {
                languages = ReadHeader(fields, lineNumber);
                foreach (var language in languages)
                    if (!dictionary.ContainsKey(language)) dictionary[language] = new Dictionary<string, string>();
                continue;
            }
            if (fields.Length < languages.Length + 1)
                throw new FormatException($"Localization line {lineNumber}: key '{fields[0]}' has {fields.Length - 1} texts, the header names {languages.Length} languages");
            for (int j = 0; j < languages.Length; j++)
            {
                var texts = dictionary[languages[j]];
                if (!texts.TryAdd(fields[0], fields[j + 1]))
                    throw new FormatException($"Localization line {lineNumber}: key '{fields[0]}' stands in two rows");
            }
        }
    }

    static string[] ReadHeader(string[] fields, int lineNumber)
    {
        var languages = new string[fields.Length - 1];
        for (int j = 1; j < fields.Length; j++)
        {
            languages[j - 1] = fields[j].Trim();
            if (Array.IndexOf(languages, languages[j - 1], 0, j - 1) >= 0)
                throw new FormatException($"Localization line {lineNumber}: language '{languages[j - 1]}' stands twice in the header");
        }
        return languages;
    }
}
