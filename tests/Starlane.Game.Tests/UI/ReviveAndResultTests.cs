/*
 * Crashes a run and checks what follows: the revive panel with its countdown, then the result
 * panel with its doubling and collect controls. The constructor plays until there are crystals to
 * credit, and the tests then crash, tap controls or call the panels directly, and run frames
 * before asserting, because fades, timers and ad answers need time. Ad results are scripted
 * through the fixture's ads, and its list of shows tells how often an ad was asked for.
 */
using System.Text.Json.Nodes;
using Korvel.Ads;
using Starlane.Engine.Diagnostics;

namespace Starlane.Game.Tests.UI;

public sealed class ReviveAndResultTests : IDisposable
{
    private readonly GameLoopFixture _fx = new();

    public ReviveAndResultTests() => _fx.PlayUntilCrystals(1);

    public void Dispose() => _fx.Dispose();

    private UIRevive Revive => _fx.Panel<UIRevive>();

    /// <summary>
    /// The prefix with its space picks out rewarded shows and leaves interstitials uncounted.
    /// </summary>
    private int RewardShows => _fx.Ads.Shows.Count(s => s.StartsWith("reward ", StringComparison.Ordinal));

    /// <summary>Sets a cooldown in the table the backend hands out with the user record.</summary>
    private void Cooldown(string name, int seconds) =>
        _fx.Manager.userData!.adCooldownHelper.AssignData(new JsonObject { [name + "_" + _fx.Runtime.Environment.ApplicationId] = seconds });

    /// <summary>
    /// All four signs have to agree: the countdown text is up and reads as expected, the normal
    /// face is down, and the button takes no press.
    /// </summary>
    private static bool InCooldown(AdsButton button, string text) =>
        button.cdText!.Owner.ActiveSelf && button.cdText.Text == text && !button.defaultAds!.ActiveSelf && !button.button!.Interactable;

    /// <summary>
    /// The hook runs after the crash but before No is tapped, so a cooldown set in it is already in
    /// the user record when the result panel opens.
    /// </summary>
    private UIResult OpenResult(Action? beforeOpening = null)
    {
        _fx.CrashAndWaitForRevive();
        beforeOpening?.Invoke();
        _fx.Input.Tap("CancelButton");
        Assert.True(_fx.RunUntil(_fx.IsUp<UIResult>, 1f));
        _fx.Run(0.3f);
        return _fx.Panel<UIResult>();
    }

    [Fact]
    public void The_doubling_control_shows_its_cooldown_and_takes_no_click_while_it_runs()
    {
        // 65 seconds must read as 1:05, with the seconds padded to two digits.
        var result = OpenResult(() => Cooldown("doubleRewardCD", 65));

        Assert.True(InCooldown(result.adsButton!, "1:05"), result.adsButton!.cdText!.Text);
        _fx.Input.Tap("DoubleButton");
        _fx.Run(0.2f);
        Assert.Equal(0, RewardShows);
        Assert.False(result.isX2Click);
    }

    [Fact]
    public void After_a_granted_double_the_doubling_control_shows_the_cooldown_the_backend_set_for_it()
    {
        var result = OpenResult();
        Assert.True(result.adsButton!.button!.Interactable);
        // The cooldown is set while the ad is being shown, so the control is still free when
        // tapped and has to pick up the new value after the grant: 120 seconds, read as 2:00.
        _fx.Ads.RewardShow = () =>
        {
            Cooldown("doubleRewardCD", 120);
            return Task.FromResult(KorvelResutlAds.CreateResultSuccess());
        };

        _fx.Input.Tap("DoubleButton");
        _fx.Run(0.1f);

        Assert.Equal(1, RewardShows);
        Assert.True(InCooldown(result.adsButton, "2:00"), result.adsButton.cdText!.Text);
    }

    [Fact]
    public void The_revive_control_shows_its_normal_face_each_time_the_panel_opens_and_logs_no_error()
    {
        _fx.CrashAndWaitForRevive();
        var button = Revive.reviveAdsButton!;
        Assert.Same(button.button, Revive.Transform.Find("Card/ReviveButton")!.Owner.GetComponent<ButtonAnim>());
        // Left in its cooldown face by an earlier show, it is brought up to date on opening.
        button.cdText!.Owner.SetActive(true);
        button.defaultAds!.SetActive(false);
        button.button!.Interactable = false;
        // The panel is already up, so this second show has to undo the cooldown face forced on the
        // control above.
        Revive.Show(null);

        Assert.True(!button.cdText.Owner.ActiveSelf && button.defaultAds.ActiveSelf && button.button.Interactable);
        Assert.DoesNotContain(_fx.Log.Lines, l => l.Level == LogLevel.Error && l.Message == "Ads count down is 0");
        Assert.Equal(AdsCDEnum.GAME_OVER, button.adsCountdown);
    }

