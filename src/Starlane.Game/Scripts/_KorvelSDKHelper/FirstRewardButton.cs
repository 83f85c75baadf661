using Korvel.Modules;
using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>The main menu's first-reward button: shown until the user record says the first reward was taken.</summary>
public sealed class FirstRewardButton : Behaviour
{
    private AdsManager? _subscribed;

    public void UpdateUI()
    {
        var taken = AdsManager.Instance is { userData: not null } manager && manager.IsGotFistRewardAd;
        Owner.SetActive(!taken);
    }

    /// <summary>Opens the SDK's first-reward popup when online, else the disconnect flow.</summary>
    public void OnClickButton()
    {
        if (AdsManager.Instance is not { } manager)
        {
            return;
        }
        if (manager.isConnected)
        {
            KorvelSupport.ShowPopUpFirstReward();
        }
        else
        {
            manager.OnDisconnected();
        }
    }

    protected override void OnEnabled()
    {
        UpdateUI();
        // The refresh may have hidden the button, which already ran its disable.
        if (IsActiveAndEnabled && AdsManager.Instance is { } manager)
        {
            _subscribed = manager;
            manager.OnCloseFirstRewardAd += UpdateUI;
        }
    }

    protected override void OnDisabled()
    {
        if (_subscribed is not null)
        {
            _subscribed.OnCloseFirstRewardAd -= UpdateUI;
            _subscribed = null;
        }
    }
}
