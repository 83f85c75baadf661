using Korvel.GoogleAdMob;
using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>
/// Base of every panel: an id, a fader and the native-ad views placed on it. Showing fades the
/// panel in and unlocks its native ads; hiding fades it out, locks them and deactivates it.
/// </summary>
public class BasePanel : Behaviour
{
    public string panelId = string.Empty;

    public FadeUI? fadeUI;

    public List<KorvelAdmobNativeAd?> nativeAds = [];

    private FadeUI Fader => fadeUI ?? throw new InvalidOperationException($"Panel '{panelId}' has no fader.");

    /// <summary>False from the moment a hide starts until the next show: the panel's controls take no input then.</summary>
    public bool IsTakingInput { get; private set; }

    /// <summary>Activates the panel, refreshes it and fades it in; always true.</summary>
    public virtual bool Show(Action? callback)
    {
        Owner.SetActive(true);
        SetTakingInput(true);
        SetData();
        Fader.DoFade(0f, 1f, callback);
        return true;
    }

    /// <summary>Fades out, locks the native ads, deactivates the panel, then runs <paramref name="callback"/>.</summary>
    public void Hide(Action callback) => FadeOut(callback);

    /// <summary>The same fade-out with nothing after; an inactive panel is left alone.</summary>
    public void Hide()
    {
        if (Owner.ActiveInHierarchy)
        {
            FadeOut(null);
        }
    }

    /// <summary>Unlocks and re-requests (true) or locks (false) every native-ad view of the panel.</summary>
    public void TriggerNativeAds(bool canClick)
    {
        foreach (var ad in nativeAds)
        {
            if (ad is null)
            {
                continue;
            }
            if (canClick)
            {
                ad.LockClick(false, false);
                ad.RequestNativeAd(null, null);
            }
            else
            {
                ad.LockClick(true, false);
            }
        }
    }

    public void OnOpenPopupReward() => TriggerNativeAds(false);

    public void OnClosePopupReward() => TriggerNativeAds(true);

    /// <summary>Runs on every show, before the fade-in.</summary>
    protected virtual void SetData() => TriggerNativeAds(true);

    private void SetTakingInput(bool value)
    {
        IsTakingInput = value;
        if (fadeUI?.canvasGroup is { } group)
        {
            group.Interactable = value;
        }
    }

    private void FadeOut(Action? then)
    {
        SetTakingInput(false);
        Fader.DoFade(1f, 0f, () =>
        {
            TriggerNativeAds(false);
            Owner.SetActive(false);
            then?.Invoke();
        });
    }
}
