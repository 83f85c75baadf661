namespace Starlane.Engine.Audio;

/// <summary>
/// What a host plays sound through. A voice is a number handed out by <see cref="Start"/>; 0
/// means nothing plays. Without a device every call is a no-op.
/// </summary>
public interface IAudioOutput
{
    bool IsAvailable { get; }

    /// <summary>Starts a clip on a voice of its own; looping voices play until stopped.</summary>
    int Start(AudioClip clip, bool loop, float volume);

    void SetVolume(int voice, float volume);

    void Stop(int voice);

    /// <summary>Plays a clip to its end on a pooled voice; one-shots overlap each other and the music.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Feeds streaming voices; the host calls it once a frame.</summary>
    void Update();
}
