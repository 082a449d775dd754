namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>Window calls MonoGame does not make: the smallest size a player may drag the window to, and placing the
/// window over the whole display, which a fullscreen request alone does not do where no window manager answers it.</summary>
internal static unsafe partial class SdlLibrary
{
    public static bool SetWindowMinimumSize(IntPtr window, int width, int height)
    {
        var fn = (delegate* unmanaged<IntPtr, int, int, void>)Function("SDL_SetWindowMinimumSize");
        if (fn == null || window == IntPtr.Zero) return false;
        fn(window, width, height);
        return true;
    }

    /// <summary>Moves and sizes the window (in screen pixels, from the top left).</summary>
    public static bool SetWindowBounds(IntPtr window, int x, int y, int width, int height)
    {
        var move = (delegate* unmanaged<IntPtr, int, int, void>)Function("SDL_SetWindowPosition");
        var size = (delegate* unmanaged<IntPtr, int, int, void>)Function("SDL_SetWindowSize");
        if (move == null || size == null || window == IntPtr.Zero) return false;
        size(window, width, height);
        move(window, x, y);
        return true;
    }

    /// <summary>The bounds (screen pixels, from the top left) of the display the window is on.</summary>
    public static bool TryGetDisplayBounds(IntPtr window, out Microsoft.Xna.Framework.Rectangle bounds)
    {
        bounds = default;
        var index = (delegate* unmanaged<IntPtr, int>)Function("SDL_GetWindowDisplayIndex");
        var get = (delegate* unmanaged<int, SdlRect*, int>)Function("SDL_GetDisplayBounds");
        if (index == null || get == null || window == IntPtr.Zero) return false;
        int display = index(window);
        if (display < 0) return false;
        SdlRect r;
        if (get(display, &r) != 0 || r.W <= 0 || r.H <= 0) return false;
        bounds = new Microsoft.Xna.Framework.Rectangle(r.X, r.Y, r.W, r.H);
        return true;
    }

    struct SdlRect
    {
        public int X, Y, W, H;
    }

    /// <summary>The version of the SDL library loaded.</summary>
    public static bool TryGetVersion(out (byte major, byte minor, byte patch) version)
    {
        version = default;
        var fn = (delegate* unmanaged<byte*, void>)Function("SDL_GetVersion");
        if (fn == null) return false;
        byte* v = stackalloc byte[3];
        fn(v);
        version = (v[0], v[1], v[2]);
        return true;
    }

    public static bool GetWindowWMInfo(IntPtr window, X11Window.WmInfo* info)
    {
        var fn = (delegate* unmanaged<IntPtr, X11Window.WmInfo*, int>)Function("SDL_GetWindowWMInfo");
        return fn != null && fn(window, info) != 0;
    }
}
