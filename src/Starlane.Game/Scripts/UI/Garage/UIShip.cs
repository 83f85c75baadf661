using Korvel.Ads;
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// The garage: the six ships with the clicked one turning in a preview, its ability rows and one
/// button that buys a locked ship with gems or selects an unlocked one; a customise view picks
/// the body and trail colours, stored after a rewarded-ad call. The currency bar shows what the
/// player has to spend, and gems and crystals that arrive fly to it. The ship and colour a
/// purchase or a pick acts on are the ones on screen at the click, whatever is shown when the
/// answer comes.
/// </summary>
public sealed class UIShip : BasePanel
{
    public const string BonusRewardEvent = "bonus_reward_ads";
    public const string BonusRewardSuccess = BonusRewardEvent + "_success";
    public const string RewardCooldown = "gameplayCD";
    public const float TurnDegreesPerSecond = 10f;

    public ShipPreviewStand? preview;

    public List<UIShipSelectItem> uiShipSelectItems = [];

    public PlayerDesignSO? playerDesign;

    public UIShipTopLeft? uiShipTopLeft;

    public UIShipBottomRight? uiShipBottomRight;

    /// <summary>Tabs of the customise view; tab 0 is the trail tab.</summary>
    public UIButtonGroup? colorTypeGroup;

    public UIButtonGroup? colorItemGroup;

    public SceneObject? customizeButton;

    /// <summary>The currency bar; it keeps itself up to date.</summary>
    public UITopRight? _uiTopRight;

    public List<UIShipColorItem> uiShipColorItems = [];

    public UiText? levelText;

    public UiText? titleText;

    public UiText? nameText;

    public UIShipAbilityItem? boostTimeAbility;

    public UIShipAbilityItem? speedAbility;

    public UIShipAbilityItem? rangePickupAbility;

    public UIShipAbilityItem? coinGainAbility;

    public PriceButton? priceButton;

    public UICoinEffect? gemCoinEffect;

    public UICoinEffect? coinCoinEffect;

    public int clickedShipIndex;

    /// <summary>The body-colour tab is open; false for the trail tab.</summary>
    public bool isClickTColor;

    public int _colorClickIndex;

    public int _trailClickIndex;

    private AdsManager? _ads;

    private IEnumerable<UIShipAbilityItem> Abilities
    {
        get
        {
            UIShipAbilityItem?[] rows = [boostTimeAbility, speedAbility, rangePickupAbility, coinGainAbility];
            foreach (var row in rows)
            {
                if (row is not null)
                {
                    yield return row;
                }
            }
        }
    }

    private static ShipManager Ships => ShipManager.Instance ?? throw new InvalidOperationException("The garage needs the ship manager.");

    public void OnShipItemClick(int idx)
    {
        if (idx < 0 || idx >= uiShipSelectItems.Count)
        {
            return;
        }
        clickedShipIndex = idx;
        customizeButton?.SetActive(!uiShipSelectItems[idx].IsLocked);
        for (var i = 0; i < uiShipSelectItems.Count; i++)
        {
            uiShipSelectItems[i].EnableHighlight(i == idx);
        }
        ShowInPreview(idx, -1, -1);
        UpdateUI(idx);
    }

    public void UpdateUI(int ship)
    {
        var flags = UserLocalData.GetUnlockedIndexs();
        for (var i = 0; i < uiShipSelectItems.Count; i++)
        {
            uiShipSelectItems[i].SetLocked(i < flags.Count && flags[i] == 0);
        }
        var record = Record(ship);
        if (nameText is not null && record is not null)
        {
            nameText.Text = record.name;
        }
        var unlocked = ship < flags.Count && flags[ship] == 1;
        if (unlocked && record?.design is { } design)
        {
            var levels = UserLocalData.GetUpgradeAbilities();
            levels.TryGetValue(ship, out var abilities);
            foreach (var row in Abilities)
            {
                var level = abilities is not null && abilities.TryGetValue(row.AbilityIndex, out var l) ? l : 0;
                row.UpdateValue(design.Ability(row.AbilityIndex), ship, level);
            }
            priceButton?.UpdatePrice(ResourceType.GEM, -1f);
        }
        else
        {
            foreach (var row in Abilities)
            {
                row.shipIndex = ship;
                row.SetLocked(true);
            }
            priceButton?.UpdatePrice(ResourceType.GEM, record?.design?.unLockPrice ?? 0f);
        }
        customizeButton?.SetActive(unlocked);
    }

    /// <summary>Buys the clicked ship when it is locked, else selects it. The lock flag decides, not the price shown.</summary>
    public void OnUnlockSelect()
    {
        var ship = clickedShipIndex;
        if (ship < 0 || ship >= uiShipSelectItems.Count)
        {
            return;
        }
        if (uiShipSelectItems[ship].IsLocked)
        {
            var price = (int)Math.Max(MathF.Floor(Record(ship)?.design?.unLockPrice ?? 0f), 0f);
            if (AdsManager.Instance is { } ads)
            {
                Runtime.Tasks.Forget(ads.UseMoneyAsync(price, bought =>
                {
                    if (!bought)
                    {
                        return;
                    }
                    UserLocalData.Unlock(ship);
                    UpdateUI(clickedShipIndex);
                }));
            }
            return;
        }
        for (var i = 0; i < uiShipSelectItems.Count; i++)
        {
            uiShipSelectItems[i].EnableChecked(i == ship);
        }
        UserLocalData.SelectedIndex = ship;
    }

