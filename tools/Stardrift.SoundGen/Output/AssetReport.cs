namespace Stardrift.SoundGen;

/// <summary>What was written for one asset and what the checks measured on the final 16-bit samples.</summary>
public sealed record AssetReport(
    string Path,
    string Description,
    int SampleRate,
    int Samples,
    long Bytes,
    double PeakDb,
    double RmsDb,
    double LoudestDb,
    string Timing,
    string Seam,
    IReadOnlyList<string> Problems)
{
    public double Seconds => (double)Samples / SampleRate;

    public bool IsMusic => Timing.Length > 0;
}
