/*
 * Turns draw calls into records in two lists, so call order holds among quads and among labels but
 * not between the two.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;

namespace Stardrift.Tests.UI;

/// <summary>A draw batch that keeps what it was asked to draw.</summary>
internal sealed class RecordingBatch : IDrawBatch
{
    public readonly record struct Quad(ImageData Image, Vector2 Position, Vector2 Size, float Rotation, Vector2 Pivot, Color Color);
    public readonly record struct Label(string Text, Vector2 TopLeft, Color Color, float Scale);

    public readonly List<Quad> Quads = new();
    public readonly List<Label> Labels = new();

    /// <summary>
    /// The source rectangle and both flips are dropped, so a mirrored quad records as equal to a
    /// plain one.
    /// </summary>
    public void DrawQuad(ImageData image, Rectangle source, Vector2 position, Vector2 size, float rotation, Vector2 pivot, Color color,
        bool flipX = false, bool flipY = false) => Quads.Add(new Quad(image, position, size, rotation, pivot, color));

    public void DrawText(SpriteFontBase font, string text, Vector2 topLeft, Color color, float scale = 1f) =>
        Labels.Add(new Label(text, topLeft, color, scale));

    /// <summary>
    /// Mask calls leave no trace: quads drawn between them are listed like the rest.
    /// </summary>
    public void BeginMaskShape() { }
    public void EndMaskShape() { }
    public void BeginOutsideMask() { }
    public void EndOutsideMask() { }
}
