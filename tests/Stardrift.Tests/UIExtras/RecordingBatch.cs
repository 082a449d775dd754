/*
 * Appends each call to one list of strings, so the place of a mask call among the quads and texts
 * around it can be checked.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;

namespace Stardrift.Tests.UIExtras;

/// <summary>Writes each draw call as a line: "quad image-name WxH" or the name of a mask call.</summary>
sealed class RecordingBatch : IDrawBatch
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Position, rotation and colour are left out; MathF.Round takes halves to the even number, so
    /// a size of 2.5 by 3.5 is written 2x4.
    /// </summary>
    public void DrawQuad(ImageData image, Rectangle source, Vector2 position, Vector2 size, float rotation, Vector2 pivot, Color color,
        bool flipX = false, bool flipY = false) =>
        Calls.Add(FormattableString.Invariant($"quad {image.Name} {MathF.Round(size.X)}x{MathF.Round(size.Y)}"));

    public void DrawText(SpriteFontBase font, string text, Vector2 topLeft, Color color, float scale = 1f) => Calls.Add($"text {text}");
    public void BeginMaskShape() => Calls.Add(nameof(BeginMaskShape));
    public void EndMaskShape() => Calls.Add(nameof(EndMaskShape));
    public void BeginOutsideMask() => Calls.Add(nameof(BeginOutsideMask));
    public void EndOutsideMask() => Calls.Add(nameof(EndOutsideMask));
}
