using System.Text.Json;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Scenes;

namespace Stardrift.Platform.Resources;

/// <summary>Scenes described in JSON: <c>{"objects": [ ...root objects, in the template format... ]}</c>. The file
/// is read afresh at each load of the scene; what it refers to (sprites, templates) comes from the loader's cache.
/// A "#Root/Child" reference names an object of the scene by the root's name and the path below it.</summary>
public static class SceneLoader
{
    /// <summary>Registers <paramref name="sceneName"/> with the engine's scenes, built from <paramref name="resourcePath"/>
    /// ("Scenes/Level"); returns its build index. A missing file fails here, not at the first load.</summary>
    public static int Register(Engine engine, string sceneName, string resourcePath)
    {
        var loader = engine.Resources;
        var path = ResourcePath.Normalize(resourcePath);
        if (path.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) path = path[..^5];
        var file = ResourcePath.ToFile(loader.Root, path, ".json");
        if (!File.Exists(file)) throw new ResourceException(path + ".json", $"no scene file \"{path}\"");
        return engine.Scenes.Register(sceneName, scene => Build(loader, scene, path + ".json", file));
    }

    static void Build(ResourceLoader loader, Scene scene, string name, string file)
    {
        if (new FileInfo(file).Length > JsonTree.MaxBytes) throw new ResourceException(name, "the scene file is too large");
        var json = JsonTree.Parse(File.ReadAllBytes(file), name);
        var context = new ReadContext(loader, name) { ObjectScope = "this scene" };
        if (json.Kind != JsonValueKind.Object) throw context.Fail(json, "", $"expected {{\"objects\": [...]}}, found {json.Describe()}");
        foreach (var member in json.Members)
            if (member.Name != "objects") throw context.Fail(member, member.Name, $"unknown member \"{member.Name}\" (known: objects)");
        if (json.Find("objects") is not { Value: { Kind: JsonValueKind.Array } list })
            throw context.Fail(json, "objects", "expected an \"objects\" array of root objects");

        var reader = new TemplateReader(context);
        var roots = new List<GameObject>(list.Items.Count);
        foreach (var item in list.Items) roots.Add(reader.ReadObject(item, null, "GameObject"));
        context.FindObject = path => Find(roots, path);
        reader.ApplyFields();
        foreach (var root in roots) scene.Add(root);
    }

    static GameObject? Find(List<GameObject> roots, string path)
    {
        int slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
            if (root.Name == rootName) return slash < 0 ? root : ObjectReference.Find(root, path[(slash + 1)..]);
        return null;
    }
}
