/*
 * Appends clips to two lists in call order and ignores loop flags, volumes, stops and updates, so
 * a stopped clip stays listed.
 */
using Starlane.Engine.Audio;

namespace Starlane.Testing;

/// <summary>An audio output that remembers what was started and played once.</summary>
public sealed class RecordingAudio : IAudioOutput
{
    private int _nextVoice;

    public List<AudioClip> Started { get; } = [];

    public List<AudioClip> OneShots { get; } = [];

    public bool IsAvailable => true;

    public int Start(AudioClip clip, bool loop, float volume)
    {
        Started.Add(clip);
        // Increments before returning, so voices run 1, 2, 3; Stop frees no number for reuse.
        return ++_nextVoice;
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void Stop(int voice)
    {
    }

    public void PlayOneShot(AudioClip clip, float volume) => OneShots.Add(clip);

    public void Update()
    {
    }
}
