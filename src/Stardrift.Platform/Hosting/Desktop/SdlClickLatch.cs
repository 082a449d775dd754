using System.Runtime.InteropServices;

namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>Remembers mouse-button presses between two polls. MonoGame only reports the buttons' state when a frame
/// polls it, so a click whose press and release both land between two frames (a touchpad tap, a synthetic click)
/// would be lost; this watches SDL's event stream and reports such a press for one frame.</summary>
internal static unsafe class SdlClickLatch
{
    const uint MouseButtonDown = 0x401;
    static int pressedSincePoll; // bit per button: 1 left, 2 middle, 4 right
    static bool installed;

    public static void Install()
    {
        if (installed) return;
        installed = true;
        if (!NativeLibrary.TryLoad("libSDL2-2.0.so.0", typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var sdl)
            && !NativeLibrary.TryLoad("SDL2", typeof(Microsoft.Xna.Framework.Game).Assembly, null, out sdl)) return;
        if (!NativeLibrary.TryGetExport(sdl, "SDL_AddEventWatch", out var addWatch)) return;
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, byte*, int>, IntPtr, void>)addWatch)(&Watch, IntPtr.Zero);
    }

    /// <summary>The buttons pressed since the last call (bit 1 left, 2 middle, 4 right), then forgets them.</summary>
    public static int TakePresses() => Interlocked.Exchange(ref pressedSincePoll, 0);

    [UnmanagedCallersOnly]
    static int Watch(IntPtr userData, byte* sdlEvent)
    {
        // SDL_MouseButtonEvent: type (4 bytes), timestamp, window id, which (4 each), then the button (1 byte).
        if (*(uint*)sdlEvent == MouseButtonDown)
        {
            int button = sdlEvent[16];
            if (button is >= 1 and <= 3) Interlocked.Or(ref pressedSincePoll, 1 << (button - 1));
        }
        return 1;
    }
}
