using Korvel.Modules;
using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>The main menu's first-reward control: shown until the user record says the first reward was taken.</summary>
public sealed class FirstRewardButton : Behaviour
{
    /// <summary>Shown without a user record; with one, exactly while its first reward is not taken.</summary>
    public void UpdateUI()
    {
        var ads = AdsManager.Instance;
        Owner.SetActive(ads?.userData is not { } user || !user.HasGotFistRewardAd);
    }

    /// <summary>Opens the SDK's first-reward popup, or the disconnect flow while offline.</summary>
    public void OnClickButton()
    {
        var ads = AdsManager.Instance;
        if (ads is { isConnected: true })
        {
            KorvelSupport.ShowPopUpFirstReward();
        }
        else
        {
            ads?.OnDisconnected();
        }
    }
}
