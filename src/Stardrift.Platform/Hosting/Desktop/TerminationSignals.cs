using System.Runtime.InteropServices;

namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>
/// SIGINT, SIGTERM and SIGHUP (a closed terminal, a logout) ask the game to quit the way the close button does:
/// the settings and the window file are saved. Registered first thing, so a signal during start-up is kept and
/// honoured once the window runs, instead of killing the process half-way. SIGQUIT keeps its default (a core
/// dump for debugging). The handlers only record the request; they run on the runtime's signal thread and
/// never touch the game.
/// </summary>
internal sealed class TerminationSignals : IDisposable
{
    readonly object gate = new();
    readonly PosixSignalRegistration[] registrations;
    Action? quit;
    volatile bool requested;

    public TerminationSignals() =>
        registrations = [Register(PosixSignal.SIGINT), Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGHUP)];

    public bool IsRequested => requested;

    /// <summary>Calls <paramref name="requestQuit"/> for every signal from now on, and at once when one came
    /// already. It may be called on any thread.</summary>
    public void Forward(Action requestQuit)
    {
        bool already;
        lock (gate)
        {
            quit = requestQuit;
            already = requested;
        }
        if (already) requestQuit();
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        Action? target;
        lock (gate)
        {
            requested = true;
            target = quit;
        }
        target?.Invoke();
    });
}