    public void OnCustomize()
    {
        ShowColorView(true);
        _trailClickIndex = UserLocalData.GetColor(clickedShipIndex, false);
        _colorClickIndex = UserLocalData.GetColor(clickedShipIndex, true);
        colorTypeGroup?.OnClick(0);
        OnTrailClick();
    }

    public void OnColorClick() => ShowPalette(true);

    public void OnTrailClick() => ShowPalette(false);

    public void OnColorItemClick(int selectedIndex)
    {
        if (isClickTColor)
        {
            ShowInPreview(clickedShipIndex, selectedIndex, -1);
            _colorClickIndex = selectedIndex;
        }
        else
        {
            ShowInPreview(clickedShipIndex, -1, selectedIndex);
            _trailClickIndex = selectedIndex;
        }
    }

    /// <summary>Stores the colour looked at after a rewarded-ad call; the pick is stored whatever the ad's result.</summary>
    public void OnSelectColor()
    {
        var ship = clickedShipIndex;
        var isBody = isClickTColor;
        var color = isBody ? _colorClickIndex : _trailClickIndex;
        if (AdsManager.Instance is not { } ads)
        {
            return;
        }
        ads.ShowRewardedAd(RewardAdsPosition.Normal, RewardCooldown, string.Empty, success =>
        {
            if (success)
            {
                KorvelSupport.Analytics.LogEvent(BonusRewardEvent, BonusRewardSuccess, 1);
            }
            if (ship == clickedShipIndex && isBody == isClickTColor)
            {
                for (var i = 0; i < uiShipColorItems.Count; i++)
                {
                    uiShipColorItems[i].OnSelected(i == color);
                }
            }
            UserLocalData.SetColor(ship, color, isBody);
        });
    }

    public void OnBack()
    {
        ShowColorView(false);
        ShowInPreview(clickedShipIndex, -1, -1);
    }

    /// <summary>Leaves the garage; the menu under it shows the selected ship again.</summary>
    public void HideUI()
    {
        if (PanelManager.Instance?.Get<UIMainMenu>("UIMainMenu") is { } menu)
        {
            menu.TriggerNativeAds(true);
            menu.UpdateUI();
        }
        Hide();
    }

    protected override void SetData()
    {
        TriggerNativeAds(true);
        var flags = UserLocalData.GetUnlockedIndexs();
        for (var i = 0; i < uiShipSelectItems.Count; i++)
        {
            uiShipSelectItems[i].Init(i, OnShipItemClick);
            uiShipSelectItems[i].SetLocked(i < flags.Count && flags[i] == 0);
        }
        var index = 0;
        foreach (var row in Abilities)
        {
            row.AbilityIndex = index++;
        }
        foreach (var item in uiShipColorItems)
        {
            item.OnTrigger = OnColorItemClick;
        }
        var selected = UserLocalData.SelectedIndex;
        OnShipItemClick(selected);
        if (selected < uiShipSelectItems.Count)
        {
            uiShipSelectItems[selected].EnableChecked(true);
        }
        // A show over a shown garage runs this again: the handlers are bound once however often.
        Unsubscribe();
        _ads = AdsManager.Instance;
        if (_ads is not null)
        {
            _ads.OnMoneyChange += OnMoneyChange;
            _ads.OnCoinChange += OnCoinChange;
        }
    }

    protected override void OnDisabled() => Unsubscribe();

    protected override void OnFrame() => preview?.Turn(TurnDegreesPerSecond * Runtime.Clock.DeltaTime);

    /// <summary>
    /// Paints the ship and shows it turning. The paint is the ship's shared material, so the
    /// ship's still picture in the list is drawn again too.
    /// </summary>
    private void ShowInPreview(int ship, int baseMapId, int emissionId)
    {
        preview?.Show(Ships.GetTransform(ship, baseMapId, emissionId));
        if (ship >= 0 && ship < uiShipSelectItems.Count)
        {
            uiShipSelectItems[ship].preview?.preview?.Redraw();
        }
    }

    private void Unsubscribe()
    {
        if (_ads is null)
        {
            return;
        }
        _ads.OnMoneyChange -= OnMoneyChange;
        _ads.OnCoinChange -= OnCoinChange;
        _ads = null;
    }

    private void OnMoneyChange(int value, bool isShowEffect)
    {
        if (isShowEffect)
        {
            gemCoinEffect?.SpawnCoinsAndFly(UICoinEffect.ScreenCentre(Runtime), Transform, null);
        }
    }

    private void OnCoinChange() => coinCoinEffect?.SpawnCoinsAndFly(UICoinEffect.ScreenCentre(Runtime), Transform, null);

    private ShipJson? Record(int ship) =>
        playerDesign is { } design && ship >= 0 && ship < design.playerData.Count ? design.playerData[ship] : null;

    private void ShowColorView(bool color)
    {
        uiShipTopLeft?.selectContent?.SetActive(!color);
        uiShipTopLeft?.colorContent?.SetActive(color);
        uiShipBottomRight?.selectContent?.SetActive(!color);
        uiShipBottomRight?.colorContent?.SetActive(color);
    }

    private void ShowPalette(bool body)
    {
        isClickTColor = body;
        var palette = body ? Ships.uiBaseMapColors : Ships.uiEmissionColors;
        var stored = body ? _colorClickIndex : _trailClickIndex;
        for (var i = 0; i < uiShipColorItems.Count; i++)
        {
            var item = uiShipColorItems[i];
            var visible = i < palette.Length;
            item.Owner.SetActive(visible);
            item.OnSelected(i == stored);
            if (visible)
            {
                item.SetColor(palette[i]);
            }
        }
        colorItemGroup?.OnClick(stored);
    }
}
