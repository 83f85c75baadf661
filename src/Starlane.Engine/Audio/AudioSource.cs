using Starlane.Engine.Core;

namespace Starlane.Engine.Audio;

/// <summary>
/// Plays a clip through the host's audio output: looping or once, with volume and mute. The
/// playing state is kept here in unscaled time, so it is the same with or without a device.
/// Muting keeps the clip running silently.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private bool _mute;
    private int _voice;
    private float _elapsed;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the clip started; wraps around while looping.</summary>
    public float PlaybackTime => _elapsed;

    private float EffectiveVolume => _mute ? 0f : _volume;

    /// <summary>Starts the clip from its beginning, replacing what this source was playing.</summary>
    public void Play()
    {
        StopVoice();
        if (Clip is null)
        {
            return;
        }
        _voice = Runtime.Audio.Start(Clip, Loop, EffectiveVolume);
        _elapsed = 0f;
        IsPlaying = true;
    }

    public void Stop()
    {
        StopVoice();
        IsPlaying = false;
        _elapsed = 0f;
    }

    /// <summary>Plays a clip once over whatever this source plays, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!_mute)
        {
            Runtime.Audio.PlayOneShot(clip, _volume * Math.Clamp(volumeScale, 0f, 1f));
        }
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying || Clip is null)
        {
            return;
        }
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed < Clip.Length)
        {
            return;
        }
        if (Loop && Clip.Length > 0f)
        {
            _elapsed %= Clip.Length;
        }
        else
        {
            Stop();
        }
    }

    protected internal override void OnDisabled() => Stop();

    private void ApplyVolume()
    {
        if (_voice != 0)
        {
            Runtime.Audio.SetVolume(_voice, EffectiveVolume);
        }
    }

    private void StopVoice()
    {
        if (_voice != 0)
        {
            Runtime.Audio.Stop(_voice);
            _voice = 0;
        }
    }
}
