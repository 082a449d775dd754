using System.Globalization;
using System.Text;

namespace Stardrift.SoundGen;

/// <summary>Writes assets/Audio/README.md from the same reports the tool prints, so it never goes stale.</summary>
public static class AudioReadme
{
    public const string Command = "dotnet run --project tools/Stardrift.SoundGen -- assets";

    public static void Write(string assetsFolder, IReadOnlyList<AssetReport> reports)
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        text.AppendLine("# Stardrift audio");
        text.AppendLine();
        text.AppendLine("Every file here (and the three classic-mode clips in the assets root) is synthesized by");
        text.AppendLine("`tools/Stardrift.SoundGen`: oscillators, envelopes, filters, noise, FM, a small reverb and echo,");
        text.AppendLine("and a mixer. No recordings or sample libraries are used. Do not edit the WAV files by hand;");
        text.AppendLine("change the tool and regenerate from the repository root:");
        text.AppendLine();
        text.AppendLine("```");
        text.AppendLine(Command);
        text.AppendLine("```");
        text.AppendLine();
        text.AppendLine("The tool checks each file as it writes it and exits non-zero if one fails: music loops must be");
        text.AppendLine("exactly their bar count long, join end to start without a jump (the reverb and release tails");
        text.AppendLine("are folded back onto the start), peak below 0.98 and sit at -18..-14 dBFS RMS; effects must");
        text.AppendLine("start and end on silence with no DC offset. All files are 16-bit PCM mono WAV.");
        text.AppendLine();
        text.AppendLine("Add `--stems <folder>` to also write every part of every song on its own for auditioning a mix;");
        text.AppendLine("the tool's tests run with `dotnet test tools/Stardrift.SoundGen.Tests`. Songs live one per file in");
        text.AppendLine("`tools/Stardrift.SoundGen/Songs/`, written in the tracker-like notation described in `Notation.cs`.");
        text.AppendLine();
        text.AppendLine("## Music loops");
        text.AppendLine();
        text.AppendLine("| File | Length | Tempo / bars | Rate | Size | Peak | RMS | Mood |");
        text.AppendLine("|---|---|---|---|---|---|---|---|");
        foreach (var r in reports.Where(r => r.IsMusic))
        {
            text.AppendLine(c, $"| `{r.Path}.wav` | {r.Seconds:F3} s ({r.Samples} samples) | {r.Timing} | {r.SampleRate} Hz | {Kilobytes(r.Bytes)} | {r.PeakDb:F1} dBFS | {r.RmsDb:F1} dBFS | {r.Description} |");
        }

        long musicBytes = reports.Where(r => r.IsMusic).Sum(r => r.Bytes);
        text.AppendLine();
        text.AppendLine(c, $"All music together: {musicBytes / 1e6:F2} MB.");
        text.AppendLine();
        text.AppendLine("## Sound effects");
        text.AppendLine();
        text.AppendLine("Effects are peak-normalised to -1 dBFS. \"Loudest 50 ms\" is the RMS of their loudest moment,");
        text.AppendLine(c, $"which is what competes with the music (music loops measure {MusicLoudest(reports)} there).");
        text.AppendLine();
        text.AppendLine("| File | Length | Rate | Size | Peak | RMS | Loudest 50 ms | Sound |");
        text.AppendLine("|---|---|---|---|---|---|---|---|");
        foreach (var r in reports.Where(r => !r.IsMusic))
        {
            text.AppendLine(c, $"| `{r.Path}.wav` | {r.Seconds * 1000:F0} ms | {r.SampleRate} Hz | {Kilobytes(r.Bytes)} | {r.PeakDb:F1} dBFS | {r.RmsDb:F1} dBFS | {r.LoudestDb:F1} dBFS | {r.Description} |");
        }

        File.WriteAllText(Path.Combine(assetsFolder, "Audio", "README.md"), text.ToString().Replace("\r\n", "\n"));
    }

    private static string MusicLoudest(IReadOnlyList<AssetReport> reports)
    {
        var music = reports.Where(r => r.IsMusic).Select(r => r.LoudestDb).ToList();
        return music.Count == 0 ? "n/a" : string.Create(CultureInfo.InvariantCulture, $"{music.Min():F1} to {music.Max():F1} dBFS");
    }

    private static string Kilobytes(long bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / 1024.0:F0} KiB");
}
