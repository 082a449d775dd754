using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Input;
using Stardrift.Platform.Objects;
using Stardrift.Platform.Scenes;

namespace Stardrift.Platform.UI;

/// <summary>What an application shows when it cannot start: what is wrong, the files at fault, where the log is, and
/// a Quit button (a click, or the Confirm and Back actions: Enter, Space, Escape, the gamepad's A, B or Start).
/// Drawn with the engine's built-in font, so it shows whatever the assets hold; it loads nothing.</summary>
public sealed class ErrorScreen : Component
{
    static readonly Color Backdrop = new(18, 12, 30);
    static readonly Color Panel = new(44, 30, 64);
    static readonly Color Heading = new(255, 150, 120);
    static readonly Color Quiet = new(200, 196, 220);
    const int MaxProblemLines = 8;

    public Button? QuitButton { get; private set; }

    /// <summary>Builds the screen as a root of <paramref name="scene"/> and writes its text to the log.</summary>
    /// <param name="title">What cannot happen ("Stardrift cannot start").</param>
    /// <param name="problems">One line each, naming the file ("Configs/GameSettings.json line 3: ...").</param>
    /// <param name="logPath">Where the full log is; null when there is no log file.</param>
    public static ErrorScreen Build(Scene scene, string title, IReadOnlyList<string> problems, string? logPath)
    {
        var font = FontAsset.BuiltIn;
        var root = new GameObject("ErrorScreen", isUi: true);
        root.AddComponent<Canvas>().SortOrder = short.MaxValue;
        var screen = root.AddComponent<ErrorScreen>();

        var backdrop = Element("Backdrop", root);
        backdrop.AddComponent<Image>().Color = Backdrop;
        backdrop.RectTransform!.StretchToParent();

        var panel = Element("Panel", backdrop);
        panel.AddComponent<Image>().Color = Panel;
        panel.RectTransform!.SetPlacement(new Vector2(0.08f, 0.1f), new Vector2(0.92f, 0.9f), Vector2.Zero, Vector2.Zero);

        Label(panel, font, title, 64f, Heading, UiAlignment.TopCenter, new Vector2(0, 0.8f), new Vector2(1, 0.96f));
        var shown = problems.Count <= MaxProblemLines ? problems : [.. problems.Take(MaxProblemLines - 1), $"… and {problems.Count - MaxProblemLines + 1} more in the log"];
        Label(panel, font, string.Join("\n", shown), 30f, Color.White, UiAlignment.TopLeft, new Vector2(0.04f, 0.34f), new Vector2(0.96f, 0.78f));
        var where = logPath is null ? "Nothing was changed. The errors are written to the log." : $"Nothing was changed. The log is at {logPath}";
        Label(panel, font, where, 28f, Quiet, UiAlignment.TopLeft, new Vector2(0.04f, 0.2f), new Vector2(0.96f, 0.32f));

        var quit = Element("QuitButton", panel);
        quit.RectTransform!.PlaceAt(new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(360, 110));
        quit.AddComponent<Image>().Color = Heading;
        screen.QuitButton = quit.AddComponent<Button>();
        screen.QuitButton.OnClick += screen.Quit;
        Label(quit, font, "Quit", 52f, Backdrop, UiAlignment.MiddleCenter, Vector2.Zero, Vector2.One);

        scene.Add(root);
        scene.Engine.Log.Error($"Error screen shown: {title}: {string.Join(" | ", problems)}");
        return screen;
    }

    protected internal override void Update()
    {
        var input = Engine.Input;
        bool alt = input.GetKey(Keys.LeftAlt) || input.GetKey(Keys.RightAlt); // Alt+Enter is the fullscreen toggle
        if ((input.Actions.Consume(UiActions.Confirm) && !alt) || input.Actions.Consume(UiActions.Back)
            || input.GetPadButtonDown(PadButton.Start)) Quit();
    }

    void Quit() => Engine.App.Quit();

    static GameObject Element(string name, GameObject parent)
    {
        var obj = new GameObject(name, isUi: true);
        obj.Transform.SetParent(parent.Transform, false);
        return obj;
    }

    static void Label(GameObject parent, FontAsset font, string value, float size, Color color, UiAlignment alignment,
        Vector2 anchorMin, Vector2 anchorMax)
    {
        var text = Element("Label", parent).AddComponent<Text>();
        text.Font = font;
        text.FontSize = size;
        text.MinFontSize = size / 2; // long problems and paths on a small window shrink rather than run out of the panel
        text.Value = value;
        text.Alignment = alignment;
        text.Color = color;
        text.RectTransform.SetPlacement(anchorMin, anchorMax, Vector2.Zero, Vector2.Zero);
    }
}
