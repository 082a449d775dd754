using Microsoft.Xna.Framework;
using Stardrift.Platform.App;
using Stardrift.Platform.Hosting;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Rendering;
using Stardrift.Platform.UI;
using Stardrift.Scenes;
using Stardrift.Services;
using Stardrift.UI;

namespace Stardrift.Tests.Tutorial;

/// <summary>A 1280x720 headless screen (2/3 pixel per canvas unit) with one canvas holding a 300x150 element
/// "Play" (an image and a click probe) and the overlay the game builds. The overlay sits at the canvas centre
/// (960, 540). Steps are added switched off, set up, then switched on. Frames last 1/16 s, exact in floats.</summary>
sealed class TutorialFixture
{
    public const float Frame = 1f / 16f;
    public const string MessageKey = "tutorial.play";
    public static readonly Vector2 Centre = new(960, 540);
    public static readonly Vector2 ElementSize = new(300, 150);

    /// <param name="beforeOverlay">Runs inside the scene's build, before the overlay is made.</param>
    public TutorialFixture(HeadlessHost host, Vector2 elementOffset = default, bool elementHasImage = true, Action<TutorialFixture>? beforeOverlay = null)
    {
        Host = host;
        LocalizationTable.Read($"key|English|Russian\n{MessageKey}|Press play|Нажми", LocalizationManager.Dictionary);
        var font = host.Engine.Resources.Load<FontAsset>("Fonts/DejaVuSans");
        var art = TutorialOverlayArt.Load(host.Engine.Resources);
        host.LoadScene("tutorial", scene =>
        {
            Root = scene.CreateObject("Canvas", isUi: true).RectTransform!;
            Root.GameObject.AddComponent<Canvas>();
            var element = scene.CreateObject("Play", Root, isUi: true).RectTransform!;
            element.PlaceAt(new Vector2(0.5f, 0.5f), elementOffset, ElementSize);
            if (elementHasImage) element.GameObject.AddComponent<Image>().Sprite = ElementSprite;
            Element = element.GameObject.AddComponent<ClickProbe>();
            beforeOverlay?.Invoke(this);
            Screen = TutorialOverlayBuilder.Build(Root, font, art);
        });
        Step();
    }

    public static readonly Sprite ElementSprite = Sprite.Whole(ImageData.Solid(4, 4, 255, 255, 255, 255, "play-button"));

    public HeadlessHost Host { get; }
    public Platform.Hosting.Engine Engine => Host.Engine;
    public MemoryLog Log => (MemoryLog)Host.Log;
    public RectTransform Root { get; private set; } = null!;
    public ClickProbe Element { get; private set; } = null!;
    public TutorialScreen Screen { get; private set; } = null!;
    public CanvasGroup Group => Screen.GetComponent<CanvasGroup>()!;
    public bool OverlayShown => Group is { Alpha: 1f, Interactable: true, BlocksRaycasts: true };
    public bool OverlayHidden => Group is { Alpha: 0f, Interactable: false, BlocksRaycasts: false };
    public Vector2 ElementOnScreen => (Element.GameObject.RectTransform!.Position2) * (720f / 1080f);

    public TutorialStep AddStep(string id, Action<TutorialStep>? setup = null, bool enable = true)
    {
        var obj = new GameObject($"Step {id}", isUi: true);
        obj.SetActive(false);
        var step = obj.AddComponent<TutorialStep>();
        step.Id = id;
        step.LocalizationKey = MessageKey;
        step.element = Element.GameObject.RectTransform;
        setup?.Invoke(step);
        obj.Transform.SetParent(Root, worldPositionStays: false);
        if (enable) obj.SetActive(true);
        return step;
    }

    public void Step(int frames = 1) => Host.Step(frames, Frame);

    /// <summary>A left press at a screen point, released on the next frame.</summary>
    public void Click(Vector2 screenPoint)
    {
        Host.MoveMouse(screenPoint);
        Host.Input.LeftButton = true;
        Step();
        Host.Input.LeftButton = false;
        Step();
    }

    public void ClickElement() => Click(ElementOnScreen);

    public static Condition Holds(string name, bool value) => new FixedCondition { Value = value, Name = name };
}

/// <summary>Counts the clicks an element gets, telling real presses from clicks the tutorial forwards.</summary>
sealed class ClickProbe : Component, IPointerClickHandler
{
    public int Clicks, ForwardedClicks;
    public Action? OnClick;

    public void OnPointerClick(PointerEventData e)
    {
        if (e.IsSynthetic) ForwardedClicks++;
        else Clicks++;
        OnClick?.Invoke();
    }
}

/// <summary>A condition whose answer the test sets.</summary>
sealed class FixedCondition : Condition
{
    public bool Value;
    public override bool Resolve() => Value;
}

/// <summary>A trigger that also notes each firing.</summary>
sealed class RecordingTrigger(List<string> fired) : TutorialTrigger
{
    public override void Trigger()
    {
        base.Trigger();
        fired.Add(Id);
    }
}
