using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The overlay's pictures: the arrow (pointing up) and the message bubble, nine-sliced.</summary>
public sealed record TutorialOverlayArt(Sprite Arrow, Sprite Bubble)
{
    public const string ArrowPath = "Sprites/UI/tutorial_arrow";
    public const string BubblePath = "Sprites/UI/bubble";

    /// <summary>Loads both pictures (the bubble's nine-slice borders come with its sidecar file); a broken one draws
    /// as the placeholder.</summary>
    public static TutorialOverlayArt Load(ResourceLoader resources) =>
        new(resources.LoadOrReport<Sprite>(ArrowPath)!, resources.LoadOrReport<Sprite>(BubblePath)!);
}
