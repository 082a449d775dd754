using System.Globalization;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.Storage;

/// <summary>
/// Keeps a damaged file (or a folder standing where a file belongs) for whoever wants to look at it, under
/// "&lt;name&gt;.corrupt-&lt;local time&gt;", so the next save does not overwrite it.
/// </summary>
internal static class FileAside
{
    public const string CorruptSuffix = ".corrupt-";

    /// <summary>Moves the entry aside and says what happened, for the caller's one error line.</summary>
    public static string Move(string path, IWallClock clock)
    {
        string stamp = clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + CorruptSuffix + stamp;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
            target = $"{path}{CorruptSuffix}{stamp}-{n}";
        try
        {
            if (Directory.Exists(path))
                Directory.Move(path, target);
            else
                File.Move(path, target);
            return $"moved it to '{target}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message})";
        }
    }
}
