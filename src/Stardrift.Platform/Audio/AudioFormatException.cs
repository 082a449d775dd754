namespace Stardrift.Platform.Audio;

/// <summary>An audio file the engine cannot decode; the message names the file and what is wrong with it.</summary>
public sealed class AudioFormatException(string fileName, string problem)
    : Exception($"Audio file '{fileName}': {problem}")
{
    public string FileName { get; } = fileName;
    /// <summary>What is wrong, without the file name.</summary>
    public string Problem { get; } = problem;
}
