using Stardrift.Platform.Objects;
using Stardrift.Services;

namespace Stardrift.Gameplay;

/// <summary>The HUD's small mark of the steering assist: <see cref="Mark"/> is shown exactly while the assist slows
/// play. The component sits on an object that stays shown (the HUD), the mark below it.</summary>
public sealed class SteeringAssistMark : Component
{
    public GameObject? Mark;

    protected override void OnEnable()
    {
        PlayerSettings.Changed += Follow;
        Show();
    }

    protected override void OnDisable() => PlayerSettings.Changed -= Follow;

    void Follow(Setting setting)
    {
        if (setting == Setting.SteeringAssist) Show();
    }

    void Show() => Mark?.SetActive(PlayerSettings.SteeringAssist);
}
