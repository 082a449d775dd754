/*
 * Turns the command line into an immutable record: Parse reads the arguments from left to right
 * and reports a bad one through Error instead of throwing, so Error has to be checked before the
 * other values are used.
 */
using Stardrift.Platform.App;

namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>The executable's desktop options: development mode and a scene to open. The game itself is configured by
/// its assets, not by these.</summary>
public sealed record LaunchOptions(bool IsDevelopment, string? Scene, bool ShowHelp, string? Error)
{
    /// <summary>True for --version: print the version and exit.</summary>
    public bool ShowVersion { get; init; }

    /// <summary>
    /// The option list is written by hand, separately from the switch in Parse, so a change to one
    /// needs the same change in the other.
    /// </summary>
    public static string Usage(AppIdentity identity) => $"Usage: {identity.Name} [--dev] [--release] [--scene NAME] [--version]\n"
        + "  --dev          development mode (the editor stand-in: ads granted at once, debug buttons)\n"
        + "  --release      development mode off, as players get it\n"
        + "  --scene NAME   open a registered scene directly\n"
        + "  --version      print the version and exit\n"
        + $"Environment: {identity.DataFolderVariable} overrides the data folder.";

    /// <summary>
    /// The last mode switch wins: "--dev --release" gives IsDevelopment false, whatever
    /// developmentByDefault was.
    /// </summary>
    public static LaunchOptions Parse(string[] args, bool developmentByDefault)
    {
        bool dev = developmentByDefault, help = false, version = false;
        string? scene = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--dev": dev = true; break;
                case "--release": dev = false; break;
                case "--help" or "-h": help = true; break;
                case "--version": version = true; break;
                // The guard needs an argument after --scene; ++i then consumes it, so the loop
                // does not read the name as an option.
                case "--scene" when i + 1 < args.Length: scene = args[++i]; break;
                // Reached only when --scene comes last. Like an unknown option, it ends parsing at
                // once, dropping any scene, help or version request already read.
                case "--scene": return new LaunchOptions(dev, null, false, "--scene needs a scene name");
                default: return new LaunchOptions(dev, null, false, $"Unknown option '{args[i]}'");
            }
        }
        return new LaunchOptions(dev, scene, help, null) { ShowVersion = version };
    }
}
