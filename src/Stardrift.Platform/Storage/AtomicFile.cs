namespace Stardrift.Platform.Storage;

/// <summary>Replaces a file so that a crash or power loss leaves either its old or its new contents.</summary>
internal static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Writes a temp file beside <paramref name="path"/>, flushes it to disk and renames it over the file. The
    /// caller flushes the directory (<see cref="DirectorySync"/>) once its renames are done.
    /// </summary>
    public static void Replace(string path, byte[] contents)
    {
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
