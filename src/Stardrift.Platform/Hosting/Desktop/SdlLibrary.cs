using System.Runtime.InteropServices;

namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>The SDL library MonoGame runs on, for the few calls MonoGame does not make for us. Functions are looked
/// up by name; on a system where the library or a function is missing each call reports false and does nothing.</summary>
internal static unsafe class SdlLibrary
{
    static readonly IntPtr Handle = Load();

    static IntPtr Load()
    {
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2", "libSDL2-2.0.0.dylib", "SDL2.dll" })
            if (NativeLibrary.TryLoad(name, typeof(SdlLibrary).Assembly, null, out var handle)) return handle;
        return IntPtr.Zero;
    }

    static IntPtr Function(string name) =>
        Handle != IntPtr.Zero && NativeLibrary.TryGetExport(Handle, name, out var fn) ? fn : IntPtr.Zero;

    /// <summary>Sets an SDL hint; hints about the video system only count before the window opens.</summary>
    public static bool SetHint(string name, string value)
    {
        var fn = (delegate* unmanaged<byte*, byte*, int>)Function("SDL_SetHint");
        if (fn == null) return false;
        var utf8Name = Utf8(name);
        var utf8Value = Utf8(value);
        fixed (byte* n = utf8Name)
        fixed (byte* v = utf8Value)
            return fn(n, v) != 0;
    }

    /// <summary>Sets a variable in the process's own environment, where SDL reads some of its settings (.NET keeps
    /// its own copy, which native code never sees).</summary>
    public static bool SetNativeEnvironment(string name, string value)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return false;
        var utf8Name = Utf8(name);
        var utf8Value = Utf8(value);
        fixed (byte* n = utf8Name)
        fixed (byte* v = utf8Value)
            return setenv(n, v, 1) == 0;
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int setenv(byte* name, byte* value, int overwrite);

    /// <summary>Gives the window an icon from RGBA pixels (the surface is copied by SDL, so the pixels may go).</summary>
    public static bool SetWindowIcon(IntPtr window, byte[] rgba, int width, int height)
    {
        const uint PixelFormatRgba32 = 0x16762004; // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A on little-endian machines
        var create = (delegate* unmanaged<void*, int, int, int, int, uint, IntPtr>)Function("SDL_CreateRGBSurfaceWithFormatFrom");
        var setIcon = (delegate* unmanaged<IntPtr, IntPtr, void>)Function("SDL_SetWindowIcon");
        var free = (delegate* unmanaged<IntPtr, void>)Function("SDL_FreeSurface");
        if (create == null || setIcon == null || free == null || window == IntPtr.Zero || !BitConverter.IsLittleEndian) return false;
        fixed (byte* pixels = rgba)
        {
            var surface = create(pixels, width, height, 32, width * 4, PixelFormatRgba32);
            if (surface == IntPtr.Zero) return false;
            setIcon(window, surface);
            free(surface);
        }
        return true;
    }

    static byte[] Utf8(string text)
    {
        var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        System.Text.Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }
}
