using Raylib_cs;
using Starlane.Engine.Audio;
using Starlane.Engine.Diagnostics;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib: looping clips on streams, single plays and one-shots on pooled sound
/// aliases. When the device does not open (no sound card) it says so once and every call
/// does nothing.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly SoundBank _bank = new();
    private readonly Dictionary<int, LoopingStream> _streams = [];
    private readonly Dictionary<int, Sound> _sounds = [];
    private readonly List<int> _finished = [];
    private int _nextVoice;

    public RaylibAudioOutput(Log log)
    {
        // Our own warning below says it once; raylib's and ALSA's would repeat it.
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaErrors.Quiet(RaylibApi.InitAudioDevice);
        RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
        IsAvailable = RaylibApi.IsAudioDeviceReady();
        if (!IsAvailable)
        {
            log.Warning("No audio device could be opened; the game runs silent.");
        }
    }

    public bool IsAvailable { get; }

    public int Start(AudioClip clip, bool loop, float volume)
    {
        if (!IsAvailable)
        {
            return 0;
        }
        var voice = ++_nextVoice;
        if (loop)
        {
            _streams[voice] = new LoopingStream(clip, volume);
        }
        else
        {
            var sound = _bank.Take(clip);
            RaylibApi.SetSoundVolume(sound, volume);
            RaylibApi.PlaySound(sound);
            _sounds[voice] = sound;
        }
        return voice;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_streams.TryGetValue(voice, out var stream))
        {
            RaylibApi.SetAudioStreamVolume(stream.Stream, volume);
        }
        else if (_sounds.TryGetValue(voice, out var sound))
        {
            RaylibApi.SetSoundVolume(sound, volume);
        }
    }

    public void Stop(int voice)
    {
        if (_streams.Remove(voice, out var stream))
        {
            stream.Dispose();
        }
        else if (_sounds.Remove(voice, out var sound))
        {
            RaylibApi.StopSound(sound);
        }
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!IsAvailable)
        {
            return;
        }
        var sound = _bank.Take(clip);
        RaylibApi.SetSoundVolume(sound, volume);
        RaylibApi.PlaySound(sound);
    }

    public void Update()
    {
        foreach (var stream in _streams.Values)
        {
            stream.Feed();
        }
        // A single play that ended gives its alias back to the pool and its voice number up,
        // so stopping that voice later cannot cut a one-shot that took the alias since.
        foreach (var (voice, sound) in _sounds)
        {
            if (!RaylibApi.IsSoundPlaying(sound))
            {
                _finished.Add(voice);
            }
        }
        foreach (var voice in _finished)
        {
            _sounds.Remove(voice);
        }
        _finished.Clear();
    }

    public void Dispose()
    {
        if (!IsAvailable)
        {
            return;
        }
        foreach (var stream in _streams.Values)
        {
            stream.Dispose();
        }
        _streams.Clear();
        _sounds.Clear();
        _bank.Dispose();
        RaylibApi.CloseAudioDevice();
    }
}
