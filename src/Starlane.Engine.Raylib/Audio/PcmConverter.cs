namespace Starlane.Engine.Raylib.Audio;

/// <summary>Float samples in [-1, 1] to the 16-bit PCM raylib plays.</summary>
public static class PcmConverter
{
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }
}
