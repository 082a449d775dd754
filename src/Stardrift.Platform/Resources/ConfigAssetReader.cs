using System.Text.Json;

namespace Stardrift.Platform.Resources;

/// <summary>Reads a JSON data file into a record of the requested type (a <see cref="ConfigAsset"/> or any class with
/// a parameterless constructor). Where the requested type is abstract, the file's top-level "type" names the class.</summary>
internal static class ConfigAssetReader
{
    public static object Load(ResourceContext resource, Type type)
    {
        var root = JsonTree.Parse(resource.ReadAllBytes(), resource.FileName);
        var context = new ReadContext(resource.Loader, resource.FileName);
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
