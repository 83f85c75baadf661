/*
 * Builds the idle reward popup on the shared AdPopupLook frame, with a native ad from
 * NativeAdViewLook in the middle of the card. The AdsRewardCountDownPopup behaviour goes on the
 * canvas object and receives the parts it works with.
 */
using System.Numerics;
using Korvel.Ads;
using Starlane.Engine.Resources;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>
/// The idle reward popup: the seconds until a free gem video, a native ad, a watch-now button,
/// and two ways out (the corner close and "no thanks").
/// </summary>
public static class AdsRewardCountDownPopupTemplate
{
    public const string NativeAdName = "NativeAd";
    public const string CountDownName = "CountDown";

    public static Template Create() => new(AdsRewardCountDownPopup.TemplateName, context =>
    {
        var (canvas, animator, card) = AdPopupLook.Frame(context.Parent, AdsRewardCountDownPopup.TemplateName, new Vector2(900f, 1420f));
        AdPopupLook.Title(card, "FREE GEMS");
        // Starts empty, so no count shows until the behaviour is given this label and something
        // writes to it.
        var countDown = UiBuilder.Text(card, CountDownName, AdPopupLook.FromTop(180f, 800f, 70f), "", PanelLook.Label(UiTheme.LabelSize, UiPalette.Cyan));
        var nativeAd = NativeAdViewLook.Build(card, NativeAdName, AdPopupLook.FromTop(280f, 800f, 720f), "native_idle_popup", showImage: true);
        var popup = canvas.Owner.AddComponent<AdsRewardCountDownPopup>();
        popup.nativeAds.Add(nativeAd);
        popup._countDownText = countDown;
        // The ad ends at 280 + 720 = 1000, this button spans 1050 to 1200 and the cancel button
        // 1240 to 1350, in a card 1420 high. Making the ad taller means moving both buttons down.
        popup._getButton = AdPopupLook.GetButton(card, 1050f, "WATCH NOW");
        popup._cancelButton = PanelLook.Button<ButtonAnim>(card, ControlNames.Cancel, AdPopupLook.FromTop(1240f, 420f, 110f), UiPalette.MutedText, caption: "NO, THANKS");
        popup._closeButton = AdPopupLook.CloseButton(card);
        popup._animator = animator;
        popup._raycaster = canvas.Owner.GetComponent<UiRaycaster>();
        return canvas.Owner;
    });
}
