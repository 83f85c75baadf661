/*
 * Checks how `AudioSource` drives the audio output, using a headless host whose output is replaced
 * by a recorder. Playing, muting and disabling reach `RecordingOutput` as calls, which it writes
 * down as short strings, so a test compares both the calls and their order. Time passes only when
 * a test steps the host. The last test looks at the samples of a synthesised clip and needs no
 * source.
 */
using Starlane.Engine.Audio;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Xunit;

namespace Starlane.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingOutput _output = new();
    private readonly AudioSource _source;
    private readonly AudioClip _clip = new ToneSynth(0.5f).Note(Waveform.Sine, 0f, 0.5f, 440f, 440f, 0.5f).Build("beep");

    public AudioSourceTests()
    {
        // The recorder goes in before the source exists, so no voice can start on another output.
        _host.Runtime.Audio = _output;
        _source = new SceneObject("speaker").AddComponent(new AudioSource { Clip = _clip });
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_clip_plays_for_its_length_unless_it_loops(bool loop, bool playingAfterEnd)
    {
        _source.Loop = loop;
        _source.Play();
        Assert.True(_source.IsPlaying);
        // Four steps reach 0.4 s, inside the 0.5 s clip; two more reach 0.6 s, past its end.
        _host.StepFrames(4, 0.1f);
        Assert.True(_source.IsPlaying);
        _host.StepFrames(2, 0.1f);
        Assert.Equal(playingAfterEnd, _source.IsPlaying);
    }

    [Fact]
    public void Mute_silences_the_voice_without_stopping_it_and_one_shots()
    {
        _source.Volume = 0.8f;
        _source.Play();
        _source.Mute = true;
        _source.PlayOneShot(_clip);
        Assert.True(_source.IsPlaying);
        // The one-shot played while muted leaves no entry at all, rather than one at volume 0.
        Assert.Equal(["start beep 0.8", "volume 0"], _output.Calls);
        _source.Mute = false;
        _source.PlayOneShot(_clip, 0.5f);
        // The one-shot's volume is multiplied by the source's: 0.5 * 0.8 = 0.4.
        Assert.Equal(["start beep 0.8", "volume 0", "volume 0.8", "oneshot beep 0.4"], _output.Calls);
    }

    [Fact]
    public void Playing_again_replaces_the_voice_and_disabling_stops_it()
    {
        _source.Play();
        _source.Play();
        _source.Owner.SetActive(false);
        Assert.False(_source.IsPlaying);
        // The old voice is stopped before its replacement starts, so the two never sound together.
        Assert.Equal(["start beep 1", "stop 1", "start beep 1", "stop 2"], _output.Calls);
    }

    [Fact]
    public void A_synthesised_clip_has_the_asked_length_and_stays_within_full_scale()
    {
        var clip = new ToneSynth(0.25f, 8000).Note(Waveform.Square, 0f, 0.25f, 200f, 400f, 3f).Build("loud");
        // 0.25 s at 8000 samples per second is 2000 samples.
        Assert.Equal(2000, clip.Samples.Length);
        Assert.Equal(0.25f, clip.Length);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    private sealed class RecordingOutput : IAudioOutput
    {
        private int _next;

        public List<string> Calls { get; } = [];

        public bool IsAvailable => true;

        public int Start(AudioClip clip, bool loop, float volume)
        {
            Calls.Add($"start {clip.Name} {volume:0.##}");
            // Voices are numbered from 1, which is how a `stop` entry tells which start it ends.
            return ++_next;
        }

        public void SetVolume(int voice, float volume) => Calls.Add($"volume {volume:0.##}");

        public void Stop(int voice) => Calls.Add($"stop {voice}");

        public void PlayOneShot(AudioClip clip, float volume) => Calls.Add($"oneshot {clip.Name} {volume:0.##}");

        public void Update()
        {
        }
    }
}
