using System.Collections;
using System.Globalization;
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Engine.Routines;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// A rewarded-ad button that shows, on itself, how long the backend still makes the player
/// wait for the next ad of its kind: a minutes-and-seconds countdown in place of its normal
/// content, and no clicks, until the wait is over.
/// </summary>
public sealed class AdsButton : Behaviour
{
    public UiButton? button;

    /// <summary>The countdown text; its object shows while a cooldown runs.</summary>
    public UiText? cdText;

    /// <summary>The normal content (icon and label), shown when no cooldown runs.</summary>
    public SceneObject? defaultAds;

    public AdsCDEnum adsCountdown;

    public bool isCheckCdOnEnable = true;

    private Routine? cdRoutine;

    /// <summary>"m:ss" for whole seconds: 65 reads 1:05, 600 reads 10:00, 9 reads 0:09.</summary>
    public static string FormatCountdown(int seconds)
    {
        var minutes = seconds / 60;
        var rest = seconds % 60;
        return rest >= 10
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1}", minutes, rest)
            : string.Format(CultureInfo.InvariantCulture, "{0}:0{1}", minutes, rest);
    }

    /// <summary>Reads the cooldown of the button's kind and shows it, counting down, or the normal content.</summary>
    public void UpdateUI()
    {
        cdText?.Owner.SetActive(true);
        defaultAds?.SetActive(true);
        SetClickable(true);
        if (adsCountdown == AdsCDEnum.NONE)
        {
            Log.Error("Ads count down is 0");
            return;
        }
        var seconds = KorvelSupport.GetAdCountDownInfo(AdsConstanst.GetAdsCdType(adsCountdown));
        EnableCdAdsContent(seconds > 0);
        if (seconds > 0)
        {
            StopRoutine(cdRoutine);
            cdRoutine = StartRoutine(CountDown(seconds, cdText));
        }
    }

    protected override void OnEnabled()
    {
        if (isCheckCdOnEnable)
        {
            UpdateUI();
        }
    }

    protected override void OnDisabled()
    {
        SetClickable(true);
        StopRoutine(cdRoutine);
        cdRoutine = null;
    }

    private void EnableCdAdsContent(bool enable)
    {
        cdText?.Owner.SetActive(enable);
        var normal = cdText is null ? !enable : !cdText.Owner.ActiveSelf;
        defaultAds?.SetActive(normal);
        SetClickable(normal);
    }

    private void SetClickable(bool clickable)
    {
        if (button is not null)
        {
            button.Interactable = clickable;
        }
    }

    // Counts on scaled time, as the other panel effects do.
    private IEnumerator CountDown(int seconds, UiText? text)
    {
        while (seconds > 0)
        {
            text?.Text = FormatCountdown(seconds);
            yield return Wait.Seconds(1f);
            seconds--;
        }
        EnableCdAdsContent(false);
        cdRoutine = null;
    }
}
