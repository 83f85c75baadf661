/*
 * Plays whole runs through the game scene by tapping named controls, from the menu through crash,
 * revive and result back to the menu. GameLoopFixture does the start-up, so each test begins on an
 * uncovered main menu. The steps must keep their order, because each tap needs the panel that the
 * step before it opened. Waits are bounded in game time, and a wait that runs out fails its
 * assertion.
 */
using Korvel.Ads;

namespace Starlane.Game.Tests.UI;

public sealed class GameLoopTests : IDisposable
{
    private readonly GameLoopFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void Menu_play_crash_revive_crash_decline_double_and_collect_credits_the_crystals_once_and_asks_for_an_interstitial()
    {
        Assert.True(_fx.CoveredUnderLoading);
        Assert.True(_fx.IsUp<UIMainMenu>());
        Assert.False(_fx.Panel<UIMainMenu>().blockImage!.ActiveSelf);
        _fx.PlayUntilCrystals(2);
        Assert.False(_fx.IsUp<UIMainMenu>());

        _fx.CrashAndWaitForRevive();
        Assert.True(TouchHandler.Instance!.IsShowUI);
        _fx.Input.Tap("ReviveButton");
        Assert.True(_fx.RunUntil(() => !_fx.Controls.IsCrashed && !_fx.Controls._isPaused, 3f));
        Assert.False(_fx.IsUp<UIRevive>());
        Assert.False(TouchHandler.Instance.IsShowUI);
        var z = _fx.Controls.Transform.Position.Z;
        _fx.Run(0.5f);
        Assert.True(_fx.Controls.Transform.Position.Z > z);

        _fx.CrashAndWaitForRevive();
        // A new player's stored balance is -1, which counts as 0 when crystals are added. With 5
        // crystals from the run the expected balance is therefore 0 + 5, not -1 + 5.
        var before = Math.Max(_fx.Crystals, 0f);
        _fx.Input.Tap("CancelButton");
        Assert.True(_fx.RunUntil(() => _fx.IsUp<UIResult>() && !_fx.IsUp<UIRevive>(), 1f));
        var crystals = _fx.Game.Crystal;
        // The run's crystals are already credited when the result panel is up, before any button
        // on it is tapped. Doubling later adds the same amount once more, giving before + 2 *
        // crystals.
        Assert.Equal(before + crystals, _fx.Crystals);
        var result = _fx.Panel<UIResult>();
        Assert.Equal(crystals.ToString(System.Globalization.CultureInfo.CurrentCulture), result.crystalText!.Text);
        Assert.Equal(NumberTexts.General(_fx.Game.Point), result.scoreText!.Text);

        _fx.Input.Tap("DoubleButton");
        Assert.Contains($"reward {RewardAdsPosition.Normal} 'doubleRewardCD' 'Double_Rewards'", _fx.Ads.Shows);
        Assert.True(_fx.RunUntil(() => _fx.IsUp<UIMainMenu>() && !_fx.IsUp<UIResult>(), 5f));
        Assert.Equal(before + 2 * crystals, _fx.Crystals);
        Assert.Contains("interstitial 'Game_Over'", _fx.Ads.Shows);
        // One rewarded ad belongs to the revive and one to the doubling.
        Assert.Equal(2, _fx.Ads.Shows.Count(s => s.StartsWith("reward ", StringComparison.Ordinal)));

        // Another second of play time would expose a credit that arrives late or twice.
        _fx.Run(1f);
        Assert.Equal(before + 2 * crystals, _fx.Crystals);
        var events = _fx.Events();
        Assert.Equal(1, events.Count(e => e == "revive_ads/revive_ads_success"));
        Assert.Equal(1, events.Count(e => e == "endgame_ads/endgame_ads_success"));
        Assert.True(_fx.Manager.userData!.HighRecord >= (int)_fx.Game.Point);
    }

    [Fact]
    public void The_next_run_starts_its_score_display_at_0_not_at_the_last_runs_score()
    {
        _fx.PlayUntilCrystals(1);
        _fx.CrashAndWaitForRevive();
        _fx.Input.Tap("CancelButton");
        Assert.True(_fx.RunUntil(_fx.IsUp<UIResult>, 1f));
        _fx.Run(0.3f);
        var score = _fx.Panel<UIIngame>().scoreText!;
        Assert.True(_fx.Game.Point > 0f);
        Assert.NotEqual("0", score.scoreText!.Text);
        _fx.Input.Tap("CollectButton");
        Assert.True(_fx.RunUntil(() => _fx.IsUp<UIMainMenu>() && !_fx.IsUp<UIResult>(), 3f));

        _fx.Input.Tap("PlayButton");
        Assert.True(_fx.RunUntil(_fx.IsUp<UISwitchGame>, 2f));
        Assert.True(_fx.RunUntil(() => !_fx.IsUp<UISwitchGame>(), 5f));
        // The switch panel has gone but the run has not started, so the display is read before any
        // new points can hide a leftover score.
        Assert.False(_fx.Controls._isStartGame);

        Assert.Equal("0", score.scoreText.Text);
        Assert.Equal(0f, score.currentScore);
        // Once flying, the display follows the new run's points.
        Assert.True(_fx.RunUntil(() => _fx.Controls._isStartGame, 5f));
        _fx.Run(0.5f);
        Assert.Equal(NumberTexts.General(_fx.Game.Point), score.scoreText.Text);
    }
}
