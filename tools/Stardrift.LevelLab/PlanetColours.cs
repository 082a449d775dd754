using Stardrift.ArtGen.Raster;

namespace Stardrift.LevelLab;

/// <summary>Each planet's colour in the lab's pictures, after its backdrop.</summary>
public static class PlanetColours
{
    static readonly Dictionary<string, string> Known = new()
    {
        ["Verdant"] = "#6cc94f",
        ["Glacia"] = "#8fd0ff",
        ["Ember"] = "#ff8a3a",
        ["Meteora"] = "#e08aff",
        ["Magnetar"] = "#40e8d8",
    };

    public static Rgba Of(string planet) => Rgba.Hex(Known.GetValueOrDefault(planet, "#c0c0c0"));
}
