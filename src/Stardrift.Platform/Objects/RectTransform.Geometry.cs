using Microsoft.Xna.Framework;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Objects;

public partial class RectTransform
{
    /// <summary>The four corners in canvas units: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed", nameof(corners));
        var m = LocalToWorld;
        corners[0] = Corner(m, rect.Left, rect.Bottom);
        corners[1] = Corner(m, rect.Left, rect.Top);
        corners[2] = Corner(m, rect.Right, rect.Top);
        corners[3] = Corner(m, rect.Right, rect.Bottom);
    }

    /// <summary>The axis-aligned bounds of the rectangle in canvas units (after scale and rotation).</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>The bounds in screen pixels (y = 0 at the bottom), through the canvas this element is drawn on.</summary>
    public Rect ScreenRect => WorldRect.Scaled(CanvasScale);

    /// <summary>The nearest canvas above (or on) this element; null outside any canvas.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Screen pixels per canvas unit for this element; 1 outside any canvas.</summary>
    public float CanvasScale => Canvas?.Scale ?? 1f;

    /// <summary>Whether a point in canvas units falls inside the rectangle, with this element's scale and rotation.</summary>
    public bool ContainsCanvasPoint(Vector2 canvasPoint) => rect.Contains(CanvasToLocal(canvasPoint));

    public bool ContainsScreenPoint(Vector2 screenPoint) => ContainsCanvasPoint(screenPoint / CanvasScale);

    /// <summary>A screen point (pixels, y up) in this element's own space, where the pivot is the origin.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) => CanvasToLocal(screenPoint / CanvasScale);

    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        var local = InverseTransformPoint(new Vector3(canvasPoint, Position.Z));
        return new Vector2(local.X, local.Y);
    }

    static Vector2 Corner(Matrix m, float x, float y)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0), m);
        return new Vector2(p.X, p.Y);
    }
}
