namespace Stardrift.Core;

/// <summary>The screen-level states the whole game moves through.</summary>
public enum GameState
{
    _ = 0,
    SplashScreen = 1,
    PlanetSelection = 2,
    Playing = 3,
    Paused = 4,
    LevelFailed = 5,
    LevelCompleted = 6,
    Cabin = 7,
    CabinShop = 8,
    PrivacyPolicy = 9,
    Revive = 10,
}