    [Fact]
    public void With_no_touch_the_result_opens_when_the_revive_cooldown_has_run_out()
    {
        _fx.CrashAndWaitForRevive();
        // A balance below zero counts as zero, so the expected total is that floor plus the
        // crystals of the run.
        var before = Math.Max(_fx.Crystals, 0f);
        // Stops half a second before the end, while the result must still be down. The 0.6 second
        // wait further on covers the rest with a small margin.
        _fx.Run(_fx.Game.gameConfig.reviveCooldown - 0.5f);
        Assert.False(_fx.IsUp<UIResult>());
        var bar = Revive.timerBar!;
        Assert.True(bar._currentValue > 0f);
        // The fill follows the time left.
        Assert.Equal(bar._currentValue / bar._maxValue * bar._initialWidth, bar.fill!.SizeDelta.X, 0.5f);
        Assert.InRange(bar.fill.SizeDelta.X, 1f, bar._initialWidth * 0.2f);

        Assert.True(_fx.RunUntil(_fx.IsUp<UIResult>, 0.6f));
        _fx.Run(0.5f);
        Assert.False(_fx.IsUp<UIRevive>());
        Assert.True(TouchHandler.Instance!.IsShowUI);
        Assert.Equal(before + _fx.Game.Crystal, _fx.Crystals);
    }

