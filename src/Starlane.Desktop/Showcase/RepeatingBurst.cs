/*
 * Counts a timer down by frame time and, when it runs out, restarts it and plays the particle
 * effect and optional sound found on the same object.
 */
using Starlane.Engine.Audio;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;

namespace Starlane.Desktop.Showcase;

/// <summary>Replays a particle burst, with its sound, every few seconds.</summary>
public sealed class RepeatingBurst : Behaviour
{
    /// <summary>
    /// Starts at zero, so the first burst plays on the first frame.
    /// </summary>
    private float _wait;

    public float Interval { get; set; } = 1.5f;

    public AudioClip? Sound { get; set; }

    protected override void OnFrame()
    {
        _wait -= Time.DeltaTime;
        if (_wait > 0f)
        {
            return;
        }
        _wait = Interval;
        GetComponent<ParticleEffect>()?.Play();
        if (Sound is not null)
        {
            GetComponent<AudioSource>()?.PlayOneShot(Sound);
        }
    }
}
