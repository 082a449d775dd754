using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>The X11 window under SDL's, for the one thing SDL leaves undone: where no window manager runs, nobody
/// answers a fullscreen request, and the window keeps its old size while SDL reports the display's. This reads the
/// window's real size and can set it. Anything missing (another video system, no libX11) answers false.</summary>
internal static unsafe class X11Window
{
    const int SysWmX11 = 2; // SDL_SYSWM_X11

    static readonly IntPtr Library = NativeLibrary.TryLoad("libX11.so.6", out var handle) ? handle : IntPtr.Zero;

    /// <summary>The window's size as the X server has it.</summary>
    public static bool TryGetSize(IntPtr sdlWindow, out Point size)
    {
        size = default;
        var get = (delegate* unmanaged<IntPtr, ulong, ulong*, int*, int*, uint*, uint*, uint*, uint*, int>)X("XGetGeometry");
        if (get == null || !TryGetNative(sdlWindow, out var display, out var window)) return false;
        ulong root;
        int x, y;
        uint w, h, border, depth;
        if (get(display, window, &root, &x, &y, &w, &h, &border, &depth) == 0) return false;
        size = new Point((int)w, (int)h);
        return true;
    }

    /// <summary>Moves and sizes the window directly (screen pixels, from the top left).</summary>
    public static bool MoveResize(IntPtr sdlWindow, Rectangle bounds)
    {
        var moveResize = (delegate* unmanaged<IntPtr, ulong, int, int, uint, uint, int>)X("XMoveResizeWindow");
        var flush = (delegate* unmanaged<IntPtr, int>)X("XFlush");
        if (moveResize == null || flush == null || !TryGetNative(sdlWindow, out var display, out var window)) return false;
        moveResize(display, window, bounds.X, bounds.Y, (uint)bounds.Width, (uint)bounds.Height);
        flush(display);
        return true;
    }

    static IntPtr X(string name) => Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, name, out var fn) ? fn : IntPtr.Zero;

    /// <summary>The X display and window behind an SDL window, from SDL_GetWindowWMInfo.</summary>
    static bool TryGetNative(IntPtr sdlWindow, out IntPtr display, out ulong window)
    {
        display = IntPtr.Zero;
        window = 0;
        if (sdlWindow == IntPtr.Zero || !SdlLibrary.TryGetVersion(out var version)) return false;
        var info = new WmInfo { Major = version.major, Minor = version.minor, Patch = version.patch };
        if (!SdlLibrary.GetWindowWMInfo(sdlWindow, &info) || info.Subsystem != SysWmX11 || info.Display == IntPtr.Zero) return false;
        display = info.Display;
        window = info.Window;
        return true;
    }

    /// <summary>SDL_SysWMinfo: the version SDL is asked with, the video system, then (for X11) the display and window.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 80)]
    internal struct WmInfo
    {
        [FieldOffset(0)] public byte Major;
        [FieldOffset(1)] public byte Minor;
        [FieldOffset(2)] public byte Patch;
        [FieldOffset(4)] public int Subsystem;
        [FieldOffset(8)] public IntPtr Display;
        [FieldOffset(16)] public ulong Window;
    }
}
