using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.UI;

/// <summary>Something a canvas draws for its element: an image, a label, a particle burst. The canvas draws the
/// first enabled graphic of each object, parents before children and earlier siblings first, so later ones
/// cover earlier ones. With <see cref="RaycastTarget"/> the element takes the pointer over its rectangle.</summary>
public abstract class Graphic : Component, IFadable
{
    public Color Color = Color.White;
    public bool RaycastTarget = true;

    /// <summary>Multiplied into <see cref="Color"/> when drawing, leaving it untouched: a button's state colours.</summary>
    public Color Tint = Color.White;

    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' needs a UI object (isUi: true)");

    public float Alpha
    {
        get => Color.A / 255f;
        set => Color = new Color(Color.R, Color.G, Color.B, (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255));
    }

    /// <summary>Draws into the context's batch; <see cref="UiDrawContext"/> converts canvas units to pixels.</summary>
    protected internal abstract void Draw(UiDrawContext ctx);
}
