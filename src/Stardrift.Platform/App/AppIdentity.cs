namespace Stardrift.Platform.App;

/// <summary>Who the application is, as the desktop sees it: the executable hands this to the engine, which names
/// nothing of its own. <see cref="DataFolderName"/> is the folder under XDG_DATA_HOME on Linux; Windows and macOS
/// use <see cref="Name"/>.</summary>
public sealed record AppIdentity(
    string Name,
    string DataFolderName,
    string DataFolderVariable,
    string WindowTitle,
    string LogFileName,
    string NotificationAppName)
{
    /// <summary>What engines without an identity of their own (tests, tools) go by.</summary>
    public static readonly AppIdentity Unnamed = new("Game", "game", "GAME_DATA_DIR", "Game", "game.log", "Game");

    /// <summary>The release's version, as <c>--version</c> prints it.</summary>
    public string Version { get; init; } = "0.0.0";

    /// <summary>The image resource the window shows as its icon (title bar, dock, task switcher); none when null.</summary>
    public string? WindowIcon { get; init; }

    /// <summary>The window's class on X11 and its app id on Wayland: desktop files name it (StartupWMClass) so
    /// docks group the window with its launcher.</summary>
    public string WindowClass => DataFolderName;

    /// <summary>The file in the data folder whose lock keeps a second instance out.</summary>
    public string LockFileName => DataFolderName + ".lock";
}
