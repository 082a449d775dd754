namespace Stardrift.Platform.Resources;

/// <summary>A resource that cannot be loaded: missing, outside the assets folder, or broken. The message names the
/// file (relative to the assets root), the line when the fault is inside a JSON file, and the field path, e.g.
/// <c>Configs/GameSettings.json line 12: Planets[1].Theme: no resource "Audio/Music/nope"</c>.</summary>
public sealed class ResourceException : Exception
{
    public ResourceException(string file, string detail, int line = 0, int column = 0, string? fieldPath = null,
        Exception? inner = null, bool showColumn = false)
        : base(Format(file, detail, line, showColumn ? column : 0, fieldPath), inner)
    {
        File = file;
        Detail = detail;
        Line = line;
        Column = column;
        FieldPath = fieldPath;
    }

    ResourceException(ResourceException like, string message, Exception? inner)
        : base(message, inner)
    {
        File = like.File;
        Detail = like.Detail;
        Line = like.Line;
        Column = like.Column;
        FieldPath = like.FieldPath;
    }

    /// <summary>The file at fault, relative to the assets root with forward slashes ("Configs/GameSettings.json").</summary>
    public string File { get; }
    /// <summary>1-based line in <see cref="File"/>; 0 when the fault is not at a place in the file.</summary>
    public int Line { get; }
    /// <summary>1-based character position in the line; 0 when unknown.</summary>
    public int Column { get; }
    /// <summary>Where in the data the fault is ("Planets[1].Theme"); null for faults of the whole file.</summary>
    public string? FieldPath { get; }
    public string Detail { get; }

    /// <summary>The same fault, noting the place that referenced the broken resource.</summary>
    internal ResourceException Via(string file, int line, string fieldPath) =>
        new(this, Message + "\n  referenced from " + Format(file, "", line, 0, fieldPath).TrimEnd(':', ' '), this);

    /// <summary>The same fault with what was done about it ("the default 2 is used", "left out").</summary>
    public ResourceException WithOutcome(string outcome) => new(this, $"{Message}; {outcome}", InnerException);

    static string Format(string file, string detail, int line, int column, string? fieldPath)
    {
        if (file.Length == 0) return string.IsNullOrEmpty(fieldPath) ? detail : $"{fieldPath}: {detail}";
        var where = line <= 0 ? file : column > 0 ? $"{file} line {line}, position {column}" : $"{file} line {line}";
        return string.IsNullOrEmpty(fieldPath) ? $"{where}: {detail}" : $"{where}: {fieldPath}: {detail}";
    }
}
