namespace Stardrift.Platform.App;

/// <summary>The engine's log: info and error lines, to stderr and the data folder's log file.</summary>
public interface ILog
{
    void Info(string message);
    void Error(string message);
}
