using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Rendering;

/// <summary>An orthographic camera: it shows 2 × <see cref="OrthographicSize"/> world units vertically around its
/// position. Screen points are in pixels with y = 0 at the bottom.
/// <para>With a <see cref="FitArea"/> the camera keeps that much of the world whole in view on every window shape,
/// centred, as large as the window allows: a wider window shows the area's full height and more world at the sides,
/// a narrower one its full width and more above and below. Sprites are then drawn only inside the area, except
/// backdrops (<see cref="SpriteRenderer.Backdrop"/>), which cover the whole view: what lies beyond the area is
/// scenery, never more of the game.</para></summary>
public sealed class Camera : Component
{
    float orthographicSize = 5.4f;
    public Color BackgroundColor = new(8, 10, 24);

    /// <summary>World units (width, height) kept whole in view; zero for none, when <see cref="OrthographicSize"/>
    /// alone decides.</summary>
    public Vector2 FitArea;

    Screen Screen => Engine.Screen;

    /// <summary>Half the height of the world shown. With a <see cref="FitArea"/> it follows the window's shape
    /// (setting it then has no effect until the area is cleared).</summary>
    public float OrthographicSize
    {
        get => HasFitArea ? MathF.Max(FitArea.Y, FitArea.X / Aspect) / 2f : orthographicSize;
        set => orthographicSize = value;
    }

    public bool HasFitArea => FitArea.X > 0f && FitArea.Y > 0f;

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

    /// <summary>The world the camera shows, as a rectangle in world units.</summary>
    public Rect ViewRect
    {
        get
        {
            float height = 2f * OrthographicSize, width = height * Aspect;
            var p = Transform.Position;
            return new Rect(p.X - width / 2f, p.Y - height / 2f, width, height);
        }
    }

    /// <summary>The fit area in world units, centred on the camera; the whole view without one.</summary>
    public Rect FitRect
    {
        get
        {
            if (!HasFitArea) return ViewRect;
            var p = Transform.Position;
            return new Rect(p.X - FitArea.X / 2f, p.Y - FitArea.Y / 2f, FitArea.X, FitArea.Y);
        }
    }

    /// <summary>The fit area on screen, in pixels (y up); the whole screen without one.</summary>
    public Rect FitScreenRect
    {
        get
        {
            var r = FitRect;
            var min = WorldToScreenPoint(new Vector3(r.Min, 0f));
            var max = WorldToScreenPoint(new Vector3(r.Max, 0f));
            return Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
        }
    }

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
