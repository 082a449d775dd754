using Stardrift.Platform.Objects;
using Stardrift.Services;

namespace Stardrift.Core;

/// <summary>The start-up: runs once, when the main scene first runs it, and wires everything in a fixed order,
/// ending with the first transition from "_" to the splash screen. The player's settings are read and applied
/// (<see cref="SettingsEffects.Start"/>) before the language is chosen, all before the first frame is drawn.</summary>
public sealed class Main : Component
{
    public const int RewardedVideoAdType = 128;

    /// <summary>The advertising SDK's application key (48 lowercase hexadecimal characters), set from configuration.</summary>
    public string AppodealAppKey = "";

    protected override void Start()
    {
        InitApplication();
        Logic.GameLaunched();
        Logic.AdsService = GetAdsService();
        InitNotificationsService();
        SettingsEffects.Start(Engine);
        InitLocalization();
        Logic.LoadPlayerState();
        Logic.RegisterCallbacks();
        Logic.SendEvent(UserEvent.SwitchToSplashScreen);
    }

    public void InitApplication()
    {
        Engine.Time.TargetFrameRate = 60;
        Engine.Time.ScreenNeverSleeps = true;
    }

    public IAdsService GetAdsService() =>
        Engine.App.IsDevelopment ? new DummyAdsService() : new AppodealAdsService(AppodealAppKey, RewardedVideoAdType, AdsSdkLocator.Sdk(Engine), Engine.Log);

    public void InitNotificationsService() => new NotificationsService(Engine).Init();

    /// <summary>The player's chosen language, or the system's by the start-up rule (<see cref="SettingsEffects.LanguageOf"/>).</summary>
    public void InitLocalization()
    {
        LocalizationManager.Language = SettingsEffects.LanguageOf(PlayerSettings.Language, Engine);
        LocalizationManager.Read();
    }
}
