using Korvel.Ads;
using Korvel.Modules;

namespace Starlane.Game;

/// <summary>
/// A second chance after a crash: a rewarded ad revives the run while a timer bar runs down;
/// declining, or the timer running out, opens the result panel.
/// </summary>
public sealed class UIRevive : BasePanel
{
    /// <summary>The run's tuning; the scene's game manager holds it when none is set.</summary>
    public GameConfigSO? gameConfig;

    public UITimerBar? timerBar;

    /// <summary>The revive control; revives have no cooldown, so it shows its normal face.</summary>
    public AdsButton? reviveAdsButton;

    private Action? _onNo;

    public void OnYes()
    {
        if (!IsTakingInput)
        {
            return;
        }
        timerBar?.Pause();
        if (AdsManager.Instance is not { } ads)
        {
            OnAdAnswered(false);
            return;
        }
        ads.ShowRewardedAd(RewardAdsPosition.Normal, string.Empty, string.Empty, OnAdAnswered);
    }

    /// <summary>Declined or timed out: the result opens. Runs once per show, however many taps and timer ends arrive.</summary>
    public void OnNo()
    {
        if (!IsTakingInput)
        {
            return;
        }
        PanelManager.Instance?.ShowPanel("UIResult");
        HideUI();
    }

    public void HideUI()
    {
        SetShowUI(true);
        Hide();
    }

    protected override void SetData()
    {
        TriggerNativeAds(true);
        var config = gameConfig ?? GameManager.Instance?.gameConfig;
        if (timerBar is not null)
        {
            timerBar.Init(config?.reviveCooldown ?? 0);
            timerBar.RegisterOnCompleted(_onNo ??= OnNo);
        }
        SetShowUI(true);
        reviveAdsButton?.UpdateUI();
    }

    private void OnAdAnswered(bool granted)
    {
        // The answer of an ad the player already turned down under the result panel revives nothing.
        if (!IsTakingInput)
        {
            return;
        }
        if (granted)
        {
            KorvelSupport.Analytics.LogEvent(TrackingConstant.REVIVE_ADS, TrackingConstant.REVIVE_ADS + "_success", 1);
            Hide(() =>
            {
                SetShowUI(false);
                GameManager.Instance?.Revive();
            });
        }
        else
        {
            KorvelSupport.Analytics.LogEvent(TrackingConstant.REVIVE_ADS, TrackingConstant.REVIVE_ADS + "_fail", 1);
            timerBar?.Resume();
        }
    }

    private static void SetShowUI(bool value)
    {
        if (TouchHandler.Instance is { } touch)
        {
            touch.IsShowUI = value;
        }
    }
}
