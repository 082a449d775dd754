using System.Runtime.InteropServices;

namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>The SDL library MonoGame runs on, for the few calls MonoGame does not make for us. Functions are looked
/// up by name; on a system where the library or a function is missing each call reports false and does nothing.</summary>
internal static unsafe partial class SdlLibrary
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

    /// <summary>
    /// Waits until the GL driver has finished every command sent to the current context. Closing the window while
    /// rendering is still queued (a quit before the first frame is shown, while the first scene's textures are
    /// being uploaded) can deadlock Mesa's software rasterizer as it tears down with the display: its worker
    /// threads wait at a barrier that the ones already told to exit never reach.
    /// </summary>
    public static void FinishGl()
    {
        var getProc = (delegate* unmanaged<byte*, IntPtr>)Function("SDL_GL_GetProcAddress");
        if (getProc == null) return;
        fixed (byte* name = "glFinish\0"u8)
        {
            var finish = (delegate* unmanaged<void>)getProc(name);
            if (finish != null) finish();
        }
    }

    /// <summary>A native message box with one OK button, shown before any window exists. Blocks until it is
    /// closed; false at once when it cannot be shown (no display, no SDL).</summary>
    public static bool ShowMessage(string title, string message, bool warning)
    {
        const uint Error = 0x10, Warning = 0x20; // SDL_MESSAGEBOX_ERROR, SDL_MESSAGEBOX_WARNING
        var show = (delegate* unmanaged<uint, byte*, byte*, IntPtr, int>)Function("SDL_ShowSimpleMessageBox");
        if (show == null) return false;
        var utf8Title = Utf8(title);
        var utf8Message = Utf8(message);
        fixed (byte* t = utf8Title)
        fixed (byte* m = utf8Message)
            return show(warning ? Warning : Error, t, m, IntPtr.Zero) == 0;
    }

    static byte[] Utf8(string text)
    {
        var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        System.Text.Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }
}
