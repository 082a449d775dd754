/*
 * Turns short calls into UI objects of one scene, so the menu and level builders need not put
 * components together by hand. Canvas makes a root, Element and Fill create a child object and lay
 * it out, and the image, label, button and rectangle methods add their component to what those two
 * return. The scene given to the constructor owns the objects, and the art object supplies the
 * font and the button picture. Callers get the component or transform back, to adjust it further
 * or hand it to a script.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;

namespace Stardrift.Legacy;

/// <summary>Builds the classic screens' elements on a 1920x1080 canvas: placed by one anchor point of their parent,
/// with a position (of their centre) and a size in canvas units.</summary>
internal sealed class ClassicUi(Scene scene, ClassicArt art)
{
    public ClassicArt Art { get; } = art;

    public RectTransform Canvas(string name, int sortOrder = 0)
    {
        var obj = scene.CreateObject(name, isUi: true);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj.RectTransform!;
    }

    public RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = scene.CreateObject(name, parent, isUi: true).RectTransform!;
        rt.PlaceAt(anchor, position, size);
        return rt;
    }

    /// <summary>An element filling its parent.</summary>
    public RectTransform Fill(Transform parent, string name)
    {
        var rt = scene.CreateObject(name, parent, isUi: true).RectTransform!;
        rt.StretchToParent();
        return rt;
    }

    /// <summary>
    /// Pictures made here ignore the pointer, so an icon laid over a button leaves the press to the
    /// button. Without a colour the tint is white, which shows the sprite as drawn.
    /// </summary>
    public Image Image(Transform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Element(parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        // An ordinary sprite keeps its proportions inside the given size, while a nine-sliced one
        // may stretch to it. A null sprite fails the pattern and gives false.
        image.PreserveAspect = sprite is { IsNineSliced: false };
        image.RaycastTarget = false;
        return image;
    }

    public Text Label(Transform parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, UiAlignment alignment = UiAlignment.MiddleCenter, Color? color = null)
    {
        var text = Element(parent, name, anchor, position, size).GameObject.AddComponent<Text>();
        text.Font = Art.Font;
        text.FontSize = fontSize;
        text.Value = value;
        text.Alignment = alignment;
        text.Color = color ?? ClassicArt.Text;
        text.WordWrap = false;
        return text;
    }

    /// <summary>A flat button with a label, an icon left of it, or both; <paramref name="onClick"/> runs on release.</summary>
    public Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Action onClick,
        string? label = null, Sprite? icon = null, float fontSize = 48f)
    {
        var rt = Element(parent, name, anchor, position, size);
        // Added directly rather than through the Image method, which would turn RaycastTarget off
        // on the very picture that has to take the press.
        var image = rt.GameObject.AddComponent<Image>();
        image.Sprite = Art.Button;
        var button = rt.GameObject.AddComponent<Button>();
        button.OnClick += onClick;

        // Keeps 36 units of the height free and stops at 84: a height of 120 gives 84, a height of
        // 100 gives 64. A button needs to be taller than 36 for its icon to have a size.
        float iconSize = MathF.Min(size.Y - 36f, 84f);
        bool both = label is not null && icon is not null;
        if (icon is not null)
        {
            // Alone, the icon is centred. Beside a label its left edge sits 28 units inside the
            // button: width 520 and icon 84 give -260 + 28 + 42 = -190.
            float x = both ? -size.X / 2f + 28f + iconSize / 2f : 0f;
            Image(rt, "Icon", icon, new Vector2(0.5f, 0.5f), new Vector2(x, 4f), new Vector2(iconSize, iconSize));
        }
        if (label is not null)
        {
            // The label gets the width right of the icon. For that same button left is 112, so the
            // label is 408 wide, centred at 56, and begins at -148, just where the icon ends.
            float left = both ? 28f + iconSize : 0f;
            Label(rt, "Label", label, new Vector2(0.5f, 0.5f), new Vector2(left / 2f, 4f), new Vector2(size.X - left, size.Y), fontSize);
        }
        return button;
    }

    /// <summary>A plain rectangle of colour, for panels and dimming; it takes the pointer when <paramref name="blocks"/>.</summary>
    public Image Rect(Transform parent, string name, Color color, bool blocks = false)
    {
        var image = Fill(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = blocks;
        return image;
    }
}
