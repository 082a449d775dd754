namespace Stardrift.SoundGen;

/// <summary>
/// Three buses (dry, echo send, reverb send) summed into one mono mix. Everything here is linear and
/// time-invariant, which is what lets the sequencer fold the tail of the mix back onto the loop start.
/// </summary>
public sealed class Mixer
{
    private readonly float[] _dry;
    private readonly float[] _echoSend;
    private readonly float[] _reverbSend;
    private readonly int _sampleRate;

    public Mixer(int length, int sampleRate)
    {
        _dry = new float[length];
        _echoSend = new float[length];
        _reverbSend = new float[length];
        _sampleRate = sampleRate;
    }

    public void Add(float[] track, double gain, double reverb, double echo)
    {
        for (int i = 0; i < track.Length; i++)
        {
            float s = (float)(track[i] * gain);
            _dry[i] += s;
            _reverbSend[i] += (float)(s * reverb);
            _echoSend[i] += (float)(s * echo);
        }
    }

    public float[] Mixdown(double roomSize, double damping, double echoSeconds, double echoFeedback)
    {
        float[] echoes = new FeedbackDelay(echoSeconds, echoFeedback, _sampleRate).Process(_echoSend);
        for (int i = 0; i < echoes.Length; i++)
        {
            // Echoes sit in the same room as the dry sound.
            _reverbSend[i] += 0.4f * echoes[i];
        }

        float[] room = new Reverb(roomSize, damping, _sampleRate).Process(_reverbSend);
        var dcBlock = new OnePole(18, _sampleRate);
        var mix = new float[_dry.Length];
        for (int i = 0; i < mix.Length; i++)
        {
            mix[i] = (float)dcBlock.HighPass(_dry[i] + 0.6 * echoes[i] + room[i]);
        }

        return mix;
    }
}
