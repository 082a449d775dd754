namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>The process exit codes of <see cref="DesktopLauncher.Run"/>.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>Something the game did not expect stopped it; the log file has the error and its stack trace.</summary>
    public const int UnexpectedError = 1;

    /// <summary>An unknown option, or a scene that is not registered.</summary>
    public const int Usage = 2;

    /// <summary>No display to open the window on, or the window could not be opened.</summary>
    public const int NoDisplay = 3;

    /// <summary>Another instance runs with the same data folder.</summary>
    public const int AlreadyRunning = 4;

    /// <summary>The data folder's path can never be a folder: a file in its place or in its way, or too long.</summary>
    public const int DataFolderUnusable = 5;
}
