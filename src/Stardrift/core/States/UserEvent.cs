namespace Stardrift.Core;

/// <summary>What a component reports to <see cref="Logic.SendEvent(UserEvent)"/>; Logic turns it into a target state.</summary>
public enum UserEvent
{
    SwitchToSplashScreen = 0,
    SwitchToPlanetMenu = 1,
    StartLevel = 2,
    RetryLevel = 3,
    NextLevel = 4,
    Revive = 5,
    RockCollision = 6,
    PortalCollision = 7,
    StarCollision = 8,
    FlyOffscreen = 9,
    Pause = 10,
    Resume = 11,
    Cabin = 12,
    CabinShop = 13,
    PrivacyPolicy = 14,
}
