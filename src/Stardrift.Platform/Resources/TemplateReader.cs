/*
 * Turns one parsed JSON description into GameObjects with their components. ReadObject walks the
 * JSON, calls itself for children and gets each object from Create; AddComponent makes the
 * components but only queues their JSON in pending. The caller must then set FindObject on the
 * shared context and call ApplyFields, which fills the queued components. Load runs that sequence
 * for a single root. Paths for error messages are built up on the way down.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Resources;

/// <summary>Builds object trees from JSON, for templates and scenes. It works in two passes: first every object and
/// component of the file is created (included templates are copied in), then component fields are set, so that a
/// "#path" reference can name any object of the tree, also one further down the file.</summary>
internal sealed class TemplateReader(ReadContext context)
{
    /// <summary>
    /// Used only for the error text in ReadObject, whose switch decides what is accepted, so a new
    /// case there needs its name added here too.
    /// </summary>
    static readonly string[] objectMembers =
        ["name", "template", "tag", "layer", "active", "position", "rotation", "scale", "ui", "rect", "components", "children"];

    readonly List<(Component component, JsonItem entry, string path)> pending = new();

    /// <summary>A template file: one object (with its children) outside any scene.</summary>
    public static GameObject Load(ResourceContext resource)
    {
        var json = JsonTree.Parse(resource.ReadAllBytes(JsonTree.MaxBytes), resource.FileName);
        var context = new ReadContext(resource.Loader, resource.FileName) { ObjectScope = "this template" };
        var reader = new TemplateReader(context);
        var root = reader.ReadObject(json, null, resource.Name);
        // The lookup needs the finished tree, so it can be set only once ReadObject has returned,
        // and it must be in place before ApplyFields resolves references.
        context.FindObject = path => ObjectReference.Find(root, path);
        reader.ApplyFields();
        return root;
    }

    /// <summary>First pass: the object described by <paramref name="item"/>, attached under <paramref name="parent"/>.</summary>
    public GameObject ReadObject(JsonItem item, Transform? parent, string defaultName, string parentPath = "")
    {
        if (item.Kind != JsonValueKind.Object)
            throw context.Fail(item, parentPath, $"expected an object describing a GameObject, found {item.Describe()}");
        // Null here means that the file gives no name, which matters for an included template: its
        // copy then keeps the name it came with. A name that converts to null gives defaultName
        // instead.
        var name = item.Find("name") is { } n ? (string?)Convert(n, typeof(string), parentPath) ?? defaultName : null;
        var obj = Create(item, name ?? defaultName, parentPath);
        if (name is not null) obj.Name = name;
        var path = parentPath.Length == 0 ? obj.Name : $"{parentPath}/{obj.Name}";
        if (parent is not null) obj.Transform.SetParent(parent, worldPositionStays: false);

        foreach (var member in item.Members)
        {
            var value = member.Value;
            var at = ReadContext.Join(path, member.Name);
            switch (member.Name)
            {
                // Already used above or in Create; listed so that they do not end in the
                // unknown-member error.
                case "name" or "template" or "ui":
                    break;
                case "tag":
                    obj.Tag = (string?)Convert(member, typeof(string), path) ?? GameObject.Untagged;
                    break;
                case "layer":
                    int layer = (int)Convert(member, typeof(int), path)!;
                    // The cast turns negative numbers into huge ones, so one comparison refuses
                    // both ends: -1 becomes 4294967295, which is above 31.
                    if ((uint)layer > 31) throw context.Fail(value, at, $"layers run from 0 to 31, found {layer}");
                    obj.Layer = layer;
                    break;
                case "active":
                    obj.SetActive((bool)Convert(member, typeof(bool), path)!);
                    break;
                case "position":
                    var p = JsonValueConverter.Floats(value, 2, 3, typeof(Vector3), at, context);
                    obj.Transform.LocalPosition = new Vector3(p[0], p[1], p.Length > 2 ? p[2] : 0f);
                    break;
                case "rotation":
                    obj.Transform.LocalRotation = (float)Convert(member, typeof(float), path)!;
                    break;
                case "scale":
                    var s = JsonValueConverter.Floats(value, 2, 3, typeof(Vector3), at, context);
                    // A missing z is 1 here, where a position takes 0: [2, 2] gives (2, 2, 1), so
                    // the object keeps its depth scale.
                    obj.Transform.LocalScale = new Vector3(s[0], s[1], s.Length > 2 ? s[2] : 1f);
                    break;
                case "rect":
                    ReadRect(member, obj, path);
                    break;
                case "components":
                    foreach (var entry in ArrayItems(value, at)) AddComponent(entry, obj, path);
                    break;
                case "children":
                    foreach (var child in ArrayItems(value, at)) ReadObject(child, obj.Transform, "GameObject", path);
                    break;
                default:
                    throw context.Fail(member, at, $"unknown member \"{member.Name}\" (known: {string.Join(", ", objectMembers)})");
            }
        }
        return obj;
    }

    /// <summary>Second pass: sets the fields of every component read so far. <see cref="ReadContext.FindObject"/> must be set.</summary>
    public void ApplyFields()
    {
        foreach (var (component, entry, path) in pending)
        {
            var fields = FieldTable.ForComponent(component.GetType());
            // "type" was used up by AddComponent and "enabled" is handled on the next line, so
            // neither may be taken for a field. Setting "enabled" last means the fields are filled
            // before the component is switched on or off; without the member its state stays as it
            // was.
            RecordReader.Populate(component, entry, fields, path, context, skipTypeMember: true, reserved: static n => n == "enabled");
            if (entry.Find("enabled") is { } enabled) component.CopyEnabled((bool)Convert(enabled, typeof(bool), path)!);
        }
        pending.Clear();
    }

    /// <summary>
    /// Makes a new object, or a copy of the included template, so that what this file changes does
    /// not reach the template itself. Components and children listed beside "template" are added to
    /// those the copy brings. The copy's own components are not in pending, so ApplyFields leaves
    /// them alone.
    /// </summary>
    GameObject Create(JsonItem item, string name, string parentPath)
    {
        var at = ReadContext.Join(parentPath.Length == 0 ? name : $"{parentPath}/{name}", "template");
        if (item.Find("template") is not { } include)
        {
            // An explicit "ui" wins; without it, having a "rect" is enough to make a UI object.
            // With "ui": false beside a "rect" the object is a plain one, and ReadRect refuses the
            // rect.
            bool ui = item.Find("ui") is { } u ? (bool)Convert(u, typeof(bool), parentPath)! : item.Find("rect") is not null;
            return new GameObject(name, ui);
        }
        if (item.Find("ui") is { } extra) throw context.Fail(extra, at, "an included template keeps its own \"ui\"");
        // A "#" reference cannot be used here: objects are still being created, and FindObject is
        // set only after this pass.
        if (include.Value.Kind != JsonValueKind.String || include.Value.Text!.StartsWith('#'))
            throw context.Fail(include.Value, at, $"expected the path of a template file, found {include.Value.Describe()}");
        var template = (GameObject)JsonValueConverter.Convert(include.Value, typeof(GameObject), at, context)!;
        return Engine.CopyDetached(template);
    }

    void AddComponent(JsonItem entry, GameObject obj, string path)
    {
        if (entry.Kind != JsonValueKind.Object || entry.Find(RecordReader.TypeMember) is not { } typeName
            || typeName.Value.Kind != JsonValueKind.String)
            throw context.Fail(entry, $"{path}.components", "a component is an object whose \"type\" names its class");
        // Find gives back only a concrete class that can stand as a Component, or null with the
        // reason in error, which is then reported at the type name's place in the file.
        var type = context.Loader.Types.Find(typeName.Value.Text!, typeof(Component), out var error)
            ?? throw context.Fail(typeName.Value, $"{path}.components", error);
        if (typeof(Transform).IsAssignableFrom(type))
            throw context.Fail(typeName.Value, $"{path}.components", "a transform is set with position, rotation, scale and rect");
        if (!RecordReader.HasDefaultConstructor(type))
            throw context.Fail(typeName.Value, $"{path}.components", $"{type.Name} has no parameterless constructor");
        var component = obj.AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);
        // The JSON is kept unread, with a path for later errors: a class Mover on Root/Child gets
        // "Root/Child.Mover".
        pending.Add((component, entry, $"{path}.{type.Name}"));
    }

    void ReadRect(JsonMember rect, GameObject obj, string path)
    {
        var at = ReadContext.Join(path, "rect");
        if (obj.RectTransform is not { } t) throw context.Fail(rect, at, "only UI objects (\"ui\": true) have a rect");
        if (rect.Value.Kind != JsonValueKind.Object) throw context.Fail(rect.Value, at, $"expected an object, found {rect.Value.Describe()}");
        foreach (var m in rect.Value.Members)
        {
            // The setter is chosen before the value is converted, so an unknown name is reported
            // as such, whatever its value holds.
            Action<RectTransform, Vector2> set = m.Name switch
            {
                "anchorMin" => static (r, v) => r.AnchorMin = v,
                "anchorMax" => static (r, v) => r.AnchorMax = v,
                "pivot" => static (r, v) => r.Pivot = v,
                "anchoredPosition" => static (r, v) => r.AnchoredPosition = v,
                "sizeDelta" => static (r, v) => r.SizeDelta = v,
                _ => throw context.Fail(m, $"{at}.{m.Name}",
                    $"unknown member \"{m.Name}\" (known: anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta)"),
            };
            set(t, (Vector2)JsonValueConverter.Convert(m.Value, typeof(Vector2), $"{at}.{m.Name}", context)!);
        }
    }

    List<JsonItem> ArrayItems(JsonItem value, string at) =>
        value.Kind == JsonValueKind.Array ? value.Items : throw context.Fail(value, at, $"expected an array, found {value.Describe()}");

    object? Convert(JsonMember member, Type type, string path) =>
        JsonValueConverter.Convert(member.Value, type, ReadContext.Join(path, member.Name), context);
}
