using Raylib_cs;
using Starlane.Engine.Audio;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Audio;

/// <summary>
/// Each clip's sound loaded once, with a pool of aliases so the same clip can sound several
/// times at once; when every alias is busy the one started longest ago is restarted.
/// </summary>
public sealed unsafe class SoundBank : IDisposable
{
    public const int VoicesPerClip = 6;

    private readonly Dictionary<AudioClip, (Sound Source, List<Sound> Aliases, int Next)> _clips = [];

    public Sound Take(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var entry))
        {
            entry = (Load(clip), [], 0);
        }
        foreach (var alias in entry.Aliases)
        {
            if (!RaylibApi.IsSoundPlaying(alias))
            {
                _clips[clip] = entry;
                return alias;
            }
        }
        Sound voice;
        if (entry.Aliases.Count < VoicesPerClip)
        {
            voice = RaylibApi.LoadSoundAlias(entry.Source);
            entry.Aliases.Add(voice);
        }
        else
        {
            voice = entry.Aliases[entry.Next];
            entry.Next = (entry.Next + 1) % entry.Aliases.Count;
            RaylibApi.StopSound(voice);
        }
        _clips[clip] = entry;
        return voice;
    }

    public void Dispose()
    {
        foreach (var (source, aliases, _) in _clips.Values)
        {
            foreach (var alias in aliases)
            {
                RaylibApi.UnloadSoundAlias(alias);
            }
            RaylibApi.UnloadSound(source);
        }
        _clips.Clear();
    }

    private static Sound Load(AudioClip clip)
    {
        var pcm = PcmConverter.ToPcm16(clip.Samples);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // The sound copies the samples into its own buffer.
            return RaylibApi.LoadSoundFromWave(wave);
        }
    }
}
