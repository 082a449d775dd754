using Microsoft.Xna.Framework;
using Stardrift.Core;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Resources;
using Stardrift.Platform.UI;
using Stardrift.Services;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>The building blocks the screens are made of — elements, pictures, labels, panels, buttons — in the
/// game's look, laid out in units of the 1920x1080 reference canvas by the rules of <see cref="Layout"/>. One factory
/// can serve every screen.</summary>
public sealed class UiFactory(ResourceLoader resources, FontAsset font)
{
    public static readonly Color TitleColor = new(255, 214, 90);
    public static readonly Color TextColor = Color.White;
    /// <summary>What a dialog lays over the screen it opens on: dark enough that nothing behind it reads as part of it.</summary>
    public static readonly Color DimColor = new(4, 6, 20, 220);

    readonly UiArt art = new(resources);

    /// <summary>How far a label may shrink to fit its box.</summary>
    public const float SmallestTextScale = 0.6f;

    public FontAsset Font => font;
    public ResourceLoader Resources => resources;

    public Sprite Sprite(string path) => art.Get(path);

    /// <summary>Art the screen can do without: null when absent (see <see cref="UiArt.Optional"/>).</summary>
    public Sprite? OptionalSprite(string path) => art.Optional(path);

    /// <summary>A bare element under <paramref name="parent"/>, of a fixed size placed at one anchor point.</summary>
    public RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new GameObject(name, isUi: true);
        obj.Transform.SetParent(parent, false);
        var rt = obj.RectTransform!;
        rt.PlaceAt(anchor, position, size);
        return rt;
    }

    /// <summary>An element that fills its parent.</summary>
    public RectTransform Stretched(string name, Transform parent, float inset = 0f)
    {
        var rt = Element(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rt.StretchToParent(inset);
        return rt;
    }

    /// <summary>A picture; without a path (or with a missing one) a plain rectangle of its colour.</summary>
    public Image Image(RectTransform element, string? spritePath, Color? color = null, bool raycastTarget = false)
    {
        var image = element.GameObject.AddComponent<Image>();
        image.Sprite = spritePath is null ? null : Sprite(spritePath);
        image.Color = color ?? Color.White;
        image.RaycastTarget = raycastTarget;
        image.PreserveAspect = image.Sprite is { IsNineSliced: false, IsPlaceholder: false };
        return image;
    }

    /// <summary>A picture covering the whole of <paramref name="parent"/> on any window shape, keeping its own
    /// shape (cut evenly at the sides or at the top and bottom).</summary>
    public Image Backdrop(RectTransform parent, string spritePath, bool raycastTarget = false)
    {
        var image = Image(Stretched("Backdrop", parent), spritePath, raycastTarget: raycastTarget);
        image.Cover = true;
        return image;
    }

    public Image Icon(string name, Transform parent, string spritePath, Vector2 anchor, Vector2 position, float size) =>
        Image(Element(name, parent, anchor, position, new Vector2(size, size)), spritePath);

    /// <summary>A label showing <paramref name="value"/> as it is, in the font of the current language (its
    /// <see cref="FontChanger"/> follows every language switch, as the font table says). A text that a language or
    /// its font makes too wide for the box is drawn smaller, down to <see cref="SmallestTextScale"/> of its size.</summary>
    public Text Label(RectTransform element, string value, float fontSize, UiAlignment alignment = UiAlignment.MiddleCenter, Color? color = null)
    {
        var text = element.GameObject.AddComponent<Text>();
        text.Font = font;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Color = color ?? TextColor;
        text.Value = value;
        text.MinFontSize = fontSize * SmallestTextScale;
        element.GameObject.AddComponent<FontChanger>();
        return text;
    }

    /// <summary>A label showing the translation of <paramref name="key"/>, following the language.</summary>
    public Text LocalizedLabel(RectTransform element, string key, float fontSize, UiAlignment alignment = UiAlignment.MiddleCenter, Color? color = null)
    {
        var text = Label(element, "", fontSize, alignment, color);
        element.GameObject.AddComponent<LocalizedText>().LocalizationKey = key;
        return text;
    }

    /// <summary>A dialog: a dim layer over the whole screen that takes the pointer, with a panel centred in the safe
    /// area and a title along the panel's top.</summary>
    public (GameObject root, RectTransform panel) Menu(string name, Transform parent, string titleKey, Vector2 panelSize)
    {
        var root = Stretched(name, parent);
        Image(root, null, DimColor, raycastTarget: true);
        var panel = Element("Panel", root, Layout.Centre, Vector2.Zero, panelSize);
        Image(panel, UiArt.Dialog, raycastTarget: true);
        var title = Element("Title", panel, Layout.Top, new Vector2(0, -TitleHeight / 2 - 35), new Vector2(panelSize.X - 80, TitleHeight));
        LocalizedLabel(title, titleKey, 76, color: TitleColor);
        return (root.GameObject, panel);
    }

    /// <summary>Height of a dialog's title along its panel's top.</summary>
    public const float TitleHeight = 110f;

    /// <summary>A nine-sliced button with an optional icon at its left and a caption; the returned element is
    /// placed by the caller.</summary>
    public Button Button(string name, Transform parent, string skin, Vector2 size, string? captionKey = null,
        string? iconPath = null, float fontSize = 52f)
    {
        var rt = Element(name, parent, Layout.Centre, Vector2.Zero, size);
        Image(rt, skin, raycastTarget: true);
        var button = rt.GameObject.AddComponent<Button>();
        float iconSize = MathF.Min(84f, size.Y - 36f);
        float left = 0f;
        if (iconPath is not null)
        {
            var at = captionKey is null ? Vector2.Zero : new Vector2(-size.X / 2 + 34 + iconSize / 2, 4);
            Icon("Icon", rt, iconPath, Layout.Centre, at, iconSize);
            if (captionKey is not null) left = 34 + iconSize;
        }
        if (captionKey is not null)
        {
            var caption = Element("Caption", rt, Layout.Centre, new Vector2(left / 2, 4), new Vector2(size.X - left - 40, size.Y - 20));
            LocalizedLabel(caption, captionKey, fontSize);
        }
        return button;
    }

    /// <summary>A button that sends the event of <paramref name="type"/>, clickable only in
    /// <paramref name="interactableAt"/> unless that is <see cref="GameState._"/>.</summary>
    public MiscButtons MenuButton(string name, Transform parent, ButtonType type, string skin, Vector2 size,
        string? captionKey, string? iconPath, GameState interactableAt = GameState._)
    {
        var button = Button(name, parent, skin, size, captionKey, iconPath);
        var misc = button.GameObject.AddComponent<MiscButtons>();
        misc.buttonType = type;
        misc.interactableAt = interactableAt;
        return misc;
    }

    /// <summary>The music on/off toggle: a round plate with the toggle's own picture, the music icon, on it (the mute
    /// button swaps that picture between music on and off).</summary>
    public MuteButton MuteToggle(string name, Transform parent, Vector2 anchor, Vector2 position, float size = Layout.RoundButtonSize)
    {
        var plate = Element(name, parent, anchor, position, new Vector2(size, size));
        Image(plate, UiArt.ButtonRound);
        var rt = Element("Toggle", plate, Layout.Centre, Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f));
        Image(rt, UiArt.Icon("music_on"), raycastTarget: true);
        rt.GameObject.AddComponent<Toggle>();
        var button = rt.GameObject.AddComponent<MuteButton>();
        button.muteSprite = Sprite(UiArt.Icon("music_off"));
        button.unmuteSprite = Sprite(UiArt.Icon("music_on"));
        return button;
    }

    /// <summary>Places <paramref name="count"/> elements of <paramref name="height"/> one under the other, centred
    /// about <paramref name="centreY"/>; the position of the one at <paramref name="index"/>.</summary>
    public static Vector2 Stacked(int index, int count, float height, float gap, float centreY = 0f)
    {
        float total = count * height + (count - 1) * gap;
        return new Vector2(0, centreY + total / 2 - height / 2 - index * (height + gap));
    }

    /// <summary>Makes a subtree's components wake only once it is fully configured: built inactive, then shown.</summary>
    public static GameObject BeginBuild(string name, Transform parent)
    {
        var root = new GameObject(name, isUi: true);
        root.SetActive(false);
        root.Transform.SetParent(parent, false);
        root.RectTransform!.StretchToParent();
        return root;
    }
}
