/*
 * Gathers piece measurements from JSON under an assets folder into one object that LevelPlan uses
 * to place comets. Read loads the settings and templates, and its helpers index each template's
 * components by type and turn number arrays into vectors. StarGroupShape shares those helpers for
 * the star groups.
 */
using System.Numerics;
using System.Text.Json;

namespace Stardrift.LevelGen.Pieces;

/// <summary>What the layout checks need to know about the pieces, read from the piece templates and
/// the game settings themselves, so a retuned collider or comet speed is picked up by the next run.</summary>
public sealed class PieceLibrary
{
    static readonly JsonDocumentOptions options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Radius of the circle round each rock's outline, by size 0..3.</summary>
    public required float[] RockRadius { get; init; }
    public required float StarRadius { get; init; }
    public required float MagnetRadius { get; init; }
    /// <summary>
    /// Read from the diving comet only, yet LevelPlan.Comet uses it when choosing between both
    /// kinds.
    /// </summary>
    public required float CometRadius { get; init; }
    /// <summary>The diving comet's velocity once active; the rising comet's mirrors its climb.</summary>
    public required Vector2 CometSpeed { get; init; }
    public required Vector2 RisingCometSpeed { get; init; }
    /// <summary>
    /// Also taken from the diving template and applied to both comets. LevelPlan multiplies it by Y
    /// / X of the speed, so X must not be zero: speed (-8, -2) over distance 10 starts a comet 2.5
    /// higher.
    /// </summary>
    public required float CometActivatingDistance { get; init; }
    /// <summary>
    /// Falls back to 2 when the settings leave it out; the other values have no fallback, and a
    /// missing property throws.
    /// </summary>
    public required float BlackHoleRadius { get; init; }
    public required IReadOnlyDictionary<StarGroupKind, StarGroupShape> Groups { get; init; }

    public static PieceLibrary Read(string assets)
    {
        JsonElement Load(string path) => JsonDocument.Parse(File.ReadAllText(Path.Combine(assets, path + ".json")), options).RootElement;
        var pieces = "Templates/Pieces/";
        var settings = Load("Configs/GameSettings");
        var comet = Components(Load(pieces + "Comet"));
        var rising = Components(Load(pieces + "Comet_Rising"));
        // Each enum value needs a template named after it, or reading fails here.
        var groups = new Dictionary<StarGroupKind, StarGroupShape>();
        foreach (var kind in Enum.GetValues<StarGroupKind>())
            groups[kind] = StarGroupShape.Read(Load(pieces + kind.TemplateName()));

        // A rock's radius is its farthest collider point from the origin, so a point at (3, 4)
        // gives at least 5.
        return new PieceLibrary
        {
            RockRadius = [.. Enumerable.Range(0, 4).Select(i =>
                Points(Components(Load($"{pieces}Rock_{i}"))["PolygonCollider2D"].GetProperty("points")).Max(p => p.Length()))],
            StarRadius = Components(Load(pieces + "Star"))["CircleCollider2D"].GetProperty("radius").GetSingle(),
            MagnetRadius = Components(Load(pieces + "Magnet"))["CircleCollider2D"].GetProperty("radius").GetSingle(),
            CometRadius = comet["CircleCollider2D"].GetProperty("radius").GetSingle(),
            CometSpeed = Vector(comet["Comet"].GetProperty("Speed")),
            RisingCometSpeed = Vector(rising["Comet"].GetProperty("Speed")),
            CometActivatingDistance = comet["Comet"].GetProperty("ActivatingDistance").GetSingle(),
            BlackHoleRadius = settings.TryGetProperty("BlackHoleRadius", out var r) ? r.GetSingle() : 2f,
            Groups = groups,
        };
    }

    /// <summary>
    /// Two components of the same type on one object make ToDictionary throw.
    /// </summary>
    internal static Dictionary<string, JsonElement> Components(JsonElement obj) =>
        obj.GetProperty("components").EnumerateArray().ToDictionary(c => c.GetProperty("type").GetString()!);

    /// <summary>
    /// Reads the first two numbers and ignores any third, such as a position's depth.
    /// </summary>
    internal static Vector2 Vector(JsonElement array) => new(array[0].GetSingle(), array[1].GetSingle());

    static Vector2[] Points(JsonElement array) => [.. array.EnumerateArray().Select(Vector)];
}