    [Fact]
    public void A_timer_bar_that_ran_out_stays_empty_when_resumed_and_does_not_call_back_again()
    {
        _fx.CrashAndWaitForRevive();
        var bar = Revive.timerBar!;
        var calls = 0;
        bar.RegisterOnCompleted(() => calls++);
        // The counter reaching 1 marks the frame in which the bar ran out. The resume below must
        // then neither refill the bar nor raise the counter.
        Assert.True(_fx.RunUntil(() => calls == 1, _fx.Game.gameConfig.reviveCooldown + 0.5f));
        Assert.Equal((0f, false), (bar._currentValue, bar.isStarted));

        bar.Resume();
        _fx.Run(0.5f);
        Assert.Equal(1, calls);
        Assert.Equal(0f, bar.fill!.SizeDelta.X);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_revive_cooldown_of_zero_or_less_ends_the_timer_at_once(int cooldown)
    {
        _fx.Game.gameConfig.reviveCooldown = cooldown;
        // The rock is put right on the ship to crash it. The usual wait for the revive panel is
        // not used, because with no time on the timer that panel may be gone again at once.
        var block = TestTemplates.Block(_fx.Game.mapManager!.Transform, "Rock", default, System.Numerics.Vector3.One);
        block.Transform.Position = _fx.Controls.Transform.Position;
        Assert.True(_fx.RunUntil(() => _fx.IsUp<UIResult>(), 3f));
        // A cooldown of 0 could make the fill 0 / 0, which is NaN in float arithmetic and would
        // spoil the width.
        Assert.False(float.IsNaN(Revive.timerBar!.fill!.SizeDelta.X));
        _fx.Run(0.3f);
        Assert.False(_fx.IsUp<UIRevive>());
    }

    [Fact]
    public void No_tapped_twice_during_the_fade_out_and_the_timer_ending_under_it_open_the_result_and_credit_the_crystals_once()
    {
        _fx.CrashAndWaitForRevive();
        var before = Math.Max(_fx.Crystals, 0f);
        // The bar is about to run out as No is pressed.
        Revive.timerBar!._currentValue = 0.01f;
        // Several endings compete here: the first No, the bar running out in the frame after it, a
        // second No and a tap on the control. Only one of them may open the result and credit the
        // crystals.
        Revive.OnNo();
        _fx.Run(GameLoopFixture.Dt);
        Revive.OnNo();
        _fx.Input.Tap("CancelButton");
        _fx.Run(0.5f);

        // Comparing the filtered stack with a one-item list fails on a second entry as well as on
        // a missing one.
        Assert.Equal(["UIResult"], _fx.Panels.Stack.Where(id => id == "UIResult"));
        Assert.Equal(before + _fx.Game.Crystal, _fx.Crystals);
    }

    [Fact]
    public void Yes_after_the_timer_ran_out_and_a_granted_ad_answered_after_No_revive_nothing()
    {
        _fx.CrashAndWaitForRevive();
        // The ad answers on a later frame: No comes first.
        Revive.OnYes();
        Revive.OnNo();
        _fx.Run(1f);
        Assert.True(_fx.IsUp<UIResult>());
        Assert.True(_fx.Controls.IsCrashed);
        Assert.DoesNotContain(_fx.Events(), e => e.StartsWith("revive_ads", StringComparison.Ordinal));

        // With the result open, a further Yes must not even ask for an ad, so the count stays at
        // the one show from the first Yes.
        Revive.OnYes();
        _fx.Run(1f);
        Assert.Equal(1, RewardShows);
        Assert.True(_fx.Controls.IsCrashed);
    }

    [Fact]
    public void A_refused_revive_ad_logs_the_failure_and_the_timer_goes_on_from_where_it_stopped()
    {
        _fx.CrashAndWaitForRevive();
        _fx.Ads.RewardResult = KorvelResutlAds.CreateResultFail();
        // Taken just before the tap. If the timer had restarted, the value would lie above this;
        // if it had run out during the ad, far below the half second allowed.
        var left = Revive.timerBar!._currentValue;
        _fx.Input.Tap("ReviveButton");
        _fx.Run(0.1f);

        Assert.Contains("revive_ads/revive_ads_fail", _fx.Events());
        Assert.True(Revive.timerBar.isStarted);
        Assert.InRange(Revive.timerBar._currentValue, left - 0.5f, left);
        Assert.True(_fx.RunUntil(_fx.IsUp<UIResult>, left + 0.5f));
    }

    [Fact]
    public void A_refused_doubling_credits_nothing_and_can_be_tried_again_but_a_granted_one_doubles_only_once()
    {
        _fx.CrashAndWaitForRevive();
        _fx.Input.Tap("CancelButton");
        Assert.True(_fx.RunUntil(_fx.IsUp<UIResult>, 1f));
        _fx.Run(0.3f);
        // The run's crystals are already in the balance at this point, so a granted doubling adds
        // the same amount once more.
        var credited = _fx.Crystals;
        var result = _fx.Panel<UIResult>();

        // Three calls follow: one refused, one granted and one that must be ignored. That makes
        // two ad shows, one success event and a single credit.
        _fx.Ads.RewardResult = KorvelResutlAds.CreateResultFail();
        result.OnX2Prize();
        _fx.Run(0.2f);
        Assert.False(result.isX2Click);
        Assert.Equal(credited, _fx.Crystals);

        _fx.Ads.RewardResult = KorvelResutlAds.CreateResultSuccess();
        result.OnX2Prize();
        _fx.Run(0.1f);
        result.OnX2Prize();
        _fx.Run(0.1f);
        Assert.Equal(2, RewardShows);
        Assert.Equal(credited + _fx.Game.Crystal, _fx.Crystals);
        Assert.Equal(1, _fx.Events().Count(e => e == "endgame_ads/endgame_ads_success"));
    }

    [Fact]
    public void Collect_tapped_twice_returns_to_the_menu_once_with_one_interstitial()
    {
        _fx.CrashAndWaitForRevive();
        _fx.Input.Tap("CancelButton");
        Assert.True(_fx.RunUntil(_fx.IsUp<UIResult>, 1f));
        _fx.Run(0.3f);
        var result = _fx.Panel<UIResult>();
        // No frame runs between the two calls, so the second comes before any work the first left
        // for later frames.
        result.OnGetRewards();
        result.OnGetRewards();
        _fx.Run(0.5f);

        Assert.True(_fx.IsUp<UIMainMenu>());
        Assert.Equal(1, _fx.Ads.Shows.Count(s => s == "interstitial 'Game_Over'"));
        // The menu must be the first entry and the next one something else, so a menu opened twice
        // in a row would be caught.
        Assert.Equal(1, _fx.Panels.Stack.Take(1).Count(id => id == "UIMainMenu"));
        Assert.NotEqual("UIMainMenu", _fx.Panels.Stack.Skip(1).First());
    }

    [Fact]
    public void The_result_shows_the_score_in_the_general_float_format_and_sends_it_cut_to_an_integer_as_the_high_record()
    {
        _fx.CrashAndWaitForRevive();
        // The half shows both treatments: the text keeps 1234.5, while the record receives 1234.
        _fx.Game.Point = 1234.5f;
        _fx.Input.Tap("CancelButton");
        Assert.True(_fx.RunUntil(_fx.IsUp<UIResult>, 1f));
        _fx.Run(0.5f);

        Assert.Equal(1234.5f.ToString(System.Globalization.CultureInfo.CurrentCulture), _fx.Panel<UIResult>().scoreText!.Text);
        Assert.Equal(1234, _fx.Manager.userData!.HighRecord);
    }

    [Fact]
    public void Offline_the_revive_control_logs_the_failure_opens_the_disconnect_panel_and_the_timer_goes_on()
    {
        _fx.CrashAndWaitForRevive();
        // The connection is dropped only after the crash, so the tap on the revive control is what
        // meets it.
        _fx.Manager.isConnected = false;
        _fx.Input.Tap("ReviveButton");
        _fx.Run(0.3f);

        Assert.Equal(0, RewardShows);
        Assert.Contains("revive_ads/revive_ads_fail", _fx.Events());
        Assert.True(_fx.IsUp<UIDisconnect>());
        Assert.True(Revive.timerBar!.isStarted);
    }

    [Fact]
    public void Escape_on_the_revive_panel_declines()
    {
        _fx.CrashAndWaitForRevive();
        _fx.Input.Press(Starlane.Engine.Input.InputKey.Escape);
        Assert.True(_fx.RunUntil(_fx.IsUp<UIResult>, 1f));
        // The ship still being crashed tells declining apart from a revival.
        Assert.True(_fx.Controls.IsCrashed);
    }
}
