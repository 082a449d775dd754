using FontStashSharp;
using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;

namespace Stardrift.Testing;

/// <summary>A draw batch that keeps what it was asked to draw: the quads and labels as they came, and every call in
/// order, read back as lines ("quad image-name WxH", "text …", "clip (x, y, WxH)", "clip none", or the name of a mask
/// call). Recording allocates
/// nothing once the lists have grown, so allocation tests can draw through it.</summary>
public sealed class RecordingBatch : IDrawBatch
{
    public readonly record struct Quad(ImageData Image, Vector2 Position, Vector2 Size, float Rotation, Vector2 Pivot, Color Color);
    public readonly record struct Label(string Text, Vector2 TopLeft, Color Color, float Scale);

    enum Call { Quad, Text, Clip, BeginMaskShape, EndMaskShape, BeginOutsideMask, EndOutsideMask }

    readonly List<(Call call, int index)> calls = new();

    public readonly List<Quad> Quads = new();
    public readonly List<Label> Labels = new();
    public readonly List<Rect?> Clips = new();

    /// <summary>The clip in force when each quad was drawn (null: none), by the quad's index.</summary>
    public readonly List<Rect?> QuadClips = new();
    Rect? inForce;

    /// <summary>Every call so far as a line, in order.</summary>
    public List<string> Calls => calls.Select(Describe).ToList();

    public void DrawQuad(ImageData image, Rectangle source, Vector2 position, Vector2 size, float rotation, Vector2 pivot, Color color,
        bool flipX = false, bool flipY = false)
    {
        calls.Add((Call.Quad, Quads.Count));
        Quads.Add(new Quad(image, position, size, rotation, pivot, color));
        QuadClips.Add(inForce);
    }

    public void DrawText(SpriteFontBase font, string text, Vector2 topLeft, Color color, float scale = 1f)
    {
        calls.Add((Call.Text, Labels.Count));
        Labels.Add(new Label(text, topLeft, color, scale));
    }

    public void BeginMaskShape() => calls.Add((Call.BeginMaskShape, 0));
    public void EndMaskShape() => calls.Add((Call.EndMaskShape, 0));
    public void BeginOutsideMask() => calls.Add((Call.BeginOutsideMask, 0));
    public void EndOutsideMask() => calls.Add((Call.EndOutsideMask, 0));

    public void SetClip(Rect? clip)
    {
        inForce = clip;
        calls.Add((Call.Clip, Clips.Count));
        Clips.Add(clip);
    }

    /// <summary>Forgets what was drawn, keeping the room the lists have grown to.</summary>
    public void Clear()
    {
        calls.Clear();
        Quads.Clear();
        Labels.Clear();
        Clips.Clear();
        QuadClips.Clear();
        inForce = null;
    }

    /// <summary>Room for <paramref name="count"/> calls of each kind before any list grows.</summary>
    public void Reserve(int count)
    {
        calls.Capacity = Math.Max(calls.Capacity, count * 2);
        Quads.Capacity = Math.Max(Quads.Capacity, count);
        QuadClips.Capacity = Math.Max(QuadClips.Capacity, count);
        Clips.Capacity = Math.Max(Clips.Capacity, count);
        Labels.Capacity = Math.Max(Labels.Capacity, count);
    }

    string Describe((Call call, int index) entry) => entry.call switch
    {
        Call.Quad => FormattableString.Invariant(
            $"quad {Quads[entry.index].Image.Name} {MathF.Round(Quads[entry.index].Size.X)}x{MathF.Round(Quads[entry.index].Size.Y)}"),
        Call.Text => $"text {Labels[entry.index].Text}",
        Call.Clip => Clips[entry.index] is { } r ? $"clip {r}" : "clip none",
        _ => entry.call.ToString(),
    };
}
