using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Stardrift.Platform.Rendering;

namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>The MonoGame window: feeds the engine one step per update with the real elapsed time, draws the world and
/// the UI, follows resizes (never below <see cref="WindowSettings.MinimumSize"/>), toggles fullscreen with F11 and
/// Alt+Enter, and turns focus and close requests into the application's events. Fullscreen is the desktop's
/// (no mode switch) and always entered the same way, at start-up too: the window opens at its saved windowed size
/// and then covers its display, so a restart in fullscreen comes back fullscreen at the display's size.</summary>
public sealed class DesktopHost : Game
{
    readonly GraphicsDeviceManager graphics;
    readonly Engine engine;
    readonly string? dataFolder;
    readonly Action<Engine> startUp;
    MonoGameDrawBatch? batch;
    WorldRenderer? renderer;
    WindowSettings window;
    Rectangle windowedBounds;
    bool? requestedFullScreen;
    volatile bool terminateRequested;
    bool everFocused;
    bool firstFrameDrawn;
    /// <summary>Frames until the fullscreen window is checked against its display (0: no check due).</summary>
    int coverCheckIn;
    bool fullScreenAsked, toggleKeyHeld;
    /// <summary>A window manager answers a fullscreen request within a few frames; only then is the window sized by hand.</summary>
    const int CoverCheckFrames = 6;
    (ImageData icon, Task<byte[]> pixels)? iconPixels;

