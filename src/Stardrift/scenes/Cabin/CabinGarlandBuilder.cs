using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>Builds the garland under the cabin's ceiling: the drooping wire across the wall and a row of tinted
/// bulbs hung along its curve, blinking by <see cref="Garland"/>.</summary>
internal static class CabinGarlandBuilder
{
    public const int LightCount = 11;
    /// <summary>The wire sprite's size; it is drawn a little narrower, to keep clear of the star balance.</summary>
    static readonly Vector2 WireSprite = new(900, 80);
    static readonly Vector2 WireSize = new(770, 80);
    /// <summary>The wire's top-left corner in the room.</summary>
    static readonly Vector2 WireTopLeft = new(776, 1004);
    static readonly Color[] Colors =
    [
        new(255, 96, 96), new(255, 212, 92), new(124, 232, 128), new(108, 176, 255), new(255, 136, 214),
    ];

    public static Garland Build(UiFactory ui, RectTransform room)
    {
        var wire = ui.Element("Garland", room, Vector2.Zero, WireTopLeft, WireSize);
        wire.Pivot = new Vector2(0, 1);
        wire.AnchoredPosition = WireTopLeft;
        var wireImage = ui.Image(wire, "Sprites/Cabin/garland_wire");
        wireImage.PreserveAspect = false;

        var lights = new Image[LightCount];
        float first = 46, last = WireSprite.X - 46, stretch = WireSize.X / WireSprite.X;
        for (int i = 0; i < LightCount; i++)
        {
            float x = first + (last - first) * i / (LightCount - 1);
            var at = new Vector2(x * stretch, -WireY(x) + 4);
            var light = ui.Element("Light" + i, wire, new Vector2(0, 1), at, new Vector2(40, 56));
            light.Pivot = new Vector2(0.5f, 1f);
            light.AnchoredPosition = at;
            lights[i] = ui.Image(light, "Sprites/Cabin/garland_light", Colors[i % Colors.Length]);
        }
        var garland = wire.GameObject.AddComponent<Garland>();
        garland.Images = lights;
        return garland;
    }

    /// <summary>How far below the wire sprite's top edge the wire runs at <paramref name="x"/> (sprite pixels).</summary>
    static float WireY(float x)
    {
        float u = (x - WireSprite.X / 2) / (WireSprite.X / 2);
        return 10 + 50 * (1 - u * u);
    }
}
