using Microsoft.Xna.Framework;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;

namespace Stardrift.UI;

/// <summary>The overlay's pictures: the arrow (pointing up) and the message bubble, nine-sliced.</summary>
public sealed record TutorialOverlayArt(Sprite Arrow, Sprite Bubble)
{
    public const string ArrowPath = "Sprites/UI/tutorial_arrow";
    public const string BubblePath = "Sprites/UI/bubble";

    /// <summary>The arrow's tip, where its pivot goes (0..1 from the bottom-left): 4% below the top edge.</summary>
    public static readonly Vector2 ArrowTip = new(0.5f, 0.96f);

    /// <summary>The bubble's slices in pixels (left, bottom, right, top); the tail stays in the bottom-left corner.</summary>
    public static readonly Vector4 BubbleBorder = new(56, 64, 40, 40);

    /// <summary>Loads both pictures; the bubble gets its slices here when no sidecar file gave it any.</summary>
    public static TutorialOverlayArt Load(ResourceLoader resources)
    {
        var bubble = resources.Load<Sprite>(BubblePath);
        if (!bubble.IsNineSliced)
            bubble = new Sprite(bubble.Image, bubble.Source, bubble.Pivot, bubble.PixelsPerUnit) { Border = BubbleBorder, Name = bubble.Name };
        return new TutorialOverlayArt(resources.Load<Sprite>(ArrowPath), bubble);
    }
}
