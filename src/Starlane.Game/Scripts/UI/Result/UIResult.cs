using System.Globalization;
using System.Numerics;
using Korvel.Ads;
using Korvel.Modules;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// The end of a run: the score and the run's crystals, credited on opening, the score sent as
/// the high record, and a rewarded ad that doubles the crystals once before the main menu.
/// </summary>
public sealed class UIResult : BasePanel
{
    public UiText? scoreText;

    public UiText? crystalText;

    /// <summary>The doubling control: it shows the "doubleRewardCD" cooldown and takes no click while it runs.</summary>
    public AdsButton? adsButton;

    public ShipPreview? shipPreview;

    public UICoinEffect? coinCoinEffect;

    public bool isX2Click;

    private AdsManager? _ads;

    public void OnX2Prize()
    {
        if (!IsTakingInput || isX2Click)
        {
            return;
        }
        isX2Click = true;
        if (AdsManager.Instance is not { } ads)
        {
            isX2Click = false;
            return;
        }
        ads.ShowRewardedAd(RewardAdsPosition.Normal, AdsConstanst.GetAdsCdType(AdsCDEnum.DOUBLE_REWARDS), AdsConstanst.DOUBLE_REWARDS, OnDoubleAnswered);
    }

    /// <summary>Back to the main menu; an interstitial is asked for as the fade-out starts.</summary>
    public void OnGetRewards()
    {
        if (!IsTakingInput)
        {
            return;
        }
        Hide(() =>
        {
            PanelManager.Instance?.ShowPanel("UIMainMenu");
            AdsManager.Instance?.CheckShowBanner();
        });
        AdsManager.Instance?.CheckShowInterstitialAds();
    }

    protected override void SetData()
    {
        TriggerNativeAds(true);
        var game = GameManager.Instance;
        var point = game?.Point ?? 0f;
        var crystal = game?.Crystal ?? 0;
        if (scoreText is not null)
        {
            scoreText.Text = NumberTexts.General(point);
        }
        if (crystalText is not null)
        {
            crystalText.Text = crystal.ToString(CultureInfo.CurrentCulture);
        }
        if (shipPreview is not null && ShipManager.Instance is { } ships)
        {
            shipPreview.Show(ships.GetTransform(SaveLoadManager.PlayerData.SelectedIndex, -1, -1));
        }
        UserLocalData.AddCoin(crystal);
        if (AdsManager.Instance is { } ads)
        {
            Runtime.Tasks.Forget(ads.SetHighRecordAsync((int)point));
        }
        isX2Click = false;
        Unsubscribe();
        _ads = AdsManager.Instance;
        if (_ads is not null)
        {
            _ads.OnCloseIdleAd += OnClosePopupReward;
        }
    }

    protected override void OnDisabled() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_ads is not null)
        {
            _ads.OnCloseIdleAd -= OnClosePopupReward;
            _ads = null;
        }
    }

    private void OnDoubleAnswered(bool granted)
    {
        if (!granted)
        {
            isX2Click = false;
            return;
        }
        var size = Runtime.Input.ScreenSize;
        var centre = new Vector3((int)size.X / 2, (int)size.Y / 2, 0f);
        if (coinCoinEffect is not null)
        {
            coinCoinEffect.SpawnCoinsAndFly(centre, Transform, OnGetRewards);
        }
        else
        {
            OnGetRewards();
        }
        UserLocalData.AddCoin(GameManager.Instance?.Crystal ?? 0);
        adsButton?.UpdateUI();
        KorvelSupport.Analytics.LogEvent(TrackingConstant.ENDGAME_ADS, TrackingConstant.ENDGAME_ADS + "_success", 1);
    }
}
