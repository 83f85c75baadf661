using System.Numerics;
using Korvel.Ads;
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// Free currency: crystals for a rewarded ad, gems for a rewarded ad at the shop position, and
/// the two offerwalls when the user record carries their keys.
/// </summary>
public sealed class UIShop : BasePanel
{
    public UiVerticalLayout? verticalLayoutGroup;

    /// <summary>Crystals granted per watched ad.</summary>
    public int freeCrytal = 10;

    public UiText? freeCrytalText;

    public SceneObject? tapjoyButton;

    public SceneObject? fyberButton;

    public AdsButton? freeCrytalAdsButton;

    public AdsButton? freeGemAdsButton;

    /// <summary>The crystals held, in the shop's header.</summary>
    public UiText? crystalText;

    /// <summary>Flies the granted crystals from the screen centre to the header.</summary>
    public UICoinEffect? coinEffect;

    /// <summary>The centre of the screen in pixels, halved with integer division, as every coin flight starts.</summary>
    public Vector3 ScreenCentre
    {
        get
        {
            var screen = Runtime.Input.ScreenSize;
            return new Vector3((int)screen.X / 2, (int)screen.Y / 2, 0f);
        }
    }

    public void OnFreeCrystal()
    {
        if (freeCrytal <= 0 || AdsManager.Instance is not { } manager)
        {
            return;
        }
        manager.ShowRewardedAd(RewardAdsPosition.Normal, "shopCoinRewardCD", AdsConstanst.ITEM_STORE, granted =>
        {
            if (!granted)
            {
                return;
            }
            // Credited first: a flight that cannot start must not cost the player the crystals.
            UserLocalData.AddCoin(freeCrytal);
            ShowBalance();
            manager.RaiseCoinChange();
            if (Owner.ActiveInHierarchy)
            {
                coinEffect?.SpawnCoinsAndFly(ScreenCentre, Transform, null);
            }
            freeCrytalAdsButton?.UpdateUI();
            KorvelSupport.Analytics.LogEvent(TrackingConstant.COIN_ADS_REWARD, TrackingConstant.COIN_ADS_REWARD + "_success", 1);
        });
    }

    /// <summary>Gems for an ad: the backend grants them at the shop position, and the manager refreshes the money.</summary>
    public void OnReward1() =>
        AdsManager.Instance?.ShowRewardedAd(RewardAdsPosition.Shop, "shopGemRewardCD", AdsConstanst.ITEM_STORE, granted =>
        {
            if (!granted)
            {
                return;
            }
            KorvelSupport.Analytics.LogEvent(TrackingConstant.ADS_REWARD, TrackingConstant.ADS_REWARD + "_success", 1);
            freeGemAdsButton?.UpdateUI();
        });

    public void OnReward2() => AdsManager.Instance?.TapJoy();

    public void OnReward3() => AdsManager.Instance?.Fyber();

    public void HideUI()
    {
        PanelManager.Instance?.Get<BasePanel>("UIMainMenu")?.TriggerNativeAds(true);
        Hide();
    }

    protected override void OnEnabled()
    {
        if (freeCrytalText is not null)
        {
            freeCrytalText.Owner.SetActive(freeCrytal > 0);
            freeCrytalText.Text = freeCrytal.ToString(System.Globalization.CultureInfo.CurrentCulture);
        }
        tapjoyButton?.SetActive(KorvelSupport.IsHasTapJoy);
        fyberButton?.SetActive(KorvelSupport.IsHasFyber);
        ShowBalance();
        // Logged this way on every opening, as the analytics dashboards expect.
        KorvelSupport.Analytics.LogEvent(TrackingConstant.OPEN_SHOP, TrackingConstant.OPEN_SHOP + "_fail", 1);
    }

    private void ShowBalance() => crystalText?.Text = NumberTexts.General(MathF.Max(SaveLoadManager.PlayerData.Coin, 0f));
}
