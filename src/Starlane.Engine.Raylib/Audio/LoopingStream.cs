using Raylib_cs;
using Starlane.Engine.Audio;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Audio;

/// <summary>A clip played round and round on an audio stream, fed a buffer at a time.</summary>
public sealed unsafe class LoopingStream : IDisposable
{
    public const int ChunkFrames = 4096;

    private readonly short[] _pcm;
    private readonly short[] _chunk = new short[ChunkFrames];
    private int _cursor;

    public LoopingStream(AudioClip clip, float volume)
    {
        _pcm = PcmConverter.ToPcm16(clip.Samples);
        Stream = RaylibApi.LoadAudioStream((uint)clip.SampleRate, 16, 1);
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
        while (RaylibApi.IsAudioStreamProcessed(Stream))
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
