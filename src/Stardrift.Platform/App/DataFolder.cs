using System.Runtime.InteropServices;

namespace Stardrift.Platform.App;

/// <summary>
/// Where the game keeps its settings, log and lock file. STARDRIFT_DATA_DIR overrides everything; otherwise the
/// platform's usual place: $XDG_DATA_HOME/stardrift or ~/.local/share/stardrift on Linux,
/// %APPDATA%\Stardrift on Windows, ~/Library/Application Support/Stardrift on macOS.
/// </summary>
public static class DataFolder
{
    public const string OverrideVariable = "STARDRIFT_DATA_DIR";

    /// <summary>Finds the data folder for this machine and creates it.</summary>
    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable, CurrentPlatform());

    /// <summary>Finds the data folder from the given environment and platform, and creates it.</summary>
    public static string Resolve(Func<string, string?> environment, OSPlatform platform)
    {
        string folder = Locate(environment, platform);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The data folder's path from the given environment and platform; creates nothing.</summary>
    public static string Locate(Func<string, string?> environment, OSPlatform platform)
    {
        if (Variable(environment, OverrideVariable) is { } chosen)
            return Path.GetFullPath(chosen);

        if (platform == OSPlatform.Windows)
            return Path.Combine(Variable(environment, "APPDATA") ?? Known(Environment.SpecialFolder.ApplicationData), "Stardrift");

        string home = Variable(environment, "HOME") ?? Known(Environment.SpecialFolder.UserProfile);
        if (platform == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Application Support", "Stardrift");

        // XDG asks to ignore a relative XDG_DATA_HOME.
        string? xdg = Variable(environment, "XDG_DATA_HOME");
        string dataHome = xdg != null && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, "stardrift");
    }

    private static string? Variable(Func<string, string?> environment, string name) =>
        environment(name) is { Length: > 0 } value ? value : null;

    private static string Known(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder) is { Length: > 0 } path
            ? path
            : throw new InvalidOperationException($"Cannot find the data folder: {folder} is not set; set {OverrideVariable}.");

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;
}
