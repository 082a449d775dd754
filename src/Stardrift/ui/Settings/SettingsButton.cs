using Stardrift.Platform.Objects;
using Stardrift.Platform.UI;
using Stardrift.Services;

namespace Stardrift.UI;

/// <summary>A gear button: opens the settings screen (which the main scene's builder hands every gear).</summary>
public sealed class SettingsButton : Component
{
    public SettingsScreen? Screen;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button) button.OnClick += Open;
    }

    public void Open()
    {
        AudioController.PlaySound(AudioController.Sound.ButtonClick);
        Screen?.Open();
    }
}
