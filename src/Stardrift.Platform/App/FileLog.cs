using System.Globalization;
using System.Text;
using Stardrift.Platform.Timing;

namespace Stardrift.Platform.App;

/// <summary>
/// The application's log: each line, with a timestamp and its level, goes to stderr and to the log file in the data
/// folder. Each run starts a fresh file and keeps the previous run's with ".old" added, so create it only once
/// this instance holds the <see cref="InstanceLock"/>. Without a file path (a data folder the game cannot
/// write) it logs to stderr only. Safe to write from any thread.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string PreviousSuffix = ".old";

    private readonly object gate = new();
    private readonly IWallClock clock;
    private readonly TextWriter console;
    private StreamWriter? file;

    public FileLog(string? filePath, IWallClock? clock = null, TextWriter? console = null)
    {
        this.clock = clock ?? new SystemWallClock();
        this.console = console ?? Console.Error;
        FilePath = filePath;
        if (FilePath == null)
            return;
        try
        {
            if (File.Exists(FilePath))
                File.Move(FilePath, FilePath + PreviousSuffix, overwrite: true);
            var stream = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read);
            file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Error($"Cannot write the log file '{FilePath}': {e.Message} Logging to stderr only.");
        }
    }

    public string? FilePath { get; }

    public void Info(string message) => Write("INFO ", message);
    public void Error(string message) => Write("ERROR", message);

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void DropFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // Its buffered line cannot be written either.
        }
        file = null;
    }

    private void Write(string level, string message)
    {
        string stamp = clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        string line = $"{stamp} {level} {message}";
        lock (gate)
        {
            console.WriteLine(line);
            if (file == null)
                return;
            try
            {
                file.WriteLine(line);
            }
            catch (IOException e)
            {
                // A full disk: say so once and carry on with stderr alone.
                DropFile();
                console.WriteLine($"{stamp} ERROR Stopped writing the log file '{FilePath}': {e.Message}");
            }
        }
    }
}
