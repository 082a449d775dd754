namespace Stardrift.Platform.Resources;

/// <summary>What a loader gets for one file: where it is, how to read it, and the <see cref="ResourceLoader"/>
/// to load what it refers to. Faults should be raised with <see cref="Error"/> so that they name the file.</summary>
public sealed class ResourceContext
{
    internal ResourceContext(ResourceLoader loader, string path, string extension, string fullPath)
    {
        Loader = loader;
        Path = path;
        Extension = extension;
        FullPath = fullPath;
    }

    public ResourceLoader Loader { get; }
    /// <summary>The resource path, without extension ("Audio/Music/theme").</summary>
    public string Path { get; }
    /// <summary>The extension of the file found, with its dot (".ogg").</summary>
    public string Extension { get; }
    public string FullPath { get; }

    /// <summary>The file relative to the assets root ("Audio/Music/theme.ogg"): what error messages name.</summary>
    public string FileName => Path + Extension;
    /// <summary>The asset's own name: its file name without extension ("theme").</summary>
    public string Name => ResourcePath.NameOf(Path);

    /// <summary>No resource file may be larger: a runaway file fails with a clear error instead of filling memory.</summary>
    public const long MaxFileBytes = 64L << 20;

    /// <summary>The file's bytes; a file larger than <paramref name="maxBytes"/> is refused.</summary>
    public byte[] ReadAllBytes(long maxBytes = MaxFileBytes)
    {
        long length = new FileInfo(FullPath).Length;
        if (length > maxBytes)
            throw Error($"the file holds {Megabytes(length)}; a file of this kind may hold at most {Megabytes(maxBytes)}");
        return File.ReadAllBytes(FullPath);
    }

    static string Megabytes(long bytes) =>
        bytes >= 1 << 20 ? $"{bytes / (double)(1 << 20):0.#} MB" : $"{bytes / 1024.0:0.#} KB";
    public Stream OpenRead() => File.OpenRead(FullPath);

    public ResourceException Error(string detail, Exception? inner = null) => new(FileName, detail, inner: inner);
}
