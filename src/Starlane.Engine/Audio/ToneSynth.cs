namespace Starlane.Engine.Audio;

/// <summary>
/// Makes the game's sounds from oscillators and envelopes, so no recorded samples ship with
/// it. Notes are written into a buffer and mixed by addition; the clip is clipped to [-1, 1].
/// </summary>
public sealed class ToneSynth
{
    public const int DefaultSampleRate = 22050;

    private readonly float[] _buffer;
    private readonly Random _noise;

    public ToneSynth(float seconds, int sampleRate = DefaultSampleRate, int noiseSeed = 1)
    {
        SampleRate = sampleRate;
        _buffer = new float[Math.Max(1, (int)(seconds * sampleRate))];
        _noise = new Random(noiseSeed);
    }

    public int SampleRate { get; }

    /// <summary>
    /// Adds a note starting at <paramref name="start"/> seconds: the frequency glides from
    /// <paramref name="fromHz"/> to <paramref name="toHz"/>, with a linear attack and an
    /// exponential-looking release over the rest of the note.
    /// </summary>
    public ToneSynth Note(Waveform wave, float start, float length, float fromHz, float toHz, float gain, float attack = 0.005f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count && first + i < _buffer.Length; i++)
        {
            var t = i / (float)count;
            var hz = fromHz + (toHz - fromHz) * t;
            phase += hz / SampleRate;
            var seconds = i / (float)SampleRate;
            var envelope = seconds < attack ? seconds / attack : (1f - t) * (1f - t);
            _buffer[first + i] += gain * envelope * Oscillate(wave, phase);
        }
        return this;
    }

    public AudioClip Build(string name)
    {
        var samples = new float[_buffer.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(_buffer[i], -1f, 1f);
        }
        return new AudioClip(name, samples, SampleRate);
    }

    private float Oscillate(Waveform wave, double phase)
    {
        var p = (float)(phase - Math.Floor(phase));
        return wave switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.Tau),
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
            Waveform.Saw => 2f * p - 1f,
            _ => _noise.NextSingle() * 2f - 1f,
        };
    }
}
