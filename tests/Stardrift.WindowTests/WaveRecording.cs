using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Stardrift.WindowTests;

/// <summary>Records everything the game plays: OpenAL Soft's wave driver (chosen through <c>ALSOFT_CONF</c>) writes
/// the mixed output to a file as it plays, in real time. A moment is placed in the recording by how much has been
/// written so far; sox measures loudness, and a known clip is found by correlating it with the recording (a voice
/// stands out clearly this way even under the music). Needs sox.</summary>
public sealed class WaveRecording
{
    const int AnalysisRate = 4000;
    int dataOffset = -1, bytesPerSecond;

    public WaveRecording(string folder)
    {
        FilePath = Path.Combine(folder, "sound.wav");
        ConfigPath = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(ConfigPath, $"drivers = wave\n[wave]\nfile = {FilePath}\n");
    }

    public string FilePath { get; }
    public string ConfigPath { get; }
    public Dictionary<string, string> Environment => new() { ["ALSOFT_CONF"] = ConfigPath };

    /// <summary>Seconds written so far, so the time in the recording of what the game plays now.</summary>
    public double Now()
    {
        using var s = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (dataOffset < 0) ReadHeader(s);
        return (s.Length - dataOffset) / (double)bytesPerSecond;
    }

    /// <summary>sox's "RMS amplitude" of a stretch of the recording.</summary>
    public double Rms(double start, double length)
    {
        var report = Sox($"\"{FilePath}\" -n trim {Num(start)} {Num(length)} stat");
        var line = report.Split('\n').First(l => l.StartsWith("RMS     amplitude:", StringComparison.Ordinal));
        return double.Parse(line.Split(':')[1], CultureInfo.InvariantCulture);
    }

    /// <summary>sox's "Maximum amplitude" of a stretch of the recording: 1 means full scale was reached (sox reads
    /// the wave driver's floating-point samples clipped to full scale).</summary>
    public double Peak(double start, double length)
    {
        var report = Sox($"\"{FilePath}\" -n trim {Num(start)} {Num(length)} stat");
        var line = report.Split('\n').First(l => l.StartsWith("Maximum amplitude:", StringComparison.Ordinal));
        return double.Parse(line.Split(':')[1], CultureInfo.InvariantCulture);
    }

    /// <summary>A sound file's length in seconds.</summary>
    public static double Seconds(string path)
    {
        var line = Sox($"\"{path}\" -n stat").Split('\n').First(l => l.StartsWith("Length (seconds):", StringComparison.Ordinal));
        return double.Parse(line.Split(':')[1], CultureInfo.InvariantCulture);
    }

    /// <summary>Where <paramref name="clipPath"/> fits the recording best when it starts between the two times
    /// (seconds), and how well: the normalised correlation, 1 for the clip alone, near 0 where it is not playing.</summary>
    public (double at, double score) Find(string clipPath, double from, double to)
    {
        var x = Prepared(FilePath);
        var t = Prepared(clipPath);
        double tt = 0;
        foreach (var v in t) tt += v * v;
        int first = Math.Max(0, (int)(from * AnalysisRate)), last = Math.Min(x.Length - t.Length, (int)(to * AnalysisRate));
        double xx = 0;
        for (int k = 0; k < t.Length && first + k < x.Length; k++) xx += x[first + k] * x[first + k];
        (double at, double score) best = (from, 0);
        for (int lag = first; lag <= last; lag++)
        {
            double score = Dot(x.AsSpan(lag, t.Length), t) / Math.Sqrt(xx * tt + 1e-12);
            if (score > best.score) best = (lag / (double)AnalysisRate, score);
            if (lag + t.Length < x.Length) xx += x[lag + t.Length] * (double)x[lag + t.Length] - x[lag] * (double)x[lag];
        }
        return best;
    }

    /// <summary>Mono at 4 kHz above 250 Hz: where speech carries and the music's bass does not drown it.</summary>
    static float[] Prepared(string path)
    {
        var output = Path.Combine(Path.GetTempPath(), $"stardrift-wave-{Guid.NewGuid():N}.raw");
        try
        {
            Sox($"\"{path}\" -t raw -e floating-point -b 32 -c 1 -r {AnalysisRate} \"{output}\" highpass 250");
            return MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(output)).ToArray();
        }
        finally { File.Delete(output); }
    }

    static double Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var va = MemoryMarshal.Cast<float, Vector<float>>(a);
        var vb = MemoryMarshal.Cast<float, Vector<float>>(b);
        var sum = Vector<float>.Zero;
        for (int i = 0; i < va.Length; i++) sum += va[i] * vb[i];
        double total = Vector.Sum(sum);
        for (int i = va.Length * Vector<float>.Count; i < a.Length; i++) total += a[i] * b[i];
        return total;
    }

    /// <summary>The wave driver writes its header first: the "fmt " chunk's byte rate, then the "data" chunk.</summary>
    void ReadHeader(FileStream s)
    {
        var header = new byte[Math.Min(256, (int)s.Length)];
        s.ReadExactly(header);
        for (int i = 12; i + 8 <= header.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(header, i, 4);
            int size = BitConverter.ToInt32(header, i + 4);
            if (id == "fmt ") bytesPerSecond = BitConverter.ToInt32(header, i + 16);
            if (id == "data")
            {
                dataOffset = i + 8;
                return;
            }
            i += 8 + size;
        }
        throw new InvalidDataException($"no data chunk at the start of {FilePath}");
    }

    static string Sox(string arguments)
    {
        var p = Process.Start(new ProcessStartInfo("sox", arguments) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        var stderr = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(60000)) { p.Kill(); throw new TimeoutException($"sox {arguments}"); }
        if (p.ExitCode != 0) throw new InvalidOperationException($"sox {arguments} failed: {stderr.Result}");
        return stderr.Result;
    }

    static string Num(double v) => v.ToString("0.000", CultureInfo.InvariantCulture);
}
