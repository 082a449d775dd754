using Stardrift.ArtGen.Art.Backgrounds;
using Stardrift.ArtGen.Output;

namespace Stardrift.ArtGen.Art;

/// <summary>Full-screen 1920x1080 backdrops for the planets, the title and the planet menu (the game scales them to
/// cover any window), and the cabin's, which carries on past its 1920x1080 room so the room is never stretched.</summary>
public static class BackgroundArt
{
    public static void Draw(SpriteSet set)
    {
        set.Add("Sprites/Backgrounds/verdant", VerdantBackground.Render(), "Verdant planet level backdrop: teal sky over green hills");
        set.Add("Sprites/Backgrounds/glacia", GlaciaBackground.Render(), "Glacia planet level backdrop: aurora over icy peaks");
        set.Add("Sprites/Backgrounds/ember", EmberBackground.Render(), "Ember planet level backdrop: red sky over volcanoes and lava");
        set.Add("Sprites/Backgrounds/meteora", MeteoraBackground.Render(), "Meteora planet level backdrop: violet storm sky with meteor trails over a crater plain");
        set.Add("Sprites/Backgrounds/magnetar", MagnetarBackground.Render(), "Magnetar planet level backdrop: a neutron star's field lines over basalt columns");
        set.Add("Sprites/Backgrounds/splash", SplashBackground.Render(), "title screen backdrop: nebula over a big planet's curve");
        set.Add("Sprites/Backgrounds/cabin", CabinBackground.Render(),
            "cabin interior around its 1920x1080 room at (340, 180); in the room: round window at left, clear wall x760-1700 y110-560, floor from y790, tree corner x1700-1920");
        set.Add("Sprites/Backgrounds/menu", MenuBackground.Render(), "planet selection backdrop: calm space, a sun at the left, faint orbits");
    }
}
