namespace Stardrift.UI;

/// <summary>What a <see cref="MiscButtons"/> does when pressed; each value sends one <see cref="Core.UserEvent"/>.</summary>
public enum ButtonType
{
    Start = 0,
    Return = 1,
    Pause = 2,
    Resume = 3,
    RetryLevel = 4,
    ExitLevel = 5,
    NextLevel = 6,
    Cabin = 7,
    CabinShop = 8,
    SplashScreen = 9,
    PrivacyPolicy = 10,
}
