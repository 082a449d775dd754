namespace Stardrift.Platform.Storage;

/// <summary>Replaces a file so that a crash or power loss leaves either its old or its new contents.</summary>
internal static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Writes a temp file beside <paramref name="path"/>, flushes it to disk and renames it over the file; a failed
    /// write leaves no temp file behind. A folder that has gone (deleted while the game runs) is made again, and
    /// the call returns true then. The caller flushes the folder (<see cref="DirectorySync"/>) once its renames
    /// are done, or calls <see cref="ReplaceAndFlush"/>.
    /// </summary>
    public static bool Replace(string path, byte[] contents)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        bool recreated = false;
        if (!Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
            DirectorySync.Flush(Path.GetDirectoryName(folder) ?? folder);
            recreated = true;
        }
        string temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        return recreated;
    }

    /// <summary><see cref="Replace"/> for a file written on its own: the folder is flushed at once.</summary>
    public static bool ReplaceAndFlush(string path, byte[] contents)
    {
        bool recreated = Replace(path, contents);
        DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return recreated;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: a stale temp file is overwritten by the next write.
        }
    }
}
