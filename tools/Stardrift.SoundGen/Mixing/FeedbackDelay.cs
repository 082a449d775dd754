/*
 * Returns only the echoes, without the input, from a circular line whose old sample is read before
 * being overwritten, so the first repeat arrives exactly length samples late.
 */
namespace Stardrift.SoundGen;

/// <summary>Tempo-synced echo; each repeat is a little darker than the last, like tape.</summary>
public sealed class FeedbackDelay(double seconds, double feedback, int sampleRate)
{
    public float[] Process(float[] input)
    {
        int length = Math.Max(1, (int)Math.Round(seconds * sampleRate));
        var line = new double[length];
        var tone = new OnePole(3500, sampleRate);
        var lowCut = new OnePole(250, sampleRate);
        var output = new float[input.Length];
        int index = 0;
        for (int i = 0; i < input.Length; i++)
        {
            double echoed = line[index];
            // Filtering inside the loop makes the loss above 3500 Hz and below 250 Hz build up
            // with every repeat.
            line[index] = tone.LowPass(lowCut.HighPass(input[i] + echoed * feedback));
            index = (index + 1) % length;
            output[i] = (float)echoed;
        }

        return output;
    }
}
