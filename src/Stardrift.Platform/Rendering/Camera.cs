using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;

namespace Stardrift.Platform.Rendering;

/// <summary>An orthographic camera: it shows 2 × <see cref="OrthographicSize"/> world units vertically around its
/// position. Screen points are in pixels with y = 0 at the bottom.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize = 5.4f;
    public Color BackgroundColor = new(8, 10, 24);

    Screen Screen => Engine.Screen;

    /// <summary>The main camera: the first enabled camera on an object tagged "MainCamera", else the first camera.</summary>
    public static Camera? Main(Hosting.Engine engine)
    {
        Camera? first = null;
        foreach (var scene in engine.Scenes.Loaded)
            foreach (var root in scene.RootObjects)
                foreach (var camera in root.GetComponentsInChildren<Camera>())
                {
                    if (!camera.IsActiveAndEnabled) continue;
                    if (camera.GameObject.Tag == "MainCamera") return camera;
                    first ??= camera;
                }
        return first;
    }

    public float PixelsPerUnit => Screen.Height / (2f * OrthographicSize);
    public float Aspect => (float)Screen.Width / Screen.Height;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3((world.X - p.X) * ppu + Screen.Width / 2f, (world.Y - p.Y) * ppu + Screen.Height / 2f, world.Z - p.Z);
    }

    /// <summary>The world point under a screen point; z is the screen point's z plus the camera's own z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3((screen.X - Screen.Width / 2f) / ppu + p.X, (screen.Y - Screen.Height / 2f) / ppu + p.Y, screen.Z + p.Z);
    }
}