    /// <param name="dataFolder">Where the window file is kept; null when nothing can be saved.</param>
    public DesktopHost(Engine engine, string? dataFolder, Action<Engine> startUp)
    {
        this.engine = engine;
        this.dataFolder = dataFolder;
        this.startUp = startUp;
        window = FitToDisplay(dataFolder is null ? WindowSettings.Default : WindowSettings.Load(dataFolder, engine.Log, engine.WallClock));
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = window.Width,
            PreferredBackBufferHeight = window.Height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            SynchronizeWithVerticalRetrace = false,
            // A fullscreen start is made by the toggle once the window exists (Initialize): asked for before, the
            // window stayed at SDL's default size showing part of a display-sized frame where no window manager runs.
            IsFullScreen = false,
            HardwareModeSwitch = false,
        };
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        InactiveSleepTime = TimeSpan.Zero;
        Window.AllowUserResizing = true;
        Window.Title = engine.App.Identity.WindowTitle;
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
        var keys = engine.Input.Source as MonoGameInputSource;
        Window.KeyDown += (_, e) =>
        {
            keys?.KeyWentDown(e.Key);
            if (NoteFullScreenKey(e.Key, down: true) && e.Key == Keys.Enter) keys?.HideUntilReleased(Keys.Enter);
        };
        Window.KeyUp += (_, e) => NoteFullScreenKey(e.Key, down: false);
        Activated += (_, _) => { everFocused = true; engine.App.SetFocus(true); };
        Deactivated += (_, _) => engine.App.SetFocus(false);
        engine.App.Quitting += () => Exit();
        engine.Screen.FullScreenHandler = on => requestedFullScreen = on;
    }

    /// <summary>Frames run this long apart at most when the window has lost focus (and had it before); zero for benchmarks.</summary>
    public TimeSpan UnfocusedSleep { get; set; } = TimeSpan.FromMilliseconds(20);

    /// <summary>Raised after each frame has been drawn (benchmarks time frames with it).</summary>
    public event Action? FrameDrawn;

    /// <summary>Asks the game to quit as the close button does (SIGINT, SIGTERM, SIGHUP); safe from any thread.</summary>
    public void RequestTerminate() => terminateRequested = true;

    protected override void Initialize()
    {
        base.Initialize();
        windowedBounds = new Rectangle(0, 0, window.Width, window.Height);
        graphics.PreferredBackBufferWidth = window.Width;
        graphics.PreferredBackBufferHeight = window.Height;
        graphics.ApplyChanges();
        var minimum = WindowSettings.MinimumSize;
        SdlLibrary.SetWindowMinimumSize(Window.Handle, minimum.X, minimum.Y);
        ReportScreenSize();
        if (window.FullScreen) SetFullScreen(true);
    }

    protected override void LoadContent()
    {
        ShowWindowIcon();
        batch = new MonoGameDrawBatch(GraphicsDevice, engine.Log) { CompleteFrames = true };
        renderer = new WorldRenderer(engine);
        startUp(engine);
    }

    /// <summary>Reads the icon's header now and decodes its pixels on a worker: the window gets its icon a few frames
    /// after it opens, rather than the first frame waiting for it.</summary>
    void ShowWindowIcon()
    {
        if (engine.App.Identity.WindowIcon is not { } path) return;
        ImageData? icon;
        try
        {
            icon = engine.Resources.TryLoad<ImageData>(path);
        }
        catch (Resources.ResourceException e)
        {
            engine.Log.Error($"The window icon could not be read ({e.Message}); the window keeps the system's icon");
            return;
        }
        if (icon is null) engine.Log.Error($"There is no window icon '{path}'; the window keeps the system's icon");
        else iconPixels = (icon, Task.Run(() => icon.Rgba));
    }

    void SetWindowIconWhenDecoded()
    {
        if (iconPixels is not var (icon, pixels) || !pixels.IsCompleted) return;
        iconPixels = null;
        if (!pixels.IsCompletedSuccessfully || icon.Problem is not null)
            engine.Log.Error($"The window icon could not be read ({icon.Problem ?? pixels.Exception?.GetBaseException().Message}); the window keeps the system's icon");
        else if (!SdlLibrary.SetWindowIcon(Window.Handle, pixels.GetAwaiter().GetResult(), icon.Width, icon.Height))
            engine.Log.Info("The window icon could not be set on this system");
    }

    protected override void Update(GameTime gameTime)
    {
        if (terminateRequested)
        {
            terminateRequested = false;
            engine.App.RequestQuit();
        }
        SetWindowIconWhenDecoded();
        int fps = engine.Time.TargetFrameRate;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / (fps > 0 ? fps : 240));
        InactiveSleepTime = everFocused && !engine.App.HasFocus ? UnfocusedSleep : TimeSpan.Zero;
        engine.Step(gameTime.ElapsedGameTime.TotalSeconds);
        HandleFullScreenKeys();
        HandleFullScreenRequest();
        if (coverCheckIn > 0 && --coverCheckIn == 0 && graphics.IsFullScreen) CoverDisplay();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(ClearOptions.Target | ClearOptions.Stencil, renderer!.ClearColor, 0, 0);
        batch!.Begin(GraphicsDevice.Viewport.Height);
        renderer.Draw(batch);
        batch.End();
        base.Draw(gameTime);
        FrameDrawn?.Invoke();
        if (!firstFrameDrawn)
        {
            firstFrameDrawn = true;
            batch.CompleteFrames = false;
            engine.Log.Info("First frame drawn");
        }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // The close button: handlers of the quit request may keep the game running.
        if (!engine.App.IsQuitRequested && !engine.App.RequestQuit())
        {
            args.Cancel = true;
            return;
        }
        SaveWindow();
        base.OnExiting(sender, args);
    }

    /// <summary>F11 and Alt+Enter, read from the window's key events as they come (the game's keys are too), so a
    /// tap shorter than a frame still toggles, and Alt counts when it is held at the moment Enter goes down even if it
    /// is let go before the next frame. A key held down toggles once. True for a press that is the toggle's: the
    /// game does not get that Enter (it would also confirm the focused button).</summary>
    bool NoteFullScreenKey(Keys key, bool down)
    {
        if (key is not (Keys.F11 or Keys.Enter)) return false;
        if (!down)
        {
            toggleKeyHeld = false;
            return false;
        }
        var state = Keyboard.GetState();
        bool toggle = key == Keys.F11 || state.IsKeyDown(Keys.LeftAlt) || state.IsKeyDown(Keys.RightAlt);
        if (toggle && !toggleKeyHeld) fullScreenAsked = true;
        toggleKeyHeld |= toggle;
        return toggle;
    }

    void HandleFullScreenKeys()
    {
        if (!fullScreenAsked) return;
        fullScreenAsked = false;
        ToggleFullScreen();
    }

    void ToggleFullScreen() => SetFullScreen(!graphics.IsFullScreen);

    /// <summary>The game's own request (a settings screen), applied between frames like the keys.</summary>
    void HandleFullScreenRequest()
    {
        if (requestedFullScreen is not { } wanted) return;
        requestedFullScreen = null;
        if (wanted != graphics.IsFullScreen) SetFullScreen(wanted);
    }

    void SetFullScreen(bool on)
    {
        if (!graphics.IsFullScreen) windowedBounds = new Rectangle(0, 0, Window.ClientBounds.Width, Window.ClientBounds.Height);
        graphics.IsFullScreen = on;
        if (!on)
        {
            graphics.PreferredBackBufferWidth = windowedBounds.Width;
            graphics.PreferredBackBufferHeight = windowedBounds.Height;
        }
        graphics.ApplyChanges();
        coverCheckIn = on ? CoverCheckFrames : 0;
        FollowWindowSize();
        SaveWindow();
    }

    /// <summary>Where no window manager answers the fullscreen request, the window keeps its size (while SDL reports
    /// the display's) and would show part of a display-sized frame: it is then moved over its display by hand.</summary>
    void CoverDisplay()
    {
        if (!SdlLibrary.TryGetDisplayBounds(Window.Handle, out var display)) return;
        if (!X11Window.TryGetSize(Window.Handle, out var size) || (size.X == display.Width && size.Y == display.Height)) return;
        if (X11Window.MoveResize(Window.Handle, display))
            engine.Log.Info($"Fullscreen: no window manager made the window {display.Width}x{display.Height}; it was sized to the display");
    }

    void FollowWindowSize()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return; // minimised: keep the last size
        if (!graphics.IsFullScreen && (graphics.PreferredBackBufferWidth != bounds.Width || graphics.PreferredBackBufferHeight != bounds.Height))
        {
            graphics.PreferredBackBufferWidth = bounds.Width;
            graphics.PreferredBackBufferHeight = bounds.Height;
            graphics.ApplyChanges();
        }
        ReportScreenSize();
    }

    void ReportScreenSize()
    {
        engine.Screen.Resize(GraphicsDevice.Viewport.Width, GraphicsDevice.Viewport.Height);
        engine.Screen.IsFullScreen = graphics.IsFullScreen;
    }

    void SaveWindow()
    {
        var size = graphics.IsFullScreen ? windowedBounds.Size : Window.ClientBounds.Size;
        if (size.X <= 0 || size.Y <= 0) size = new Point(window.Width, window.Height);
        window = new WindowSettings(size.X, size.Y, graphics.IsFullScreen);
        if (dataFolder is not null) window.Save(dataFolder, engine.Log);
    }

    WindowSettings FitToDisplay(WindowSettings stored)
    {
        var display = DisplaySize();
        var fitted = stored.BoundTo(display);
        if (fitted != stored)
            engine.Log.Info($"Window size {stored.Width}x{stored.Height} does not fit between the minimum and the display ({display.X}x{display.Y}); using {fitted.Width}x{fitted.Height}");
        return fitted;
    }

    static Point DisplaySize()
    {
        // Unknown (no adapter reported): the window keeps within the fallback limit.
        try
        {
            return GraphicsAdapter.DefaultAdapter?.CurrentDisplayMode is { } mode ? new Point(mode.Width, mode.Height) : Point.Zero;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentOutOfRangeException)
        {
            return Point.Zero;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && batch is not null) SdlLibrary.FinishGl(); // before the context and the display go
        if (disposing) batch?.Dispose();
        base.Dispose(disposing);
    }
}
