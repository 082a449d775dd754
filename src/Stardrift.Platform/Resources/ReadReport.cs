namespace Stardrift.Platform.Resources;

/// <summary>What a forgiving read of one data file (<see cref="ResourceLoader.LoadForgiving{T}"/>) found wrong, each
/// fault with its file, line and field, and where every record of the file stood, so that checks made after the
/// read (unique ids, allowed ranges) can name the line as well.</summary>
public sealed class ReadReport(string file)
{
    readonly List<ResourceException> problems = new();
    readonly Dictionary<object, (JsonItem item, string path)> places = new(ReferenceEqualityComparer.Instance);

    /// <summary>The file read, relative to the assets root ("Configs/GameSettings.json").</summary>
    public string File { get; } = file;
    public IReadOnlyList<ResourceException> Problems => problems;
    /// <summary>The whole file could not be read (missing, not JSON, not an object): nothing came of it.</summary>
    public bool Unreadable { get; internal set; }

    public void Add(ResourceException problem) => problems.Add(problem);

    /// <summary>A fault found after the read in <paramref name="record"/>: placed at the line of its member
    /// <paramref name="member"/> when the file names it, else at the record's own line, and named by the record's
    /// path in the file ("Items[3].Price").</summary>
    public void Add(object record, string? member, string detail)
    {
        var (line, column) = LineOf(record, member);
        problems.Add(new ResourceException(File, detail, line, column, PathOf(record, member)));
    }

    /// <summary>Where a record (and its member) stands in the file ("Planets[2]", "Planets[2].Id"); the member alone
    /// for records the file did not hold.</summary>
    public string PathOf(object record, string? member = null)
    {
        var path = places.TryGetValue(record, out var place) ? place.path : "";
        if (member is null) return path;
        return path.Length == 0 ? member : $"{path}.{member}";
    }

    /// <summary>Whether a fault at <paramref name="fieldPath"/> has been reported already.</summary>
    public bool HasProblemAt(string fieldPath)
    {
        foreach (var problem in problems)
            if (problem.FieldPath == fieldPath) return true;
        return false;
    }

    /// <summary>Whether the file names <paramref name="member"/> on <paramref name="record"/>.</summary>
    public bool Names(object record, string member) => places.TryGetValue(record, out var place) && place.item.Find(member) is not null;

    /// <summary>1-based line (and position) of a member of a record read from the file; of the record itself when
    /// the member is absent; (0, 0) for records the file did not hold.</summary>
    public (int line, int column) LineOf(object record, string? member = null)
    {
        if (!places.TryGetValue(record, out var place)) return (0, 0);
        var item = place.item;
        if (member is not null && item.Find(member) is { } m) return (m.Line, m.Column);
        return (item.Line, item.Column);
    }

    internal void Place(object record, JsonItem item, string path) => places[record] = (item, path);
}
