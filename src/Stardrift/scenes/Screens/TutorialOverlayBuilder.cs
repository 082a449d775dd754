using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;
using Stardrift.Services;
using Stardrift.UI;

namespace Stardrift.Scenes;

/// <summary>
/// Makes the tutorial overlay's objects in code: a full-screen container with its canvas group and
/// <see cref="TutorialScreen"/>, drawn on its own canvas above the rest of the interface, holding
/// "Fade" (the darkening), "Mask" (the cut-out with its button), "Arrow" and "MessageContainer" (the bubble with
/// its "Text"). It starts hidden.
/// </summary>
public static class TutorialOverlayBuilder
{
    /// <summary>Above the game's other canvases, so the darkening covers them and the hole takes the press first.</summary>
    public const int SortOrder = 100;
    public const float FontSize = 44f;
    public static readonly Color TextColor = new(34, 28, 64);
    /// <summary>The message bubble: as wide as the narrowest canvas leaves between the back buttons and balances in
    /// the top corners, so a tip shown along the top never covers one of them.</summary>
    public static readonly Vector2 MessageSize = new(Canvas.ReferenceWidth - 2 * (Layout.Margin + Layout.BackButtonSize.X + Layout.Spacing), 280);
    /// <summary>Text inset inside the bubble (left, bottom, right, top), clear of its rim and tail.</summary>
    static readonly Vector4 TextInset = new(64, 60, 48, 36);

    /// <summary>The overlay as a canvas of its own at the root of <paramref name="scene"/>.</summary>
    public static TutorialScreen Build(Scene scene, FontAsset font, TutorialOverlayArt art)
    {
        var screen = Make(font, art);
        scene.Add(screen.GameObject);
        return screen;
    }

    /// <summary>The overlay stretched over <paramref name="parent"/> (which should cover the screen), still drawn
    /// on its own canvas, above its parent's.</summary>
    public static TutorialScreen Build(Transform parent, FontAsset font, TutorialOverlayArt art)
    {
        var screen = Make(font, art);
        screen.Transform.SetParent(parent, worldPositionStays: false);
        return screen;
    }

    /// <summary>Everything is wired while detached, so the lifecycle starts with every reference in place.</summary>
    static TutorialScreen Make(FontAsset font, TutorialOverlayArt art)
    {
        var root = new GameObject("Tutorial", isUi: true);
        root.RectTransform!.StretchToParent();
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<CanvasGroup>();
        var screen = root.AddComponent<TutorialScreen>();

        var fade = Child("Fade", root).AddComponent<CutOutDarkening>();
        fade.Color = CutOut.DefaultDarkening;
        fade.RectTransform.StretchToParent();

        var maskObject = Child("Mask", root);
        var mask = maskObject.AddComponent<CutOut>();
        mask.Darkening = fade;
        maskObject.AddComponent<Button>();

        var arrow = Child("Arrow", root).AddComponent<Image>();
        arrow.Sprite = art.Arrow;
        arrow.RaycastTarget = false;
        arrow.RectTransform.Pivot = art.Arrow.Pivot; // the tip, per the sprite's sidecar
        arrow.SetNativeSize();

        var bubble = Child("MessageContainer", root).AddComponent<Image>();
        bubble.Sprite = art.Bubble;
        bubble.RaycastTarget = false;
        var placement = bubble.GameObject.AddComponent<TutorialMessagePlacement>();
        placement.Screen = screen;
        placement.Size = MessageSize;
        placement.Place();

        var text = Child("Text", bubble.GameObject).AddComponent<Text>();
        text.Font = font;
        text.FontSize = FontSize;
        text.Color = TextColor;
        text.Alignment = UiAlignment.MiddleCenter;
        text.MinFontSize = FontSize * UiFactory.SmallestTextScale;
        text.GameObject.AddComponent<FontChanger>();
        Inset(text.RectTransform, TextInset);

        screen.Fade = fade.RectTransform;
        screen.Mask = mask;
        screen.Arrow = arrow.RectTransform;
        screen.MessageContainer = bubble.GameObject;
        screen.Text = text;
        return screen;
    }

    static GameObject Child(string name, GameObject parent)
    {
        var obj = new GameObject(name, isUi: true);
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return obj;
    }

    static void Inset(RectTransform rt, Vector4 inset)
    {
        var offset = new Vector2((inset.X - inset.Z) * 0.5f, (inset.Y - inset.W) * 0.5f);
        rt.SetPlacement(Vector2.Zero, Vector2.One, offset, new Vector2(-(inset.X + inset.Z), -(inset.Y + inset.W)));
    }
}
