using System.Runtime.InteropServices;

namespace Stardrift.Platform.Storage;

/// <summary>
/// Flushes a directory's entries to disk, so a rename inside it survives a power loss. Only Linux needs and gets
/// this (through libc); elsewhere it does nothing.
/// </summary>
internal static partial class DirectorySync
{
    private const int ReadOnly = 0; // O_RDONLY; opening a directory read-only is enough for fsync

    private static bool unavailable;

    /// <summary>True when the directory was flushed, false when it could not be or the OS does not need it.</summary>
    public static bool Flush(string directory)
    {
        if (!OperatingSystem.IsLinux() || unavailable)
            return false;
        try
        {
            int fd = Open(directory, ReadOnly);
            if (fd < 0)
                return false;
            bool flushed = Fsync(fd) == 0;
            Close(fd);
            return flushed;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int fd);
}
