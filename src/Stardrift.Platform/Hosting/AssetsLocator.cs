namespace Stardrift.Platform.Hosting;

/// <summary>Finds the game's assets folder: next to the executable when published, else up the tree from it.</summary>
public static class AssetsLocator
{
    public static string Find(string? start = null)
    {
        var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        for (var d = dir; d is not null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(candidate, ".assets-root"))) return candidate;
        }
        return Path.Combine(dir.FullName, "assets");
    }
}
