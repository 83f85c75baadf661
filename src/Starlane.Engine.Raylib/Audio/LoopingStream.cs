using Raylib_cs;
using Starlane.Engine.Audio;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Audio;

/// <summary>
/// A clip played round and round on an audio stream, fed a buffer at a time. Raylib refuses a
/// write larger than the stream's half buffer (and leaves it marked as wanting data), so the
/// stream is made with half buffers of exactly <see cref="ChunkFrames"/>.
/// </summary>
public sealed unsafe class LoopingStream : IDisposable
{
    public const int ChunkFrames = 4096;

    private readonly short[] _pcm;
    private readonly short[] _chunk = new short[ChunkFrames];
    private int _cursor;

    public LoopingStream(AudioClip clip, float volume)
    {
        _pcm = PcmConverter.ToPcm16(clip.Samples);
        RaylibApi.SetAudioStreamBufferSizeDefault(ChunkFrames);
        Stream = RaylibApi.LoadAudioStream((uint)clip.SampleRate, 16, 1);
        RaylibApi.SetAudioStreamBufferSizeDefault(0);
        RaylibApi.SetAudioStreamVolume(Stream, volume);
        RaylibApi.PlayAudioStream(Stream);
    }

    public AudioStream Stream { get; }

    public void Feed()
    {
        if (_pcm.Length == 0)
        {
            return;
        }
        // Two half buffers at most; a refused write must not spin the frame.
        for (var refill = 0; refill < 2 && RaylibApi.IsAudioStreamProcessed(Stream); refill++)
        {
            for (var i = 0; i < _chunk.Length; i++)
            {
                _chunk[i] = _pcm[_cursor];
                _cursor = (_cursor + 1) % _pcm.Length;
            }
            fixed (short* data = _chunk)
            {
                RaylibApi.UpdateAudioStream(Stream, data, _chunk.Length);
            }
        }
    }

    public void Dispose()
    {
        RaylibApi.StopAudioStream(Stream);
        RaylibApi.UnloadAudioStream(Stream);
    }
}
