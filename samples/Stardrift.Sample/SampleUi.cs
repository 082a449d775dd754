/*
 * Builds the sample's interface pieces, all of them resting on Element, which creates a UI object
 * under a parent and places it. Image and Label add one component to such an object, and Button
 * combines an image with a caption. The scene and font given to the constructor serve every call.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;

namespace Stardrift.Sample;

/// <summary>Small builders for the sample's user interface, on the 1920x1080 reference canvas.</summary>
internal sealed class SampleUi(Scene scene, FontAsset font)
{
    public RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rt = scene.CreateObject(name, parent, isUi: true).RectTransform!;
        // The offset counts from the anchor point: anchor (1, 0.5) with offset (-260, 0) lies 260
        // units in from the right edge, at mid-height.
        rt.PlaceAt(anchor, offset, size);
        return rt;
    }

    public Image Image(Transform parent, string name, Sprite? sprite, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var image = Element(parent, name, anchor, offset, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// Leaves the text colour alone, so callers that want white set it on the result.
    /// </summary>
    public Text Label(Transform parent, string text, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 40,
        UiAlignment alignment = UiAlignment.MiddleCenter)
    {
        var label = Element(parent, "Label", anchor, offset, size).GameObject.AddComponent<Text>();
        label.Font = font;
        label.FontSize = fontSize;
        label.Value = text;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>
    /// The caption names the object as well as labelling it, and the text box takes the button's
    /// full size so that it centres.
    /// </summary>
    public Button Button(Transform parent, string caption, Sprite sprite, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var image = Image(parent, caption, sprite, anchor, offset, size);
        var button = image.GameObject.AddComponent<Button>();
        var label = Label(image.Transform, caption, new Vector2(0.5f, 0.5f), Vector2.Zero, size, 40);
        label.Color = Color.White;
        return button;
    }
}
