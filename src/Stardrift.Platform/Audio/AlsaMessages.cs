using System.Runtime.InteropServices;

namespace Stardrift.Platform.Audio;

/// <summary>The ALSA library prints its own errors on stderr ("ALSA lib …") while OpenAL looks for a sound card; with
/// none there that is eight lines a player can do nothing about, before the one info line that says the game runs
/// silent. This gives ALSA a handler that drops them, before OpenAL first loads the library: both get the same copy
/// of it, which is kept loaded for good. Where there is no ALSA it does nothing.</summary>
internal static unsafe class AlsaMessages
{
    static bool silenced;

    public static void Silence()
    {
        if (silenced || !OperatingSystem.IsLinux()) return;
        silenced = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&Drop);
    }

    // ALSA's handler is variadic; one that reads none of the extra arguments may ignore them.
    [UnmanagedCallersOnly]
    static void Drop(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }
}
