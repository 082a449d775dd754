using Microsoft.Xna.Framework;
using Stardrift.Platform.UI;

namespace Stardrift.Gameplay;

/// <summary>The part of the world a level is played in, the same on every window shape so a level is equally fair
/// everywhere: 19.2 × 10.8 world units (16:9) around the camera. A window of another shape shows the level's
/// background beyond it, never more of the level. The HUD's top band covers the top <see cref="HudBand"/> units,
/// so level content (rocks, stars, comets, black holes, the portal) stays below <see cref="ContentTop"/>.</summary>
public static class PlayField
{
    public const float Height = 10.8f;
    public const float Width = 19.2f;
    public const float HudBand = 1.8f;

    /// <summary>The highest world y (relative to the camera) that level content may reach.</summary>
    public const float ContentTop = Height / 2f - HudBand;

    public static readonly Vector2 Size = new(Width, Height);

    /// <summary>The field in world units around a camera at <paramref name="camera"/>.</summary>
    public static Rect Around(Vector3 camera) => new(camera.X - Width / 2f, camera.Y - Height / 2f, Width, Height);
}
