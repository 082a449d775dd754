using System.Numerics;
using System.Text.Json;

namespace Stardrift.LevelGen.Pieces;

/// <summary>Where a group's stars sit round its origin, and how far the group bobs up and down.</summary>
public sealed record StarGroupShape(Vector2[] Stars, float MoveRange)
{
    /// <summary>A group template: a root whose one child carries Stars and the Star children.</summary>
    public static StarGroupShape Read(JsonElement root)
    {
        var bobbing = root.GetProperty("children")[0];
        var range = PieceLibrary.Components(bobbing)["Stars"].GetProperty("MoveRange").GetSingle();
        var stars = bobbing.GetProperty("children").EnumerateArray().Select(c => PieceLibrary.Vector(c.GetProperty("position")));
        return new StarGroupShape([.. stars], range);
    }
}
