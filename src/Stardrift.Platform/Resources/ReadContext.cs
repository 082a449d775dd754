using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Resources;

/// <summary>What reading one JSON file into objects needs: the loader for references to other resources, the
/// file's name for error messages and, inside templates and scenes, a way to find "#path" objects.</summary>
internal sealed class ReadContext(ResourceLoader loader, string file)
{
    public ResourceLoader Loader { get; } = loader;
    public string File { get; } = file;

    /// <summary>Resolves the part after '#' of an object reference; null outside templates and scenes.</summary>
    public Func<string, GameObject?>? FindObject { get; set; }
    /// <summary>How an object reference is spelled where it fails ("this template", "this scene").</summary>
    public string ObjectScope { get; set; } = "this file";
    /// <summary>Set for a forgiving read: faults are added here and the read carries on; null makes the first fault throw.</summary>
    public ReadReport? Report { get; init; }

    /// <summary>Reports <paramref name="problem"/> with its outcome in a forgiving read; throws it otherwise.</summary>
    public void Forgive(ResourceException problem, string outcome)
    {
        if (Report is null) throw problem;
        Report.Add(problem.WithOutcome(outcome));
    }

    public ResourceException Fail(JsonItem at, string fieldPath, string detail) =>
        new(File, detail, at.Line, at.Column, fieldPath);

    public ResourceException Fail(JsonMember at, string fieldPath, string detail) =>
        new(File, detail, at.Line, at.Column, fieldPath);

    public static string Join(string prefix, string field) => prefix.Length == 0 ? field : $"{prefix}.{field}";
}
