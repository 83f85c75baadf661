/*
 * Builds both clips in code by adding notes to a ToneSynth, each with a start and a length in
 * seconds.
 */
using Starlane.Engine.Audio;

namespace Starlane.Desktop.Showcase;

/// <summary>The showcase's sounds, synthesised at start-up.</summary>
public static class ShowcaseSounds
{
    public static AudioClip Music()
    {
        // A two-bar arpeggio over a soft bass, A minor to F major.
        float[] notes = [220f, 261.63f, 329.63f, 440f, 174.61f, 220f, 261.63f, 349.23f];
        var synth = new ToneSynth(4f);
        // Two passes over eight notes make 16 steps of 0.25 seconds, filling the 4 second clip.
        // The last note ends at 3.99, inside the loop.
        for (var i = 0; i < notes.Length * 2; i++)
        {
            var hz = notes[i % notes.Length];
            synth.Note(Waveform.Triangle, i * 0.25f, 0.24f, hz, hz, 0.25f);
        }
        synth.Note(Waveform.Sine, 0f, 2f, 110f, 110f, 0.2f, 0.05f);
        synth.Note(Waveform.Sine, 2f, 2f, 87.31f, 87.31f, 0.2f, 0.05f);
        return synth.Build("ShowcaseMusic");
    }

    /// <summary>
    /// Layers noise with a square tone that falls from 880 to 220 Hz.
    /// </summary>
    public static AudioClip Burst() =>
        new ToneSynth(0.35f)
            .Note(Waveform.Noise, 0f, 0.3f, 0f, 0f, 0.35f)
            .Note(Waveform.Square, 0f, 0.2f, 880f, 220f, 0.15f)
            .Build("ShowcaseBurst");
}
