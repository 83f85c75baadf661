using System.Collections;
using Korvel.Ads;
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Engine.Routines;

namespace Starlane.Game;

/// <summary>
/// The main menu's reward-popup button: hidden while the backend's cooldown of its kind runs,
/// and a rewarded ad for gems (shop position) or coins when pressed.
/// </summary>
public sealed class RewardPopupButton : Behaviour
{
    public AdsCDEnum adsCDEnum = AdsCDEnum.REWARD_POPUP;

    public RewardType rewardType = RewardType.Gem;

    /// <summary>Coins credited for the coin kind.</summary>
    public int rewardAmount = 1;

    private Routine? cdRoutine;

    /// <summary>Where the countdown runs: not on the button, which is hidden while it counts.</summary>
    private Behaviour? _countdownHost;

    /// <summary>Hides the button for the length of the cooldown; a new call restarts the countdown from the table.</summary>
    public void UpdateUI()
    {
        var seconds = KorvelSupport.GetAdCountDownInfo(AdsConstanst.GetAdsCdType(adsCDEnum));
        _countdownHost?.StopRoutine(cdRoutine);
        cdRoutine = null;
        if (seconds <= 0)
        {
            Owner.SetActive(true);
            return;
        }
        _countdownHost = AdsManager.Instance is { IsActiveAndEnabled: true } manager ? manager : null;
        if (_countdownHost is null)
        {
            // Nothing to count on: the button stays, as it would with no cooldown.
            Owner.SetActive(true);
            return;
        }
        Owner.SetActive(false);
        cdRoutine = _countdownHost.StartRoutine(CountDown(seconds));
    }

    public void OnClickButton()
    {
        var (position, cooldown) = rewardType == RewardType.Gem
            ? (RewardAdsPosition.Shop, "shopGemRewardCD")
            : (RewardAdsPosition.Normal, "shopCoinRewardCD");
        if (AdsManager.Instance is not { } manager)
        {
            Log.Error("RewardPopupButton: no ads manager in the scene.");
            return;
        }
        manager.ShowRewardedAd(position, cooldown, string.Empty, OnRewarded);
    }

    protected override void OnEnabled()
    {
        if (cdRoutine is null)
        {
            UpdateUI();
        }
    }

    protected override void OnDestroyed() => _countdownHost?.StopRoutine(cdRoutine);

    private void OnRewarded(bool granted)
    {
        if (granted)
        {
            var name = rewardType == RewardType.Gem ? TrackingConstant.ADS_REWARD : TrackingConstant.COIN_ADS_REWARD;
            KorvelSupport.Analytics.LogEvent(name, name + "_success", 1);
            if (rewardType == RewardType.Coin)
            {
                UserLocalData.AddCoin(rewardAmount);
            }
        }
        UpdateUI();
    }

    // Scaled seconds, like the other button countdowns.
    private IEnumerator CountDown(int seconds)
    {
        while (seconds > 0)
        {
            yield return Wait.Seconds(1f);
            seconds--;
        }
        cdRoutine = null;
        if (!IsDestroyed)
        {
            Owner.SetActive(true);
        }
    }
}
