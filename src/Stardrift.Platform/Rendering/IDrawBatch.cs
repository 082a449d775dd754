using FontStashSharp;
using Microsoft.Xna.Framework;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Rendering;

/// <summary>What the world and UI renderers draw with. Every coordinate is in screen pixels with y = 0 at the
/// bottom (the engine's convention); the backend flips to its own. Headless hosts use a batch that draws nothing
/// or records the calls for tests.</summary>
public interface IDrawBatch
{
    /// <summary>A textured quad: <paramref name="position"/> is where the pivot lands, <paramref name="pivot"/> runs
    /// 0..1 from the quad's bottom-left, <paramref name="rotation"/> is counter-clockwise degrees about the pivot.</summary>
    void DrawQuad(ImageData image, Rectangle source, Vector2 position, Vector2 size, float rotation, Vector2 pivot, Color color,
        bool flipX = false, bool flipY = false);

    /// <summary>Text whose first line's top-left corner is at <paramref name="topLeft"/>, scaled uniformly.</summary>
    void DrawText(SpriteFontBase font, string text, Vector2 topLeft, Color color, float scale = 1f);

    /// <summary>Starts drawing the shape of a hole: what is drawn until <see cref="EndMaskShape"/> only marks the mask.</summary>
    void BeginMaskShape();
    void EndMaskShape();

    /// <summary>What is drawn until <see cref="EndOutsideMask"/> appears only outside the marked shape.</summary>
    void BeginOutsideMask();
    void EndOutsideMask();

    /// <summary>Keeps what is drawn from now on inside <paramref name="clip"/> (screen pixels, y up), cutting
    /// through anything that crosses its edges; null draws everywhere again.</summary>
    void SetClip(Rect? clip);
}

/// <summary>A batch that draws nothing: the headless host's renderer.</summary>
public sealed class NullDrawBatch : IDrawBatch
{
    public static readonly NullDrawBatch Instance = new();

    public void DrawQuad(ImageData image, Rectangle source, Vector2 position, Vector2 size, float rotation, Vector2 pivot, Color color,
        bool flipX = false, bool flipY = false) { }
    public void DrawText(SpriteFontBase font, string text, Vector2 topLeft, Color color, float scale = 1f) { }
    public void BeginMaskShape() { }
    public void EndMaskShape() { }
    public void BeginOutsideMask() { }
    public void EndOutsideMask() { }
    public void SetClip(Rect? clip) { }
}
