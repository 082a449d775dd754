using System.Runtime.InteropServices;

namespace Stardrift.Platform.App;

/// <summary>
/// Where the application keeps its settings, log and lock file. The identity's data-folder variable overrides
/// everything; otherwise the platform's usual place: $XDG_DATA_HOME/name or ~/.local/share/name on Linux (the
/// identity's data-folder name), %APPDATA%\Name on Windows, ~/Library/Application Support/Name on macOS.
/// </summary>
public static class DataFolder
{
    /// <summary>Finds the data folder for this machine and creates it.</summary>
    public static string Resolve(AppIdentity identity) => Resolve(identity, Environment.GetEnvironmentVariable, CurrentPlatform());

    /// <summary>Finds the data folder from the given environment and platform, and creates it.</summary>
    public static string Resolve(AppIdentity identity, Func<string, string?> environment, OSPlatform platform)
    {
        string folder = Locate(identity, environment, platform);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>The data folder's path on this machine; creates nothing.</summary>
    public static string Locate(AppIdentity identity) => Locate(identity, Environment.GetEnvironmentVariable, CurrentPlatform());

    /// <summary>
    /// Makes the folder if it is not there. Null when it exists now; otherwise why not. A path that can never be a
    /// folder (a file in its place or in its way, a path too long for the system) is <paramref name="impossible"/>;
    /// a folder the game may not make (no permission, a read-only disk) is not: the game can still run, unsaved.
    /// </summary>
    public static string? TryCreate(string folder, out bool impossible)
    {
        impossible = true;
        try
        {
            if (File.Exists(folder))
                return "it is a file, not a folder";
            Directory.CreateDirectory(folder);
            impossible = false;
            return null;
        }
        catch (PathTooLongException)
        {
            return "the path is too long for this system";
        }
        catch (IOException) when (FileInTheWay(folder) is { } file)
        {
            return $"'{file}' is a file, not a folder";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            impossible = false;
            return e.Message;
        }
    }

    private static string? FileInTheWay(string folder)
    {
        for (string? parent = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
        {
            if (File.Exists(parent))
                return parent;
        }
        return null;
    }

    /// <summary>The data folder's path from the given environment and platform; creates nothing.</summary>
    public static string Locate(AppIdentity identity, Func<string, string?> environment, OSPlatform platform)
    {
        if (Variable(environment, identity.DataFolderVariable) is { } chosen)
            return Path.GetFullPath(chosen);

        if (platform == OSPlatform.Windows)
            return Path.Combine(Variable(environment, "APPDATA") ?? Known(Environment.SpecialFolder.ApplicationData, identity), identity.Name);

        string home = Variable(environment, "HOME") ?? Known(Environment.SpecialFolder.UserProfile, identity);
        if (platform == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Application Support", identity.Name);

        // XDG asks to ignore a relative XDG_DATA_HOME.
        string? xdg = Variable(environment, "XDG_DATA_HOME");
        string dataHome = xdg != null && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(dataHome, identity.DataFolderName);
    }

    private static string? Variable(Func<string, string?> environment, string name) =>
        environment(name) is { Length: > 0 } value ? value : null;

    private static string Known(Environment.SpecialFolder folder, AppIdentity identity) =>
        Environment.GetFolderPath(folder) is { Length: > 0 } path
            ? path
            : throw new InvalidOperationException($"Cannot find the data folder: {folder} is not set; set {identity.DataFolderVariable}.");

    private static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;
}
