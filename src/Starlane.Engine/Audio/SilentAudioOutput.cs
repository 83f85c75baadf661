namespace Starlane.Engine.Audio;

/// <summary>The output of a host with no sound device: nothing is heard, nothing fails.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public bool IsAvailable => false;

    public int Start(AudioClip clip, bool loop, float volume) => 0;

    public void SetVolume(int voice, float volume)
    {
    }

    public void Stop(int voice)
    {
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
    }

    public void Update()
    {
    }
}
