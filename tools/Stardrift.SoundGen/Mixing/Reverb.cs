/*
 * Turns a send signal into room sound only, leaving the dry signal for the caller to add. The
 * constructor fixes the settings, while Process creates its delay lines and filters afresh, so
 * separate calls do not affect each other. Output is as long as the input, so the input needs
 * trailing silence if the tail is to ring out.
 */
namespace Stardrift.SoundGen;

/// <summary>
/// Small mono Schroeder/Moorer room in the Freeverb layout: eight damped comb filters in parallel
/// into four all-passes. The send is band-limited first so the room never muddies the kick and bass.
/// </summary>
public sealed class Reverb
{
    /// <summary>
    /// Delay lengths in samples at 44100 Hz; Process scales them to the actual rate, so 1116
    /// becomes 558 at 22050 Hz.
    /// </summary>
    private static readonly int[] CombTunings = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassTunings = [556, 441, 341, 225];

    private readonly double _feedback;
    private readonly double _damping;
    private readonly int _sampleRate;
    private readonly int _preDelay;

    public Reverb(double roomSize, double damping, int sampleRate, double preDelaySeconds = 0.02)
    {
        // Clamping keeps feedback between 0.7 and 0.98; below 1, the combs die away instead of
        // growing.
        _feedback = 0.7 + 0.28 * Math.Clamp(roomSize, 0, 1);
        _damping = Math.Clamp(damping, 0, 1);
        _sampleRate = sampleRate;
        _preDelay = (int)(preDelaySeconds * sampleRate);
    }

    public float[] Process(float[] input)
    {
        double scale = _sampleRate / 44100.0;
        var combs = CombTunings.Select(n => new double[(int)(n * scale)]).ToArray();
        var combStore = new double[combs.Length];
        var combIndex = new int[combs.Length];
        var allPasses = AllPassTunings.Select(n => new double[(int)(n * scale)]).ToArray();
        var allPassIndex = new int[allPasses.Length];
        var lowCut = new OnePole(180, _sampleRate);
        var highCut = new OnePole(7000, _sampleRate);
        var output = new float[input.Length];

        for (int i = 0; i < input.Length; i++)
        {
            double x = i >= _preDelay ? input[i - _preDelay] : 0;
            // The small factor makes room for eight combs whose feedback builds up level before
            // they are summed.
            x = highCut.LowPass(lowCut.HighPass(x)) * 0.05;

            double sum = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                double[] line = combs[c];
                double y = line[combIndex[c]];
                // A one-pole low-pass in the feedback path makes highs fade sooner than lows; at
                // damping 1 the store stays at zero and the comb gives a single echo.
                combStore[c] = y * (1 - _damping) + combStore[c] * _damping;
                line[combIndex[c]] = x + combStore[c] * _feedback;
                combIndex[c] = (combIndex[c] + 1) % line.Length;
                sum += y;
            }

            for (int a = 0; a < allPasses.Length; a++)
            {
                double[] line = allPasses[a];
                double delayed = line[allPassIndex[a]];
                // The line must take the incoming sum before the next statement replaces it with
                // this stage's output.
                line[allPassIndex[a]] = sum + delayed * 0.5;
                sum = delayed - sum;
                allPassIndex[a] = (allPassIndex[a] + 1) % line.Length;
            }

            output[i] = (float)sum;
        }

        return output;
    }
}
