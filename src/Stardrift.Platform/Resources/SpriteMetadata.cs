/*
 * Turns the optional JSON beside an image into placement values for a sprite. ReadSidecar starts
 * from an instance holding the defaults and overwrites what the JSON names, so a file that sets
 * one member leaves the others at their defaults. A missing file is no error, but an unknown
 * member or a value out of range throws and hands nothing back.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.Resources;

/// <summary>How a sprite sits on its image, from an optional sidecar next to the PNG ("star.png.json"):
/// <c>{"pivot": [0.5, 0], "pixelsPerUnit": 64, "border": [8, 8, 8, 8]}</c>, every member optional.
/// Without a sidecar: centre pivot, 100 pixels per unit, no nine-slice border (left, bottom, right, top).</summary>
internal sealed class SpriteMetadata
{
    public Vector2 Pivot = new(0.5f, 0.5f);
    public float PixelsPerUnit = 100f;
    public Vector4 Border;

    /// <summary>Fewer pixels per unit would blow a sprite up past the whole screen.</summary>
    public const float MinPixelsPerUnit = 1f;
    public const float MaxPixelsPerUnit = 10000f;

    public static SpriteMetadata ReadSidecar(ResourceContext resource, ImageData image)
    {
        var meta = new SpriteMetadata();
        var file = resource.FullPath + ".json";
        if (!File.Exists(file)) return meta;

        var name = resource.FileName + ".json";
        var context = new ReadContext(resource.Loader, name);
        // The size is checked before the bytes are read, so a huge file is refused without being
        // loaded into memory.
        if (new FileInfo(file).Length > JsonTree.MaxBytes) throw new ResourceException(name, "the sidecar file is too large");
        var root = JsonTree.Parse(File.ReadAllBytes(file), name);
        if (root.Kind != JsonValueKind.Object) throw context.Fail(root, "", $"expected an object, found {root.Describe()}");
        foreach (var member in root.Members)
        {
            var value = member.Value;
            switch (member.Name)
            {
                case "pivot":
                    meta.Pivot = (Vector2)JsonValueConverter.Convert(value, typeof(Vector2), member.Name, context)!;
                    break;
                case "pixelsPerUnit":
                    meta.PixelsPerUnit = (float)JsonValueConverter.Convert(value, typeof(float), member.Name, context)!;
                    // Both ends are allowed: 1 and 10000 pass, 0.5 throws.
                    if (meta.PixelsPerUnit is < MinPixelsPerUnit or > MaxPixelsPerUnit)
                        throw context.Fail(value, member.Name, $"must lie in {MinPixelsPerUnit}..{MaxPixelsPerUnit}, found {meta.PixelsPerUnit}");
                    break;
                case "border":
                    meta.Border = (Vector4)JsonValueConverter.Convert(value, typeof(Vector4), member.Name, context)!;
                    var b = meta.Border;
                    // X and Z are the left and right widths, Y and W the bottom and top ones; a
                    // pair may use up its whole side but not overlap. On a 16x16 image [8, 8, 8,
                    // 8] passes, while [9, 8, 8, 8] fails because 9 + 8 is above 16.
                    if (b.X < 0 || b.Y < 0 || b.Z < 0 || b.W < 0 || b.X + b.Z > image.Width || b.Y + b.W > image.Height)
                        throw context.Fail(value, member.Name, $"[left, bottom, right, top] must fit the {image.Width}x{image.Height} image");
                    break;
                default:
                    throw context.Fail(member, member.Name, $"unknown member \"{member.Name}\" (known: pivot, pixelsPerUnit, border)");
            }
        }
        return meta;
    }
}
