using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;

namespace Stardrift.UI;

/// <summary>Builds the garland under the cabin's ceiling: the drooping wire across the wall and a row of tinted
/// bulbs hung along its curve, blinking by <see cref="Garland"/>.</summary>
internal static class CabinGarland
{
    public const int LightCount = 12;
    static readonly Vector2 WireSize = new(900, 80);
    /// <summary>The wire's top-left corner in the room.</summary>
    static readonly Vector2 WireTopLeft = new(780, 1004);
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
        float first = 40, last = WireSize.X - 40;
        for (int i = 0; i < LightCount; i++)
        {
            float x = first + (last - first) * i / (LightCount - 1);
            var light = ui.Element("Light" + i, wire, new Vector2(0, 1), new Vector2(x, -WireY(x)), new Vector2(40, 56));
            light.Pivot = new Vector2(0.5f, 1f);
            light.AnchoredPosition = new Vector2(x, -WireY(x) + 4);
            lights[i] = ui.Image(light, "Sprites/Cabin/garland_light", Colors[i % Colors.Length]);
        }
        var garland = wire.GameObject.AddComponent<Garland>();
        garland.Images = lights;
        return garland;
    }

    /// <summary>How far below the wire sprite's top edge the wire runs at <paramref name="x"/> (sprite pixels).</summary>
    static float WireY(float x)
    {
        float u = (x - WireSize.X / 2) / (WireSize.X / 2);
        return 10 + 50 * (1 - u * u);
    }
}
