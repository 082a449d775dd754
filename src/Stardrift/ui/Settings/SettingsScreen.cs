using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>
/// The settings overlay: a row of tabs (sound, language and display, controls, accessibility), each showing a page
/// whose controls apply the moment they change. The gear buttons of the splash screen, the cabin and the pause menu
/// open it (<see cref="SettingsButton"/>); its back button closes it, and so does the Back action (Escape, the
/// gamepad's B), which presses the front screen's back button, except while the controls page waits for a key to bind
/// (its shade hides the button then). It lies over every screen and takes the pointer while shown, and opens on the
/// page it was left on.
/// </summary>
public sealed class SettingsScreen : Component
{
    public Toggle[] Tabs = [];
    public GameObject[] Pages = [];
    public Button? CloseButton;
    public ControlsView? Controls;

    public bool IsOpen => GameObject.ActiveSelf;

    protected override void Awake()
    {
        if (CloseButton is not null) CloseButton.OnClick += Close;
        for (int i = 0; i < Tabs.Length; i++)
        {
            int page = i;
            Tabs[i].OnValueChanged += on =>
            {
                if (!on) return;
                AudioController.PlaySound(AudioController.Sound.ButtonClick);
                ShowPage(page);
            };
        }
    }

    protected override void OnEnable()
    {
        int shown = Array.FindIndex(Tabs, t => t.IsOn);
        if (shown < 0 && Tabs.Length > 0) Tabs[0].SetIsOnWithoutNotify(true);
        ShowPage(Math.Max(shown, 0));
    }

    public void Open()
    {
        if (IsOpen) return;
        GameObject.SetActive(true);
        // Development-mode milestones, what a real-window test waits for.
        if (Engine.App.IsDevelopment) Engine.Log.Info("Settings opened");
    }

    public void Close()
    {
        if (!IsOpen) return;
        AudioController.PlaySound(AudioController.Sound.ButtonClick);
        GameObject.SetActive(false);
        if (Engine.App.IsDevelopment) Engine.Log.Info("Settings closed");
    }

    public void ShowPage(int page)
    {
        for (int i = 0; i < Pages.Length; i++) Pages[i].SetActive(i == page);
    }

}
