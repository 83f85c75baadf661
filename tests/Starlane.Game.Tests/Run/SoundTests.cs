/*
 * Tests the two sound components: SoundManager inside a full RunRig, whose audio records what was
 * started, and AudioManager on a bare host. The AudioManager tests get theirs from the Manager
 * helper, with two music and two effect clips. They cover the choice of a clip by index or name,
 * the limits on volume, and the single instance that outlives a change of scene.
 */
using Starlane.Engine.Audio;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Hosting;

namespace Starlane.Game.Tests.Run;

public sealed class SoundTests
{
    private static AudioManager Manager(HeadlessHost host, string name = "Audio")
    {
        var obj = new SceneObject(name);
        // The object is switched off while the manager is added and its sources are assigned, so
        // the manager first becomes active with both in place.
        obj.SetActive(false);
        var manager = obj.AddComponent(new AudioManager
        {
            musicClips = [TestTemplates.Clip("menu"), TestTemplates.Clip("run")],
            sfxClips = [TestTemplates.Clip("click"), TestTemplates.Clip("boom")],
        });
        manager.musicSource = obj.AddComponent(new AudioSource());
        manager.sfxSource = obj.AddComponent(new AudioSource());
        obj.SetActive(true);
        return manager;
    }

    [Fact]
    public void The_sound_manager_switches_music_and_plays_effects_over_it()
    {
        using var rig = new RunRig();
        rig.Sound.PlayBGMusic();
        rig.Sound.PlayGameMusic();
        rig.Sound.PlayCollectSfx();
        rig.Sound.PlayButtonSfx();
        Assert.Same(rig.Sound.gameMusic, rig.Sound.musicSource!.Clip);
        Assert.True(rig.Sound.musicSource.IsPlaying);
        // Started lists both tracks in order, while the source holds just the later one. Effects
        // are recorded apart as one-shots, so they do not replace the music.
        Assert.Equal([rig.Sound.bgMusic!, rig.Sound.gameMusic!], rig.Audio.Started);
        Assert.Equal([rig.Sound.collectSfx!, rig.Sound.buttonSfx!], rig.Audio.OneShots);
        rig.Sound.MuteMusic(true);
        Assert.True(rig.Sound.musicSource.Mute);
    }

    /// <summary>
    /// The helper supplies two music clips, so -1 is just below the valid range and 2 just past it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void Music_by_an_index_outside_the_list_plays_nothing(int index)
    {
        using var host = new HeadlessHost();
        var manager = Manager(host);
        manager.PlayMusic(index);
        Assert.Null(manager.musicSource!.Clip);
        Assert.False(manager.musicSource.IsPlaying);
    }

    [Fact]
    public void Music_by_index_loops_at_the_music_volume()
    {
        using var host = new HeadlessHost();
        var manager = Manager(host);
        // Set before playing, so the test also shows that starting a clip leaves the volume alone.
        manager.SetMusicVolume(0.25f);
        manager.PlayMusic(1);
        Assert.Equal(("run", true, 0.25f, true), (manager.musicSource!.Clip!.Name, manager.musicSource.Loop, manager.musicSource.Volume, manager.musicSource.IsPlaying));
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void Volumes_are_clamped_to_the_unit_range(float asked, float stored)
    {
        using var host = new HeadlessHost();
        var manager = Manager(host);
        manager.SetMusicVolume(asked);
        manager.SetSFXVolume(asked);
        // The manager's field and its source must both hold the clamped value; 1.5 becomes 1 and
        // -0.2 becomes 0.
        Assert.Equal((stored, stored, stored, stored), (manager.musicVolume, manager.musicSource!.Volume, manager.sfxVolume, manager.sfxSource!.Volume));
    }

    [Fact]
    public void Effects_are_found_by_clip_name_and_a_missing_one_is_a_warning()
    {
        using var host = new HeadlessHost();
        var log = new LogRecorder(host.Runtime.Log);
        var manager = Manager(host);
        manager.PlaySFX("nope");
        Assert.True(log.Contains(LogLevel.Warning, "SFX not found: nope"));
    }

    [Fact]
    public void A_second_audio_manager_in_a_later_scene_removes_itself_and_the_first_keeps_playing()
    {
        using var host = new HeadlessHost();
        AudioManager first = null!;
        host.Runtime.Scenes.Load("One", _ => first = Manager(host));
        first.PlayMusic(0);
        AudioManager second = null!;
        // The second manager appears while the first, carried over from scene One, still holds
        // Instance. Its whole object is destroyed, not just the component.
        host.Runtime.Scenes.Load("Two", _ => second = Manager(host, "Audio 2"));
        Assert.Same(first, AudioManager.Instance);
        Assert.False(first.IsDestroyed);
        Assert.True(second.Owner.IsDestroyed);
        Assert.True(first.musicSource!.IsPlaying);
    }
}
