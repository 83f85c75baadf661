/*
 * Plays looping music on one source and one-shot effects on another. OnWake has to run before
 * PlaySFX, since it builds the name lookup from sfxClips; PlayMusic indexes musicClips directly.
 * Volumes are held in fields, so they outlast a missing source.
 */
using Starlane.Engine.Audio;

namespace Starlane.Game;

/// <summary>
/// A general audio service that lives across scenes: music by index and effects by clip name,
/// with volume settings. A second one, in a later scene, removes itself.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public AudioSource? musicSource;

    public AudioSource? sfxSource;

    public AudioClip[] musicClips = [];

    public AudioClip[] sfxClips = [];

    public float musicVolume = 1f;

    public float sfxVolume = 1f;

    private readonly Dictionary<string, AudioClip> sfxDictionary = new(StringComparer.Ordinal);

    protected override void OnWake()
    {
        // A duplicate leaves before base.OnWake and destroys its whole owner object, so the living
        // instance keeps its place.
        if (Instance is not null && Instance != this && !Instance.IsDestroyed)
        {
            Owner.Destroy();
            return;
        }
        base.OnWake();
        Owner.KeepAcrossScenes();
        foreach (var clip in sfxClips)
        {
            // The indexer lets a later clip with the same name replace an earlier one, where Add
            // would throw.
            sfxDictionary[clip.Name] = clip;
        }
    }

    public void PlayMusic(int index)
    {
        if (index < 0 || index >= musicClips.Length || musicSource is null)
        {
            return;
        }
        musicSource.Clip = musicClips[index];
        // Applied on each play, so a volume set while no source was assigned still takes effect.
        musicSource.Volume = musicVolume;
        musicSource.Loop = true;
        musicSource.Play();
    }

    public void PlaySFX(string soundName)
    {
        if (!sfxDictionary.TryGetValue(soundName, out var clip))
        {
            Log.Warning("SFX not found: " + soundName);
            return;
        }
        sfxSource?.PlayOneShot(clip, sfxVolume);
    }

    public void SetMusicVolume(float volume)
    {
        // Out-of-range input is pulled to the nearest limit: 1.5 is stored as 1.
        musicVolume = Math.Clamp(volume, 0f, 1f);
        if (musicSource is not null)
        {
            musicSource.Volume = musicVolume;
        }
    }

    public void SetSFXVolume(float volume)
    {
        sfxVolume = Math.Clamp(volume, 0f, 1f);
        if (sfxSource is not null)
        {
            sfxSource.Volume = sfxVolume;
        }
    }

    public void StopMusic() => musicSource?.Stop();
}
