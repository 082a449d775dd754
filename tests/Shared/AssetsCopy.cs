namespace Stardrift.Testing;

/// <summary>A private copy of the game's assets folder to damage one file at a time: <see cref="Write"/> and
/// <see cref="Delete"/> remember what the file held, and <see cref="Restore"/> puts every damaged file back, so one
/// copy serves a whole table of cases.</summary>
internal sealed class AssetsCopy : IDisposable
{
    readonly Dictionary<string, byte[]?> originals = new();

    public AssetsCopy(string source)
    {
        Root = Directory.CreateTempSubdirectory("stardrift-assets-").FullName;
        foreach (var dir in Directory.EnumerateDirectories(source, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path(System.IO.Path.GetRelativePath(source, dir)));
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
            File.Copy(file, Path(System.IO.Path.GetRelativePath(source, file)));
    }

    public string Root { get; }

    public string Path(string relative) => System.IO.Path.Combine(Root, relative);

    public byte[] ReadBytes(string relative) => File.ReadAllBytes(Path(relative));
    public string ReadText(string relative) => File.ReadAllText(Path(relative));

    public void Write(string relative, byte[] bytes)
    {
        Remember(relative);
        File.WriteAllBytes(Path(relative), bytes);
    }

    public void Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public void Delete(string relative)
    {
        Remember(relative);
        File.Delete(Path(relative));
    }

    /// <summary>Every file changed since the last restore, back as it was.</summary>
    public void Restore()
    {
        foreach (var (relative, bytes) in originals)
        {
            if (bytes is null) File.Delete(Path(relative));
            else File.WriteAllBytes(Path(relative), bytes);
        }
        originals.Clear();
    }

    void Remember(string relative)
    {
        if (!originals.ContainsKey(relative)) originals[relative] = File.Exists(Path(relative)) ? File.ReadAllBytes(Path(relative)) : null;
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
