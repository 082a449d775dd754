namespace Stardrift.Platform.Resources;

/// <summary>Resource paths: relative to the assets root, '/'-separated, without extension ("Sprites/Level/star").
/// A path may not leave the root: "..", rooted paths and links pointing outside are refused.</summary>
public static class ResourcePath
{
    /// <summary>Checks <paramref name="path"/> and returns it in canonical form (no leading "./", single separators).</summary>
    public static string Normalize(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw Refused(path, "a resource path cannot be empty");
        if (path.Contains('\\')) throw Refused(path, "use '/' to separate folders");
        if (path.StartsWith('/') || Path.IsPathRooted(path) || path.Contains(':'))
            throw Refused(path, "a resource path is relative to the assets folder");
        var parts = path.Split('/');
        var kept = new List<string>(parts.Length);
        foreach (var part in parts)
        {
            if (part == "..") throw Refused(path, "'..' would leave the assets folder");
            if (part.Length == 0 || part == ".") continue;
            kept.Add(part);
        }
        if (kept.Count == 0) throw Refused(path, "a resource path must name a file");
        return string.Join('/', kept);
    }

    /// <summary>The absolute file for a normalized path plus extension, checked to lie inside <paramref name="root"/>
    /// (an absolute folder with links resolved, see <see cref="RealPath"/>) also after following links on the way.</summary>
    public static string ToFile(string root, string normalizedPath, string extension)
    {
        var full = Path.GetFullPath(Path.Combine(root, normalizedPath + extension));
        if (!IsInside(root, full) || !IsInside(root, RealPath(full)))
            throw Refused(normalizedPath, "it resolves outside the assets folder");
        return full;
    }

    /// <summary>The path with every symbolic link on the way (folders and the file) followed.</summary>
    public static string RealPath(string fullPath)
    {
        var parts = fullPath.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        var current = Path.GetPathRoot(fullPath) ?? "/";
        for (int i = OperatingSystem.IsWindows() ? 1 : 0; i < parts.Length; i++)
        {
            current = Path.Combine(current, parts[i]);
            FileSystemInfo info = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
            if (!info.Exists) return Path.Combine([current, .. parts[(i + 1)..]]);
            if (info.LinkTarget is not null && info.ResolveLinkTarget(returnFinalTarget: true) is { } target)
                current = Path.GetFullPath(target.FullName);
        }
        return current;
    }

    /// <summary>The last segment without extension: the name an asset goes by ("star" for "Sprites/Level/star").</summary>
    public static string NameOf(string normalizedPath) => normalizedPath[(normalizedPath.LastIndexOf('/') + 1)..];

    static bool IsInside(string root, string full)
    {
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
    }

    /// <summary>No file is at fault yet, so the message is only the path and the reason.</summary>
    static ResourceException Refused(string path, string why) => new("", $"refused resource path \"{path}\": {why}");
}
