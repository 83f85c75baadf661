/*
 * Shows two balances from different sources: crystals from the saved player data, gems from the
 * ads manager. While enabled it listens to both for changes, and OnDisabled removes the same
 * handlers. UpdateUI reads both balances directly, so a caller can refresh the bar without waiting
 * for an event.
 */
using System.Globalization;
using Starlane.Engine.Core;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>The currency bar: the local crystals and the backend's gems, with the shop and settings controls.</summary>
public sealed class UITopRight : Behaviour
{
    public UiText? gemText;

    public UiText? crystalText;

    /// <summary>
    /// The manager subscribed to on enable, held so that OnDisabled unsubscribes from that same
    /// object even if Instance has changed by then.
    /// </summary>
    private AdsManager? _ads;

    public void UpdateUI()
    {
        SetCrystals(SaveLoadManager.PlayerData.Coin);
        if (gemText is not null)
        {
            gemText.Text = (AdsManager.Instance?.Money ?? 0).ToString(CultureInfo.CurrentCulture);
        }
    }

    public void OnAddGem() => PanelManager.Instance?.ShowPanel("UIShop");

    public void OnAddCrystal() => PanelManager.Instance?.ShowPanel("UIShop");

    public void OnSetting() => PanelManager.Instance?.ShowPanel("UISetting");

    protected override void OnEnabled()
    {
        SaveLoadManager.OnDataChange += OnUserDataChange;
        _ads = AdsManager.Instance;
        if (_ads is not null)
        {
            _ads.OnMoneyChange += OnMoneyChange;
        }
        // The events report only later changes, so the current balances are read once here.
        UpdateUI();
    }

    protected override void OnDisabled()
    {
        SaveLoadManager.OnDataChange -= OnUserDataChange;
        if (_ads is not null)
        {
            _ads.OnMoneyChange -= OnMoneyChange;
            _ads = null;
        }
    }

    private void OnUserDataChange(PlayerData data) => SetCrystals(data.Coin);

    private void OnMoneyChange(int money, bool isShowEffect)
    {
        if (gemText is not null)
        {
            gemText.Text = money.ToString(CultureInfo.CurrentCulture);
        }
    }

    /// <summary>A new player's crystals are -1: they read as 0.</summary>
    private void SetCrystals(float coin)
    {
        if (crystalText is not null)
        {
            crystalText.Text = NumberTexts.General(MathF.Max(coin, 0f));
        }
    }
}
