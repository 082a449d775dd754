using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;

namespace Stardrift.Gameplay;

public static class Extensions
{
    /// <summary>The box an orthographic camera sees: centred on the camera, 2 × size high and as wide as the
    /// screen's aspect makes it, with no depth.</summary>
    public static BoundingBox OrthographicBounds(this Camera camera)
    {
        var screen = camera.Engine.Screen;
        float aspect = (float)screen.Width / screen.Height;
        float height = 2f * camera.OrthographicSize;
        var half = new Vector3(height * aspect, height, 0f) * 0.5f;
        var centre = camera.Transform.Position;
        return new BoundingBox(centre - half, centre + half);
    }
}
