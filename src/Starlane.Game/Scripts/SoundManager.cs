/*
 * Routes the public play calls to two sources: music replaces the clip on one, while effects go to
 * the other as one-shots. A call whose source is null does nothing.
 */
using Starlane.Engine.Audio;

namespace Starlane.Game;

/// <summary>Plays the menu and run music and the three sound effects through two audio sources.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public AudioClip? bgMusic;

    public AudioClip? gameMusic;

    public AudioClip? collectSfx;

    public AudioClip? buttonSfx;

    public AudioClip? explodeSfx;

    public AudioSource? musicSource;

    public AudioSource? effectsSource;

    public void PlayBGMusic() => PlayMusic(bgMusic);

    public void PlayGameMusic() => PlayMusic(gameMusic);

    public void PlayCollectSfx() => PlayEffect(collectSfx, 1f);

    public void PlayButtonSfx() => PlayEffect(buttonSfx, 1f);

    public void PlayExplodeSfx() => PlayEffect(explodeSfx, 1f);

    /// <summary>
    /// Sets the flag on musicSource alone and leaves effectsSource as it is.
    /// </summary>
    public void MuteMusic(bool isMute)
    {
        if (musicSource is not null)
        {
            musicSource.Mute = isMute;
        }
    }

    private void PlayMusic(AudioClip? clip)
    {
        if (musicSource is null)
        {
            return;
        }
        // Play starts what Clip holds, so the clip is assigned first.
        musicSource.Clip = clip;
        musicSource.Play();
    }

    private void PlayEffect(AudioClip? clip, float scale)
    {
        // A null clip is skipped here, whereas PlayMusic hands it on to the source.
        if (clip is not null)
        {
            effectsSource?.PlayOneShot(clip, scale);
        }
    }
}
