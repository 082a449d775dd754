namespace Stardrift.Platform.Rendering;

/// <summary>The drawable area in pixels. A minimised window keeps reporting its last non-zero size.</summary>
public sealed class Screen
{
    bool isFullScreen;

    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>Whether the window fills the display; <see cref="FullScreenChanged"/> follows every change, whoever
    /// made it (the player's F11 or <see cref="RequestFullScreen"/>).</summary>
    public bool IsFullScreen
    {
        get => isFullScreen;
        internal set
        {
            if (isFullScreen == value) return;
            isFullScreen = value;
            FullScreenChanged?.Invoke();
        }
    }

    public event Action? Resized;
    public event Action? FullScreenChanged;

    /// <summary>Handed the requests of <see cref="RequestFullScreen"/> by a host that has a window.</summary>
    internal Action<bool>? FullScreenHandler { get; set; }

    /// <summary>Asks for fullscreen or a window. The desktop host switches before its next frame and remembers the
    /// choice for the next start as F11 does; with no window (headless) the request takes effect at once.</summary>
    public void RequestFullScreen(bool fullScreen)
    {
        if (FullScreenHandler is { } handler) handler(fullScreen);
        else IsFullScreen = fullScreen;
    }

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height)) return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
