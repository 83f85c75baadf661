/*
 * Each method lays notes on a synth of fixed length, in seconds, and builds a named clip from
 * them. The two music loops take their length from the note tables, one entry per bar, so adding
 * an entry lengthens the loop. Nothing is cached here: each call synthesises its clip again.
 */
using Starlane.Engine.Audio;

namespace Starlane.Game;

/// <summary>The game's music and sound effects, synthesised at start-up.</summary>
public static class GameSounds
{
    // A minor and its neighbours, in hertz.
    private static readonly float[] s_menuChords = [220f, 174.61f, 261.63f, 196f];
    private static readonly float[] s_runBass = [110f, 110f, 87.31f, 98f];
    /// <summary>
    /// Multipliers on the bar's lead note, indexed by step, so the table needs an entry for each of
    /// the 8 steps.
    /// </summary>
    private static readonly float[] s_arpeggio = [1f, 1.5f, 2f, 1.5f, 1.2f, 1.5f, 2f, 2.4f];

    /// <summary>A slow loop of pads and a soft bell, for the menu.</summary>
    public static AudioClip MenuMusic()
    {
        const float bar = 2f;
        var synth = new ToneSynth(bar * s_menuChords.Length);
        for (var i = 0; i < s_menuChords.Length; i++)
        {
            var root = s_menuChords[i];
            var at = i * bar;
            // The pad is the root plus a fifth above it (1.5 times), both filling the bar. The
            // bell, two octaves up, enters halfway and ends 0.2 s before the next chord.
            synth.Note(Waveform.Triangle, at, bar, root, root, 0.16f, attack: 0.4f)
                .Note(Waveform.Sine, at, bar, root * 1.5f, root * 1.5f, 0.1f, attack: 0.5f)
                .Note(Waveform.Sine, at + 1f, 0.8f, root * 4f, root * 4f, 0.06f);
        }
        return synth.Build("MenuMusic");
    }

    /// <summary>A driving loop of bass, arpeggio and hats, for the run.</summary>
    public static AudioClip RunMusic()
    {
        const float beat = 0.25f;
        var bars = s_runBass.Length;
        // 4 bars of 8 quarter-second steps give 8 s.
        var synth = new ToneSynth(bars * 8 * beat);
        for (var b = 0; b < bars; b++)
        {
            var bass = s_runBass[b];
            for (var step = 0; step < 8; step++)
            {
                var at = (b * 8 + step) * beat;
                // The arpeggio sits two octaves above the bass: at step 1 of the first bar, 110 *
                // 4 * 1.5 = 660 Hz. The hat falls half a step late, louder on even steps.
                synth.Note(Waveform.Saw, at, beat * 0.9f, bass, bass, 0.16f)
                    .Note(Waveform.Square, at, beat * 0.7f, bass * 4f * s_arpeggio[step], bass * 4f * s_arpeggio[step], 0.045f)
                    .Note(Waveform.Noise, at + beat * 0.5f, 0.04f, 0f, 0f, step % 2 == 0 ? 0.06f : 0.03f);
                // A drum-like thump on steps 0 and 4, once a second, made by a sine falling from
                // 140 to 45 Hz.
                if (step % 4 == 0)
                {
                    synth.Note(Waveform.Sine, at, 0.18f, 140f, 45f, 0.5f);
                }
            }
        }
        return synth.Build("RunMusic");
    }

    /// <summary>
    /// The second, higher note starts while the first still sounds and ends exactly at the clip's
    /// 0.22 s.
    /// </summary>
    public static AudioClip Collect() =>
        new ToneSynth(0.22f).Note(Waveform.Sine, 0f, 0.12f, 1318.5f, 1318.5f, 0.35f).Note(Waveform.Sine, 0.06f, 0.16f, 1975.5f, 1975.5f, 0.3f).Build("Collect");

    public static AudioClip Button() =>
        new ToneSynth(0.08f).Note(Waveform.Square, 0f, 0.06f, 900f, 600f, 0.2f).Build("Button");

    /// <summary>
    /// Noise carries the blast while a sine sinks from 120 to 30 Hz beneath it.
    /// </summary>
    public static AudioClip Explosion() =>
        new ToneSynth(1.2f, noiseSeed: 7).Note(Waveform.Noise, 0f, 1.1f, 0f, 0f, 0.7f).Note(Waveform.Sine, 0f, 0.8f, 120f, 30f, 0.6f).Build("Explosion");
}
