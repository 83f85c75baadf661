using Korvel.Modules;
using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>
/// The hub between runs: the selected ship turning in a preview, the player's block, the
/// currency bar, play, the garage, the shop and the reward controls. An input-blocking image
/// covers it while the start-up loading panel is up.
/// </summary>
public sealed class UIMainMenu : BasePanel
{
    public UIPlayerInfo? _playerInfo;

    public ShipPreview? shipPreview;

    public SceneObject? blockImage;

    public UITopRight? _uiTopRight;

    public FirstRewardButton? _firstRewardButton;

    public RewardPopupButton? _rewardPopupButton;

    public UICoinEffect? gemCoinEffect;

    public UICoinEffect? coinCoinEffect;

    private AdsManager? _ads;

    /// <summary>Refreshes the preview with the selected ship in its saved colours.</summary>
    public void UpdateUI()
    {
        if (shipPreview is not null && ShipManager.Instance is { } ships)
        {
            shipPreview.Show(ships.GetTransform(SaveLoadManager.PlayerData.SelectedIndex, -1, -1));
        }
    }

    /// <summary>Covers the menu (true) or uncovers it once the loading panel has ended, then offers the first reward.</summary>
    public void ActiveBlockImage(bool value)
    {
        blockImage?.SetActive(value);
        if (value)
        {
            return;
        }
        _uiTopRight?.UpdateUI();
        TriggerNativeAds(true);
        TriggerFirstReward();
    }

    public void OnPlay()
    {
        if (!IsTakingInput)
        {
            return;
        }
        Hide(() => PanelManager.Instance?.ShowPanel("UISwitchGame"));
        KorvelSupport.HideBanner();
    }

    public void OnCharacter() => OpenOver("UIShip");

    public void OnShop() => OpenOver("UIShop");

    public void OnFirstReward()
    {
        if (IsTakingInput)
        {
            TriggerNativeAds(false);
            KorvelSupport.ShowPopUpFirstReward();
        }
    }

    public void OnRewardPopup()
    {
        if (IsTakingInput)
        {
            TriggerNativeAds(false);
            _rewardPopupButton?.OnClickButton();
        }
    }

    protected override void SetData()
    {
        TriggerNativeAds(true);
        _playerInfo?.UpdateData();
        UpdateUI();
        SoundManager.Instance?.MuteMusic(Runtime.Settings.GetInt(UISetting.MusicKey, 0) == 1);
        SoundManager.Instance?.PlayBGMusic();
        // A show over a shown menu runs this again: the handlers are bound once however often.
        Unsubscribe();
        _ads = AdsManager.Instance;
        if (_ads is not null)
        {
            _ads.OnMoneyChange += OnMoneyChange;
            _ads.OnCoinChange += OnCoinChange;
            _ads.OnCloseFirstRewardAd += OnClosePopupReward;
            _ads.OnCloseIdleAd += OnClosePopupReward;
            _ads.OnOpenIdleAd += OnOpenPopupReward;
        }
    }

    protected override void OnDisabled() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_ads is null)
        {
            return;
        }
        _ads.OnMoneyChange -= OnMoneyChange;
        _ads.OnCoinChange -= OnCoinChange;
        _ads.OnCloseFirstRewardAd -= OnClosePopupReward;
        _ads.OnCloseIdleAd -= OnClosePopupReward;
        _ads.OnOpenIdleAd -= OnOpenPopupReward;
        _ads = null;
    }

    /// <summary>The garage and the shop open over the menu, which stays active under them.</summary>
    private void OpenOver(string panelId)
    {
        if (IsTakingInput)
        {
            TriggerNativeAds(false);
            PanelManager.Instance?.ShowPanel(panelId);
        }
    }

    private void TriggerFirstReward()
    {
        _firstRewardButton?.UpdateUI();
        if (AdsManager.Instance is { IsGotFistRewardAd: false, IsDisconnect: false })
        {
            _firstRewardButton?.OnClickButton();
        }
    }

    private void OnMoneyChange(int value, bool isShowEffect)
    {
        _firstRewardButton?.UpdateUI();
        if (isShowEffect)
        {
            gemCoinEffect?.SpawnCoinsAndFly(UICoinEffect.ScreenCentre(Runtime), Transform, null);
        }
    }

    private void OnCoinChange()
    {
        _firstRewardButton?.UpdateUI();
        coinCoinEffect?.SpawnCoinsAndFly(UICoinEffect.ScreenCentre(Runtime), Transform, null);
    }
}
