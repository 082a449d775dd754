using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>Builds the room of the cabin's main view, back to front: the 1920x1080 room centred in the screen's safe
/// area with its backdrop, which is painted past the room (<see cref="BackdropSize"/>) so that the room's walls and
/// floor reach the window's edges at every shape without stretching; in the room, the wallpaper and the wall pieces, the shelf with the ship model, the garland under
/// the ceiling, the furniture against the wall, the rug, the host and the small things in front; and the host's
/// speech bubble. Every configured item gets its <see cref="CollectionItemView"/>, shown by the screen.</summary>
internal static class CabinRoomBuilder
{
    public static readonly Vector2 RoomSize = new(1920, 1080);
    /// <summary>The backdrop picture's size, at the room's scale, centred on the room.</summary>
    public static readonly Vector2 BackdropSize = new(2600, 1440);
    /// <summary>Behind the backdrop, for windows wider than 2.4:1 or narrower than 4:3: the colour of its far edges.</summary>
    static readonly Color BeyondColor = new(30, 22, 56);
    public static readonly Vector2 HostFeet = new(600, 196);
    static readonly Color ShelfColor = new(122, 78, 52);
    static readonly Color ShelfEdgeColor = new(84, 50, 34);
    static readonly Color BubbleInk = new(40, 38, 70);

    public sealed record Parts(Image IdleSkinImage, GameObject ReplicaContainer, Text ReplicaText);

    public static Parts Build(UiFactory ui, RectTransform mainView)
    {
        ui.Image(ui.Stretched("Beyond", mainView), null, BeyondColor);
        var backdrop = ui.Image(ui.Element("Backdrop", mainView, Layout.Centre, Vector2.Zero, BackdropSize), "Sprites/Backgrounds/cabin");
        backdrop.PreserveAspect = false;
        var room = ui.Element("Room", mainView, Layout.Centre, Vector2.Zero, RoomSize);

        // Back to front; the host stands between the rug and the front row.
        var layers = new Dictionary<CabinItemSpots.Layer, RectTransform>();
        AddLayer(ui, room, layers, CabinItemSpots.Layer.Wallpaper);
        AddLayer(ui, room, layers, CabinItemSpots.Layer.Wall);
        var idleSkin = BuildShelf(ui, room);
        CabinGarlandBuilder.Build(ui, room);
        AddLayer(ui, room, layers, CabinItemSpots.Layer.BackRow);
        AddLayer(ui, room, layers, CabinItemSpots.Layer.Rug);
        var host = ui.Element("Host", room, Vector2.Zero, HostFeet, new Vector2(360, 480));
        host.Pivot = new Vector2(0.5f, 0f);
        host.AnchoredPosition = HostFeet;
        ui.Image(host, "Sprites/Cabin/host");
        AddLayer(ui, room, layers, CabinItemSpots.Layer.FrontRow);

        int unknown = 0;
        foreach (var item in Logic.Defs.ItemsCollection.Items)
        {
            var spot = CabinItemSpots.For(item.Id, CabinItemSpots.Knows(item.Id) ? 0 : unknown++);
            BuildItem(ui, layers[spot.Layer], item.Id, spot);
        }

        var (bubble, text) = BuildBubble(ui, room);
        return new Parts(idleSkin, bubble, text);
    }

    static void AddLayer(UiFactory ui, RectTransform room, Dictionary<CabinItemSpots.Layer, RectTransform> layers, CabinItemSpots.Layer layer) =>
        layers[layer] = ui.Stretched(layer.ToString(), room);

    static void BuildItem(UiFactory ui, RectTransform layer, string id, CabinItemSpots.Spot spot)
    {
        var sprite = ui.Sprite("Sprites/Items/" + id);
        var size = spot.Size != default ? spot.Size
            : sprite.IsPlaceholder ? new Vector2(160, 200) * spot.Scale
            : new Vector2(sprite.Source.Width, sprite.Source.Height) * spot.Scale;
        var element = ui.Element("Item_" + id, layer, Vector2.Zero, spot.Position, size);
        // Floor items grow out of the floor when they appear.
        if (spot.OnFloor)
        {
            element.Pivot = new Vector2(0.5f, 0f);
            element.AnchoredPosition = spot.Position;
        }
        var image = ui.Image(element, "Sprites/Items/" + id);
        image.PreserveAspect = spot.Layer != CabinItemSpots.Layer.Wallpaper;
        element.GameObject.AddComponent<CollectionItemView>().Id = id;
    }

    /// <summary>A wooden shelf on the right of the wall with the ship model standing on it.</summary>
    static Image BuildShelf(UiFactory ui, RectTransform room)
    {
        var layer = ui.Stretched("Shelf", room);
        var shelf = ui.Element("Plank", layer, Vector2.Zero, new Vector2(1567, 612), new Vector2(236, 22));
        Plain(ui.Image(shelf, "Sprites/UI/white", ShelfColor));
        var edge = ui.Element("Edge", shelf, Layout.Bottom, new Vector2(0, 3), new Vector2(236, 6));
        Plain(ui.Image(edge, "Sprites/UI/white", ShelfEdgeColor));
        foreach (float x in new[] { -80f, 80f })
            Plain(ui.Image(ui.Element("Bracket", shelf, Layout.Bottom, new Vector2(x, -16), new Vector2(14, 34)), "Sprites/UI/white", ShelfEdgeColor));

        var model = ui.Element("IdleSkin", layer, Vector2.Zero, new Vector2(1567, 623), new Vector2(216, 180));
        model.Pivot = new Vector2(0.5f, 0f);
        model.AnchoredPosition = new Vector2(1567, 623);
        var image = ui.Image(model, "Sprites/Cabin/idle_ship");
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A tinted rectangle filling its element.</summary>
    static void Plain(Image image) => image.PreserveAspect = false;

    /// <summary>The bubble by the host's head, its tail (bottom left) towards the host; starts hidden.</summary>
    static (GameObject bubble, Text text) BuildBubble(UiFactory ui, RectTransform room)
    {
        var head = HostFeet + new Vector2(0, 470);
        var bubble = ui.Element("ReplicaBubble", room, Vector2.Zero, Vector2.Zero, new Vector2(560, 236));
        bubble.Pivot = Vector2.Zero;
        bubble.AnchoredPosition = head + new Vector2(110, -70);
        ui.Image(bubble, UiArt.Bubble);
        bubble.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var text = ui.Element("Text", bubble, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        text.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(4, 16), new Vector2(-76, -96));
        var label = ui.Label(text, "", 38, UiAlignment.MiddleCenter, BubbleInk);
        bubble.GameObject.SetActive(false);
        return (bubble.GameObject, label);
    }
}
