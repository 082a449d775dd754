/*
 * Builds a list of damages to the asset files without writing any of them: a mutant carries a
 * function from the file's bytes to the damaged bytes, run when the caller wants that case. All
 * goes through the JSON files with OfJson and then the table with OfTable, passing one seeded
 * Random along, so an extra draw or an extra file changes the random choices that come after it.
 * For JSON, Walk lists the path of each value and Edit turns a path into a function that parses
 * the bytes afresh, which keeps the mutants independent of one another.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Stardrift.AssetMutants;

/// <summary>One damaged copy of one asset: which file, what was done, where, and the file's new bytes (null: the
/// file is deleted).</summary>
public sealed record Mutant(string File, string Kind, string Where, Func<byte[], byte[]?> Apply)
{
    public override string ToString() => $"{File} {Kind} {Where}";
}

/// <summary>Every mutant of the shipped JSON assets and the translation table, in a fixed order: for each value in a
/// JSON file deleted, set to null, retyped, and for numbers set to 0, -1, huge and fractional; each array element
/// doubled; whole files emptied, truncated and nested too deep; byte-level damage; and a list of damaged tables.
/// Files with many values (the level templates) are sampled so that the run stays in minutes.</summary>
public static class Mutants
{
    /// <summary>
    /// Shared by the listing in OfJson and the later parse in Edit, so a file with comments or
    /// trailing commas that could be listed can also be edited.
    /// </summary>
    static readonly JsonDocumentOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    /// <summary>
    /// 1e9 still fits an int, while 1e40 is finite as a double but beyond the range of float and
    /// decimal.
    /// </summary>
    static readonly double[] numbers = [0, -1, 0.5, 1e9, -1e9, 1e40];
    const int PerSampledFile = 40, BytesPerFile = 12;

    public static List<Mutant> All(string assets)
    {
        var all = new List<Mutant>();
        var random = new Random(12);
        // The sort keeps the random draws tied to the same files, since the file system promises
        // no order.
        foreach (var path in Directory.EnumerateFiles(assets, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var file = Path.GetRelativePath(assets, path).Replace('\\', '/');
            var ofFile = OfJson(file, File.ReadAllBytes(path), random);
            bool sampled = !file.StartsWith("Configs/", StringComparison.Ordinal) && !file.StartsWith("Tutorial/", StringComparison.Ordinal);
            // The whole-file and byte mutants are in the same pool, so a sampled file may lose
            // some of them. AddRange runs the query at once, which makes its draws happen before
            // the next file's.
            all.AddRange(sampled && ofFile.Count > PerSampledFile ? ofFile.OrderBy(_ => random.Next()).Take(PerSampledFile) : ofFile);
        }
        all.AddRange(OfTable(random));
        return all;
    }

    static List<Mutant> OfJson(string file, byte[] bytes, Random random)
    {
        var list = new List<Mutant>
        {
            new(file, "delete file", "", _ => null),
            new(file, "empty file", "", _ => []),
            new(file, "truncate", "half", b => b[..(b.Length / 2)]),
            new(file, "not json", "", _ => "this is not JSON"u8.ToArray()),
            new(file, "nest deep", "", _ => Encoding.UTF8.GetBytes(new string('[', 100_000))),
            new(file, "root array", "", _ => "[]"u8.ToArray()),
        };
        for (int i = 0; i < BytesPerFile; i++)
        {
            // Drawn here and not inside the function, so the label tells the truth and applying
            // the mutant twice gives the same bytes.
            int at = random.Next(bytes.Length);
            byte value = (byte)random.Next(256);
            list.Add(new(file, "byte", $"{at}={value}", b => { var c = (byte[])b.Clone(); c[at] = value; return c; }));
        }
        JsonNode? root;
        // A file that does not parse has no values to walk and keeps just the mutants made above.
        try { root = JsonNode.Parse(bytes, documentOptions: options); }
        catch (JsonException) { return list; }
        foreach (var (path, node) in Walk(root, ""))
        {
            // The root has no parent to edit it through; the whole-file mutants cover it.
            if (path.Length == 0) continue;
            list.Add(Edit(file, "delete", path, (parent, key) => Remove(parent, key)));
            list.Add(Edit(file, "null", path, (parent, key) => Set(parent, key, null)));
            list.Add(Edit(file, "string", path, (parent, key) => Set(parent, key, JsonValue.Create("x"))));
            list.Add(Edit(file, "object", path, (parent, key) => Set(parent, key, new JsonObject())));
            // A number gives ten mutants (four common, six from the list), any other value five,
            // and a non-null array element one more. For {"a":[1]} that is 5 for /a and 11 for
            // /a/0.
            if (node is JsonValue value && value.GetValueKind() == JsonValueKind.Number)
                foreach (var n in numbers) list.Add(Edit(file, $"number {n}", path, (parent, key) => Set(parent, key, JsonValue.Create(n))));
            else list.Add(Edit(file, "number", path, (parent, key) => Set(parent, key, JsonValue.Create(7))));
            // The clone is needed because a JsonNode can have only one parent. Doubling /0 of
            // [1,2] gives [1,1,2].
            if (node?.Parent is JsonArray) list.Add(Edit(file, "double", path, (parent, key) => ((JsonArray)parent).Insert((int)key, Find(parent, key)!.DeepClone())));
        }
        return list;
    }

    static IEnumerable<(string path, JsonNode? node)> Walk(JsonNode? node, string path)
    {
        // Parents come before their children. A JSON null is a null node here: it is listed, but
        // has nothing below it.
        yield return (path, node);
        if (node is JsonObject obj)
            foreach (var (name, child) in obj.ToList())
                foreach (var inner in Walk(child, $"{path}/{name}")) yield return inner;
        if (node is JsonArray array)
            for (int i = 0; i < array.Count; i++)
                foreach (var inner in Walk(array[i], $"{path}/{i}")) yield return inner;
    }

    /// <summary>
    /// Follows the path to the parent of the target and edits there: "/a/0" steps into "a", then
    /// edits index 0. Names are joined and split on '/', so they must not contain one. The result
    /// is written out anew, without the source's comments and spacing.
    /// </summary>
    static Mutant Edit(string file, string kind, string path, Action<JsonNode, object> edit) => new(file, kind, path, bytes =>
    {
        var root = JsonNode.Parse(bytes, documentOptions: options)!;
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        JsonNode parent = root;
        foreach (var part in parts[..^1]) parent = Find(parent, Key(parent, part))!;
        edit(parent, Key(parent, parts[^1]));
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    });

    /// <summary>
    /// The parent decides, not the text: "0" is an index in an array but a name in an object.
    /// </summary>
    static object Key(JsonNode parent, string part) => parent is JsonArray ? int.Parse(part, System.Globalization.CultureInfo.InvariantCulture) : part;

    static JsonNode? Find(JsonNode parent, object key) => key is int i ? parent.AsArray()[i] : parent.AsObject()[(string)key];

    static void Remove(JsonNode parent, object key)
    {
        // Later elements move down one place, whereas setting null keeps the slot.
        if (key is int i) parent.AsArray().RemoveAt(i);
        else parent.AsObject().Remove((string)key);
    }

    static void Set(JsonNode parent, object key, JsonNode? value)
    {
        if (key is int i) parent.AsArray()[i] = value;
        else parent.AsObject()[(string)key] = value;
    }

    static IEnumerable<Mutant> OfTable(Random random)
    {
        const string table = "Localization.txt";
        // For damage that can be described as text. The byte order mark and broken bytes are made
        // on raw bytes, as decoding would replace an invalid byte.
        Mutant Text(string kind, Func<string[], string> edit) =>
            new(table, kind, "", b => Encoding.UTF8.GetBytes(edit(Encoding.UTF8.GetString(b).Split('\n'))));
        yield return new(table, "delete file", "", _ => null);
        yield return new(table, "empty file", "", _ => []);
        yield return Text("header only", lines => lines[0]);
        yield return Text("no header", lines => string.Join('\n', lines[1..]));
        yield return Text("no English column", lines => string.Join('\n', lines.Select(l => DropField(l, 1))));
        yield return Text("no Russian column", lines => string.Join('\n', lines.Select(l => DropField(l, 2))));
        yield return Text("a language twice", lines => string.Join('\n', ["key|English|English", .. lines[1..]]));
        yield return Text("empty language name", lines => string.Join('\n', ["key||Russian", .. lines[1..]]));
        yield return Text("crlf", lines => string.Join("\r\n", lines));
        yield return Text("white space lines", lines => string.Join("\n \n", lines));
        yield return Text("a 1 MB line", lines => string.Join('\n', [.. lines, "huge|" + new string('x', 1 << 20) + "|y"]));
        yield return Text("every text empty", lines => string.Join('\n', [lines[0], .. lines[1..].Select(l => l.Split('|')[0] + "||")]));
        yield return Text("keys only", lines => string.Join('\n', [lines[0], .. lines[1..].Select(l => l.Split('|')[0])]));
        yield return new(table, "bom", "", b => [0xEF, 0xBB, 0xBF, .. b]);
        for (int i = 0; i < 6; i++)
        {
            int row = 1 + random.Next(70);
            yield return Text("short row", lines => Rows(lines, row, l => DropField(l, 2)));
            yield return Text("key-only row", lines => Rows(lines, row, l => l.Split('|')[0]));
            yield return Text("duplicate key", lines => Rows(lines, row, l => l + "\n" + l));
            yield return Text("extra field", lines => Rows(lines, row, l => l + "|extra"));
            yield return new(table, "invalid UTF-8", $"row {row}", b => InvalidByteInLine(b, row));
        }
        for (int i = 0; i < 10; i++)
        {
            int at = random.Next(6000);
            byte value = (byte)random.Next(256);
            // The table's length is unknown until the function runs, hence the remainder: 5000 in
            // a table of 4000 bytes hits byte 1000, though the label says 5000.
            yield return new(table, "byte", $"{at}={value}", b => { var c = (byte[])b.Clone(); c[at % c.Length] = value; return c; });
        }
    }

    static string Rows(string[] lines, int row, Func<string, string> edit)
    {
        var copy = (string[])lines.Clone();
        // A row past the end becomes the last one: row 70 of 50 lines edits index 49.
        int index = Math.Min(row, copy.Length - 1);
        copy[index] = edit(copy[index]);
        return string.Join('\n', copy);
    }

    static string DropField(string line, int field)
    {
        var fields = line.Split('|').ToList();
        // Fields count from 0, the key. Dropping 1 from "k|a|b" gives "k|b"; a line too short to
        // have the field stays whole.
        if (fields.Count > field) fields.RemoveAt(field);
        return string.Join('|', fields);
    }

    static byte[] InvalidByteInLine(byte[] bytes, int line)
    {
        int at = 0;
        // Stops just after the newline that ends the previous line, or at the end of the bytes
        // when there are fewer lines.
        for (int seen = 0; seen < line && at < bytes.Length; at++)
            if (bytes[at] == (byte)'\n') seen++;
        var copy = (byte[])bytes.Clone();
        if (at + 1 < copy.Length) copy[at + 1] = 0xFF;
        return copy;
    }
}
