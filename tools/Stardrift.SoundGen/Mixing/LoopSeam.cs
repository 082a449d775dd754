namespace Stardrift.SoundGen;

/// <summary>
/// Making and checking the loop point. When the game loops a track, whatever was still ringing at the
/// end (reverb, releases, echoes) would be cut off and jump back to silence: a click. Folding adds that
/// tail onto the beginning, which is exactly what an endlessly repeating performance would sound like.
/// </summary>
public static class LoopSeam
{
    public readonly record struct Report(double Jump, double TypicalStep, double Limit)
    {
        public bool Ok => Jump <= Limit;
    }

    public static float[] Fold(float[] render, int loopLength)
    {
        var loop = new float[loopLength];
        for (int i = 0; i < render.Length; i++)
        {
            loop[i % loopLength] += render[i];
        }

        return loop;
    }

    /// <summary>
    /// Compares the step across the loop point (last sample to first) with the ordinary steps between
    /// neighbouring samples around it. Percentiles rather than the maximum, so one drum transient
    /// nearby cannot hide a real break; a clean seam is just one more ordinary step.
    /// </summary>
    public static Report Check(float[] loop, int window = 1024)
    {
        double jump = Math.Abs(loop[0] - loop[^1]);
        var steps = new List<double>(2 * window);
        for (int i = 1; i < window && i < loop.Length; i++)
        {
            steps.Add(Math.Abs(loop[i] - loop[i - 1]));
            steps.Add(Math.Abs(loop[^i] - loop[^(i + 1)]));
        }

        steps.Sort();
        double typical = steps.Count == 0 ? 0 : steps[(int)(0.5 * (steps.Count - 1))];
        // A small floor so near-silent seams are not judged on rounding noise.
        double limit = Math.Max(3 * typical, 0.003);
        return new Report(jump, typical, limit);
    }

    /// <summary>Level of the last half second of a render, to prove the tail was long enough to fold.</summary>
    public static double TailResidual(float[] render)
    {
        int window = Math.Min(render.Length, 22050);
        return Levels.ToDb(Levels.Peak(render.AsSpan(render.Length - window)));
    }
}
