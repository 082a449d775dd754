using Stardrift.Platform.App;

namespace Stardrift.Platform.Hosting.Desktop;

/// <summary>
/// Writes an exception nobody handled to the log (stderr and the log file) before the process ends: on the main
/// thread (caught around the launch) or on any other thread (the runtime's last-chance event, after which it
/// ends the process with a non-zero code). Until the log file exists, stderr alone.
/// </summary>
internal sealed class UnexpectedErrors : IDisposable
{
    readonly string name;
    volatile ILog? log;

    public UnexpectedErrors(string name)
    {
        this.name = name;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
    }

    /// <summary>Where reports go from now on.</summary>
    public void WriteTo(ILog log) => this.log = log;

    public void Report(Exception e) => Write($"{name} stopped on an unexpected error: {Describe(e)}");

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
    }

    void OnUnhandled(object sender, UnhandledExceptionEventArgs args)
    {
        string what = args.ExceptionObject is Exception e ? Describe(e) : $"{args.ExceptionObject}";
        Write($"{name} stopped on an unexpected error on thread '{Thread.CurrentThread.Name ?? "unnamed"}': {what}");
    }

    // A failed task nobody waited for does not end the process; it is still worth a line.
    void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs args) =>
        Write($"A background task failed and nobody looked at it: {Describe(args.Exception)}");

    void Write(string message)
    {
        if (log is { } target) target.Error(message);
        else Console.Error.WriteLine(message);
    }

    static string Describe(Exception e) => $"{e.GetType().Name}: {e.Message}\n{e}";
}
