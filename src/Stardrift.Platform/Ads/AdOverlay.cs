/*
 * Builds the complete ad screen in its constructor and adds it to the scene as one tree: a canvas
 * root, a backdrop, and the other parts on top of that. It decides nothing itself, as its buttons
 * only call the two actions passed in. SimulatedAdsSdk owns it, feeds SetCountdown while a
 * rewarded video plays, and calls Destroy when the ad ends.
 */
using Microsoft.Xna.Framework;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Scenes;
using Stardrift.Platform.UI;

namespace Stardrift.Platform.Ads;

/// <summary>The full-screen stand-in for an ad: an opaque backdrop that takes every click meant for the game
/// beneath, a clickable "creative", a close button and, for rewarded videos, a countdown with a progress bar.</summary>
public sealed class AdOverlay
{
    /// <summary>Above any canvas the game makes.</summary>
    public const int SortOrder = 30000;

    static readonly Color Backdrop = new(8, 10, 24);
    static readonly Color Creative = new(58, 44, 128);
    static readonly Color Accent = new(255, 196, 64);

    /// <summary>
    /// Indexed by seconds left and built once, so the per-frame update formats no strings; empty
    /// for an interstitial.
    /// </summary>
    readonly string[] countdownTexts;
    readonly Image? progress;
    /// <summary>
    /// Starts at a value no countdown reaches, so the first update writes its text.
    /// </summary>
    int shownSeconds = -1;

    internal AdOverlay(Scene scene, int adType, FontAsset? font, float videoSeconds, Action onClose, Action onClick)
    {
        bool rewarded = adType == AdTypes.RewardedVideo;
        Root = new GameObject("SimulatedAdOverlay", isUi: true);
        Root.AddComponent<Canvas>().SortOrder = SortOrder;
        var group = Root.AddComponent<CanvasGroup>();
        // Canvas groups above this one do not affect the ad.
        group.IgnoreParentGroups = true;

        var backdrop = Element("Backdrop", Root).AddComponent<Image>();
        backdrop.Color = Backdrop;
        backdrop.RectTransform.StretchToParent();

        var creative = Element("Creative", backdrop.GameObject);
        // Anchors alone size the creative: the middle 60% of the width and half of the height.
        creative.RectTransform!.SetPlacement(new Vector2(0.2f, 0.25f), new Vector2(0.8f, 0.75f), Vector2.Zero, Vector2.Zero);
        creative.AddComponent<Image>().Color = Creative;
        CreativeButton = creative.AddComponent<Button>();
        CreativeButton.OnClick += onClick;
        Label(creative, font, rewarded ? "Simulated rewarded video" : "Simulated interstitial", 64f, UiAlignment.MiddleCenter);

        Label(backdrop.GameObject, font, "Advertisement", 32f, UiAlignment.TopLeft).RectTransform.StretchToParent(24f);
        Countdown = Label(backdrop.GameObject, font, "", 48f, UiAlignment.TopCenter);
        Countdown.RectTransform.SetPlacement(new Vector2(0f, 0.08f), new Vector2(1f, 0.22f), Vector2.Zero, Vector2.Zero);

        var close = Element("CloseButton", backdrop.GameObject);
        close.RectTransform!.PlaceAt(Vector2.One, new Vector2(-120f, -70f), new Vector2(200f, 80f));
        close.AddComponent<Image>().Color = Color.White;
        CloseButton = close.AddComponent<Button>();
        // A press does not remove the overlay; the owner's action has to call Destroy.
        CloseButton.OnClick += onClose;
        Label(close, font, "Close", 40f, UiAlignment.MiddleCenter).Color = Backdrop;

        countdownTexts = [];
        if (rewarded)
        {
            // Rounds up and adds a slot for zero: 5 seconds make six texts, 0 to 5, and 4.2
            // seconds make the same six.
            int whole = (int)MathF.Ceiling(videoSeconds);
            countdownTexts = new string[whole + 1];
            for (int i = 0; i <= whole; i++) countdownTexts[i] = $"Reward in {i}\u2026";
            progress = Element("Progress", backdrop.GameObject).AddComponent<Image>();
            progress.Color = Accent;
            progress.RaycastTarget = false;
            // Has to follow the two assignments above, because it reads both the texts and the
            // bar.
            SetCountdown(videoSeconds, 0f);
        }
        // Comes last, so the scene receives a finished tree.
        scene.Add(Root);
    }

    public GameObject Root { get; }
    public Button CloseButton { get; }
    /// <summary>The ad's own content; a click on it counts as a click on the ad.</summary>
    public Button CreativeButton { get; }
    public Text Countdown { get; }

    /// <summary>Shows the whole seconds left and the share played (0..1) along the bottom edge.</summary>
    internal void SetCountdown(double secondsLeft, float played)
    {
        // Rounding up keeps "1" on screen until the time is used up: 4.2 seconds left shows 5, and
        // 0 shows 0.
        int seconds = Math.Clamp((int)Math.Ceiling(secondsLeft), 0, countdownTexts.Length - 1);
        if (seconds != shownSeconds && countdownTexts.Length > 0)
        {
            shownSeconds = seconds;
            Countdown.Value = countdownTexts[seconds];
        }
        // The right anchor is the share played, so 0.4 fills 40% of the width. An interstitial has
        // no bar and skips this.
        progress?.RectTransform.SetPlacement(Vector2.Zero, new Vector2(Math.Clamp(played, 0f, 1f), 0f), new Vector2(0f, 6f), new Vector2(0f, 12f));
    }

    /// <summary>
    /// The SDK clears its own reference before calling this, so the notice that Root was destroyed
    /// does not end the ad twice.
    /// </summary>
    internal void Destroy() => Root.Destroy();

    static GameObject Element(string name, GameObject parent)
    {
        var obj = new GameObject(name, isUi: true);
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    /// <summary>
    /// Starts white and stretched over its parent; callers change the returned text where they need
    /// another colour or placement.
    /// </summary>
    static Text Label(GameObject parent, FontAsset? font, string value, float size, UiAlignment alignment)
    {
        var text = Element("Label", parent).AddComponent<Text>();
        text.Font = font;
        text.FontSize = size;
        text.Value = value;
        text.Alignment = alignment;
        text.Color = Color.White;
        text.RectTransform.StretchToParent();
        return text;
    }
}
