using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>Builds the planet selection: the backdrop and title, one planet per configured planet in a row (its
/// globe is the button, with its name, its progress or its lock, and the lock message bubble), and the back button
/// to the cabin. The bubbles sit in a layer above all planets so a neighbour never covers one.</summary>
public static class PlanetSelectionScreenBuilder
{
    public const string LockMessageKey = "LockMessage";
    const float GlobeSize = 340f, RowWidth = 1800f;
    const float GlobeY = 20f;
    static readonly Vector2 Centre = Layout.Centre;

    public static GameObject Build(RectTransform parent, UiFactory ui)
    {
        var root = UiFactory.BeginBuild("PlanetSelection", parent);
        var rt = root.RectTransform!;

        ui.Backdrop(rt, "Sprites/Backgrounds/menu");
        var title = ui.Element("Title", rt, Layout.Top, new Vector2(0, -96), new Vector2(1400, 120));
        ui.LocalizedLabel(title, "ui.title.planets", 84, color: UiFactory.TitleColor);

        var row = ui.Element("Planets", rt, Centre, Vector2.Zero, new Vector2(RowWidth, 800));
        var bubbles = ui.Element("LockMessages", rt, Centre, Vector2.Zero, new Vector2(RowWidth, 800));
        var planets = Logic.Defs.GameSettings.Planets;
        float spacing = MathF.Min(540f, RowWidth / Math.Max(1, planets.Length));
        // Five planets share the row: the globes shrink to leave a gap between them.
        float globe = MathF.Min(GlobeSize, spacing - 60f);
        for (int i = 0; i < planets.Length; i++)
            BuildPlanet(ui, row, bubbles, planets[i], (i - (planets.Length - 1) / 2f) * spacing, globe);

        var back = ui.MenuButton("BackButton", rt, ButtonType.Cabin, UiArt.ButtonBlue, Layout.BackButtonSize, "ui.button.back", UiArt.Icon("back"));
        Layout.Pin(back.GameObject.RectTransform!, Layout.BottomLeft);
        back.GetComponent<Button>()!.IsBackButton = true;

        root.SetActive(true);
        return root;
    }

    static PlanetButton BuildPlanet(UiFactory ui, RectTransform row, RectTransform bubbles, PlanetConfig planet, float x, float globeSize)
    {
        var slot = ui.Element("Planet_" + planet.Id, row, Centre, new Vector2(x, 0), new Vector2(globeSize + 60f, 800));

        var globe = ui.Element("Globe", slot, Centre, new Vector2(0, GlobeY), new Vector2(globeSize, globeSize));
        var globeImage = ui.Image(globe, null, raycastTarget: true);
        globeImage.Sprite = ui.OptionalSprite("Sprites/UI/planet_" + planet.Id.ToLowerInvariant());
        globeImage.PreserveAspect = globeImage.Sprite is { IsPlaceholder: false };
        if (globeImage.Sprite is null) globeImage.Color = new Color(90, 110, 160);
        var button = globe.GameObject.AddComponent<Button>();

        var lockIcon = ui.Icon("Lock", globe, UiArt.Icon("lock"), Centre, Vector2.Zero, 150);

        var name = ui.Element("Name", slot, Centre, new Vector2(0, GlobeY - globeSize / 2 - 56), new Vector2(globeSize + 60f, 84));
        ui.LocalizedLabel(name, planet.Id, 60);

        var progress = ui.Element("Progress", slot, Centre, new Vector2(0, GlobeY - globeSize / 2 - 140), new Vector2(220, 84));
        ui.Image(progress, UiArt.Panel);
        ui.Icon("Icon", progress, UiArt.Icon("star"), Layout.Left, new Vector2(46, 2), 56);
        var progressText = ui.Label(ui.Element("Text", progress, Centre, new Vector2(30, 2), new Vector2(140, 72)), "0/0", 46);

        // The bubble's tail (bottom left) points down at the globe; narrower globes get narrower, taller bubbles,
        // and the last one in the row is kept on screen.
        float bubbleWidth = MathF.Min(500f, globeSize + 80f), bubbleHeight = bubbleWidth < 500f ? 250f : 210f;
        float bubbleX = MathF.Min(x + bubbleWidth / 2 - 100f, RowWidth / 2 - bubbleWidth / 2);
        var bubble = ui.Element("LockMessage_" + planet.Id, bubbles, Centre, new Vector2(bubbleX, GlobeY + globeSize / 2 + bubbleHeight / 3), new Vector2(bubbleWidth, bubbleHeight));
        ui.Image(bubble, UiArt.Bubble);
        var message = ui.Element("Text", bubble, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        message.SetPlacement(Vector2.Zero, Vector2.One, new Vector2(0, 14), new Vector2(-72, -92));
        var messageText = ui.Label(message, "", 38, UiAlignment.MiddleCenter, new Color(40, 38, 70));
        bubble.GameObject.SetActive(false);

        var planetButton = slot.GameObject.AddComponent<PlanetButton>();
        planetButton.ProgressContainer = progress.GameObject;
        planetButton.LockMessageContainer = bubble.GameObject;
        planetButton.LockMessage = messageText;
        planetButton.LockMessageKey = LockMessageKey;
        planetButton.Lock = lockIcon.GameObject;
        planetButton.ProgressText = progressText;
        planetButton.Button = button;
        planetButton.planetType = planet.Id;
        return planetButton;
    }
}
