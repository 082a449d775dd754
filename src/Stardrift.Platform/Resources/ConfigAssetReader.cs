using System.Text.Json;

namespace Stardrift.Platform.Resources;

/// <summary>Reads a JSON data file into a record of the requested type (a <see cref="ConfigAsset"/> or any class with
/// a parameterless constructor). Where the requested type is abstract, the file's top-level "type" names the class.</summary>
internal static class ConfigAssetReader
{
    public static object Load(ResourceContext resource, Type type) => Read(resource, type, null)!;

    /// <summary>A forgiving read: faults go to <paramref name="report"/>; null when the file as a whole is unreadable.</summary>
    public static object? Load(ResourceContext resource, Type type, ReadReport report)
    {
        try { return Read(resource, type, report); }
        catch (ResourceException e)
        {
            report.Unreadable = true;
            report.Add(e);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report.Unreadable = true;
            report.Add(resource.Error($"cannot be read: {e.Message}", e));
            return null;
        }
    }

    static object? Read(ResourceContext resource, Type type, ReadReport? report)
    {
        var root = JsonTree.Parse(resource.ReadAllBytes(JsonTree.MaxBytes), resource.FileName);
        var context = new ReadContext(resource.Loader, resource.FileName) { Report = report };
        if (root.Kind != JsonValueKind.Object)
            throw context.Fail(root, "", $"expected an object holding a {type.Name}, found {root.Describe()}");
        var value = RecordReader.Read(root, type, "", context);
        if (value is ConfigAsset asset)
        {
            asset.Name = resource.Name;
            asset.AssetPath = resource.Path;
        }
        return value;
    }
}
