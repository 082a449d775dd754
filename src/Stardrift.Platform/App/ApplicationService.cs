using System.Globalization;
using System.Net.NetworkInformation;

namespace Stardrift.Platform.App;

/// <summary>The application as game code sees it: the log, quitting, window focus, the system language,
/// the development-mode flag and network reachability.</summary>
public sealed class ApplicationService(ILog log, bool isDevelopment, AppIdentity? identity = null)
{
    /// <summary>The application's name, data folder, window title and log file name, as the executable gave them.</summary>
    public AppIdentity Identity { get; } = identity ?? AppIdentity.Unnamed;

    bool hasFocus;

    public ILog Log { get; } = log;

    /// <summary>Stands for the engine's editor: on in Debug builds or with the explicit switch, off in Release.</summary>
    public bool IsDevelopment { get; } = isDevelopment;

    public CultureInfo Culture { get; set; } = CultureInfo.CurrentCulture;

    /// <summary>The OS language's English name, e.g. "Russian" or "English".</summary>
    public string SystemLanguage { get; set; } = LanguageOf(CultureInfo.CurrentUICulture);

    /// <summary>Replaceable so tests (and offline players) can decide; by default any non-loopback interface up.</summary>
    public Func<bool> NetworkReachable { get; set; } = static () => NetworkInterface.GetIsNetworkAvailable();

    public bool HasFocus => hasFocus;
    public bool IsQuitRequested { get; private set; }

    /// <summary>Raised with true when the window gains focus and false when it loses it.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Asked before a user-initiated quit (window close, SIGTERM); any handler answering false keeps the game running.</summary>
    public event Func<bool>? WantsToQuit;

    /// <summary>Raised once, just before the application quits (after the settings store is saved).</summary>
    public event Action? Quitting;

    internal Action? BeforeQuit { get; set; }

    /// <summary>Ends the application: saves the settings store first, then tells the host to stop.</summary>
    public void Quit()
    {
        if (IsQuitRequested) return;
        IsQuitRequested = true;
        BeforeQuit?.Invoke();
        Quitting?.Invoke();
    }

    /// <summary>A close request from the user; returns whether the game quits.</summary>
    public bool RequestQuit()
    {
        if (WantsToQuit is { } handlers)
            foreach (Func<bool> handler in handlers.GetInvocationList())
                if (!handler()) return false;
        Quit();
        return true;
    }

    /// <summary>Called by the host on window focus changes. A window that never had focus has not lost it.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == hasFocus) return;
        hasFocus = focused;
        FocusChanged?.Invoke(focused);
    }

    public static string LanguageOf(CultureInfo culture)
    {
        var neutral = culture.IsNeutralCulture || culture.Parent == CultureInfo.InvariantCulture ? culture : culture.Parent;
        var name = neutral.EnglishName;
        return string.IsNullOrEmpty(name) || neutral == CultureInfo.InvariantCulture ? "English" : name;
    }
}
