using Starlane.Engine.Core;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// One ability row of the garage: its level as pips and "title : level", and an upgrade bought
/// with crystals at the ability's one price. A row shown for a locked ship, or waiting for the
/// answer to an upgrade, takes no upgrade.
/// </summary>
public sealed class UIShipAbilityItem : Behaviour
{
    public string tileTextTemplate = string.Empty;

    public UiText? titleText;

    public UICountBar? countBar;

    public SceneObject? lockObject;

    public PriceButton? upgradeButton;

    /// <summary>0 boost time, 1 speed, 2 pickup range, 3 coin gain; −1 = not set.</summary>
    public int AbilityIndex = -1;

    public int maxAbilityCount = ProgressTexts.MaxAbilityCount;

    public int curAbilityCount;

    public int shipIndex = -1;

    private bool _locked;
    private bool _pending;

    /// <summary>An upgrade has been paid for and waits for the store's answer.</summary>
    public bool IsUpgradePending => _pending;

    public void UpdateValue(AbilityDesign abilityDesign, int shipIndex, int upgradeNumber)
    {
        this.shipIndex = shipIndex;
        var n = Math.Min(maxAbilityCount, upgradeNumber + abilityDesign.defaultValue);
        ShowLevel(n);
        upgradeButton?.UpdatePrice(ResourceType.COIN, abilityDesign.price);
        SetLocked(false);
    }

    public void SetLocked(bool locked)
    {
        _locked = locked;
        upgradeButton?.SetLocked(locked);
        if (locked)
        {
            countBar?.UpdateNumber(0);
            if (titleText is not null)
            {
                titleText.Text = tileTextTemplate + " : 0";
            }
        }
    }

    public void OnUpgrade()
    {
        if (AbilityIndex == -1 || _locked || _pending || curAbilityCount >= maxAbilityCount || upgradeButton is null)
        {
            return;
        }
        // The answer may come after the row shows another ship: it belongs to the ship tapped.
        var ship = shipIndex;
        var ability = AbilityIndex;
        _pending = true;
        UserLocalData.SubCoin(upgradeButton.Price, accepted =>
        {
            _pending = false;
            if (!accepted || !UserLocalData.UpgradeAbility(ship, ability))
            {
                return;
            }
            if (ship == shipIndex && !_locked)
            {
                ShowLevel(Math.Min(maxAbilityCount, curAbilityCount + 1));
            }
        });
    }

    private void ShowLevel(int n)
    {
        countBar?.UpdateNumber(n);
        if (titleText is not null)
        {
            titleText.Text = string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0} : {1}", tileTextTemplate, n);
        }
        curAbilityCount = n;
    }
}
