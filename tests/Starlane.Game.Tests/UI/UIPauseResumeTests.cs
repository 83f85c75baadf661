/*
 * Checks the pause panel's ways out: resuming, cancelling an exit and confirming it. The
 * constructor brings each test to the same point, with a flying run paused through the in-run
 * panel, a native ad added and the panel faded in. The tests then look before and after the fades,
 * because the run, the steering and the ad lock are to change only once a fade has finished.
 * Steering is read from whether the touch object is active.
 */
using Korvel.GoogleAdMob;
using Starlane.Engine.Core;

namespace Starlane.Game.Tests.UI;

public sealed class UIPauseResumeTests : IDisposable
{
    private readonly PanelRunFixture _fx = new();
    private readonly UIPauseResume _pause;
    private readonly KorvelAdmobNativeAd _ad;

    public UIPauseResumeTests()
    {
        _fx.Show<UIIngame>();
        _fx.Rig.StartAndFly();
        _fx.Manager.Get<UIIngame>("UIIngame")!.OnPause();
        _pause = _fx.Manager.Get<UIPauseResume>("UIPauseResume")!;
        // The ad is put on the panel's list by hand, so that the tests can watch its click lock.
        _ad = new SceneObject("NativeAd", _pause.Transform).AddComponent<KorvelAdmobNativeAd>();
        _pause.nativeAds.Add(_ad);
        // Lets the panel finish fading in before a test acts.
        _fx.Run(0.2f);
    }

    public void Dispose() => _fx.Dispose();

    private bool Paused => _fx.Rig.Controls._isPaused;

    private bool Steering => _fx.Rig.Touch.Owner.ActiveSelf;

    private FadeUI Confirm => _pause.confirmFadeUI!;

    private void Tap(string button) => _fx.Rig.Input.Tap(button);

    [Fact]
    public void Showing_pauses_the_run_and_turns_steering_off_with_the_confirmation_closed()
    {
        Assert.True(Paused);
        Assert.False(Steering);
        Assert.False(Confirm.Owner.ActiveSelf);
        Assert.Equal(1f, _pause.fadeUI!.Alpha);
    }

    [Fact]
    public void Resume_gives_the_run_back_only_once_the_panel_has_faded_out()
    {
        Tap("ResumeButton");
        // Right after the tap the panel is still fading, so nothing has been given back yet.
        Assert.True(Paused);
        Assert.False(Steering);

        _fx.Run(0.15f);

        Assert.False(Paused);
        Assert.True(Steering);
        Assert.False(_pause.Owner.ActiveSelf);
        Assert.Contains(_fx.Rig.Audio.OneShots, clip => clip.Name == "button");
    }

    [Fact]
    public void Exit_opens_the_confirmation_and_locks_the_panels_native_ads()
    {
        Tap("ExitButton");
        _fx.Run(0.15f);

        Assert.True(Confirm.Owner.ActiveSelf);
        Assert.Equal(1f, Confirm.Alpha);
        Assert.True(_ad.IsClickLocked);
        Assert.True(Paused);
    }

    [Fact]
    public void Cancelling_the_exit_unlocks_the_native_ads_only_after_the_box_has_faded_out()
    {
        _pause.OnExit();
        _fx.Run(0.15f);

        Tap("CancelButton");
        // 0.05 seconds falls inside the fade, when the box is still up; the further 0.1 below
        // takes it past the end.
        _fx.Run(0.05f);
        Assert.True(_ad.IsClickLocked);
        Assert.True(Confirm.Owner.ActiveSelf);

        _fx.Run(0.1f);
        Assert.False(_ad.IsClickLocked);
        Assert.False(Confirm.Owner.ActiveSelf);
        Assert.True(_pause.Owner.ActiveSelf);
        Assert.True(Paused);
    }

    [Fact]
    public void Confirming_the_exit_goes_to_the_main_menu_and_leaves_the_run_paused_without_steering()
    {
        _pause.OnExit();
        _fx.Run(0.15f);

        Tap("OkButton");
        _fx.Run(0.15f);

        Assert.False(_pause.Owner.ActiveSelf);
        Assert.True(_fx.Manager.Get<UIMainMenu>("UIMainMenu")!.Owner.ActiveSelf);
        // Leaving for the menu does not resume the run; the next run start does that.
        Assert.True(Paused);
        Assert.False(Steering);
    }

    [Fact]
    public void The_next_run_start_gives_steering_back_after_an_exit()
    {
        // Calls the confirm handler directly, without opening the confirmation first.
        _pause.OnOk();
        _fx.Run(0.15f);

        _fx.Show<UIIngame>();
        _fx.Rig.StartAndFly();

        Assert.True(Steering);
        Assert.False(Paused);
    }
}
