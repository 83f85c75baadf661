using System.Collections;
using Korvel.Ads;
using Korvel.Modules;
using Starlane.Engine.Routines;

namespace Starlane.Game;

/// <summary>The rewarded and interstitial shows the panels ask for.</summary>
public sealed partial class AdsManager
{
    /// <summary>The caller of the rewarded show now running, answered when the show ends.</summary>
    private Action<bool>? _rewardCallback;
    private IDisposable? _rewardHold;

    /// <summary>
    /// Shows a rewarded ad; the callback gets true when the reward was granted. Offline it gets
    /// false before the disconnect panel opens. A request while a show runs asks for no second
    /// ad, which the SDK would refuse while the first is on screen: it takes the running show's
    /// outcome, and the caller it replaces gets false at once.
    /// </summary>
    public void ShowRewardedAd(RewardAdsPosition pos, string rewardAdCDType, string placement, Action<bool>? onSuccess)
    {
        if (!isConnected)
        {
            onSuccess?.Invoke(false);
            OnDisconnected();
            return;
        }
        if (rewardRoutine is { IsRunning: true })
        {
            var replaced = _rewardCallback;
            _rewardCallback = onSuccess;
            replaced?.Invoke(false);
            return;
        }
        _rewardHold = _busy.Hold();
        _rewardCallback = onSuccess;
        rewardRoutine = StartRoutine(IEShowVideoReward(pos, rewardAdCDType, placement));
    }

    /// <summary>Shows an interstitial for the placement "Game_Over".</summary>
    public void CheckShowInterstitialAds() => Runtime.Tasks.Forget(ShowInterstitialAd());

    private IEnumerator IEShowVideoReward(RewardAdsPosition pos, string rewardAdCDType, string placement)
    {
        var show = KorvelSupport.ShowVideoRewardAsync(pos, rewardAdCDType, placement);
        yield return Wait.Until(() => show.IsCompleted);
        _rewardHold?.Dispose();
        _rewardHold = null;
        var callback = _rewardCallback;
        _rewardCallback = null;
        rewardRoutine = null;
        if (!show.IsCompletedSuccessfully)
        {
            Log.Error("reward : show failed: " + show.Exception?.GetBaseException().Message);
            callback?.Invoke(false);
            yield break;
        }
        var granted = show.Result.isSuccess;
        Log.Info("reward : " + (granted ? "True" : "False"));
        callback?.Invoke(granted);
        if (granted && pos == RewardAdsPosition.Shop)
        {
            // The server granted money: the money shown follows it.
            RestartRefreshUser();
        }
    }

    private async Task ShowInterstitialAd()
    {
        using (_busy.Hold())
        {
            bool shown;
            try
            {
                shown = await KorvelSupport.ShowInterstitialAdAsync(AdsConstanst.GAME_OVER);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                shown = false;
            }
            Log.Info(shown ? "Đã show video thành công" : "Show video thất bại");
        }
    }
}
