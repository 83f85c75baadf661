using System.Globalization;
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.Overlays;
using Starlane.Platform.UI;

namespace Starlane.Platform.AdNetwork;

/// <summary>
/// One full-screen test ad on its overlay: a card marked "Test ad" with the format and unit, a
/// countdown in unscaled time (a paused game does not hold it up) and a close button. An
/// interstitial or app-open ad can be closed once the countdown has run out; a rewarded one at
/// any time, but only a close after the countdown has earned the reward.
/// </summary>
public sealed class TestAdScreen : Behaviour
{
    public const string CardName = "Card";
    public const string TitleName = "Title";
    public const string FormatName = "Format";
    public const string UnitName = "Unit";
    public const string CountdownName = "Countdown";
    public const string VisitButtonName = "VisitButton";

    private const float CardWidth = 940f;
    private const float CardHeight = 1240f;
    private const float LineWidth = 840f;

    private ServiceOverlay _overlay = null!;
    private FullScreenPresentation _presentation = null!;
    private UiText _countdown = null!;
    private UiButton _close = null!;
    private float _secondsLeft;
    private int _shownSeconds = -1;

    public FullScreenPresentation Presentation => _presentation;

    /// <summary>Seconds of the countdown still to run; 0 once it has ended.</summary>
    public float SecondsLeft => _secondsLeft;

    public bool CanClose => _close.Owner.ActiveSelf;

    /// <summary>The countdown's text as shown now.</summary>
    public string CountdownText => _countdown.Text;

    internal static TestAdScreen Build(ServiceOverlay overlay, FullScreenPresentation presentation)
    {
        var card = ServiceOverlayLook.CardAt(overlay.Screen, CardName, UiPlace.Centered(CardWidth, CardHeight)).Transform;
        UiBuilder.Text(card, TitleName, ServiceOverlayLook.FromTop(60f, LineWidth, 100f), "TEST AD",
            ServiceOverlayLook.Label(ServiceOverlayLook.TitleSize, UiPalette.Gold, bold: true));
        UiBuilder.Text(card, FormatName, ServiceOverlayLook.FromTop(180f, LineWidth, 60f), Describe(presentation.Format),
            ServiceOverlayLook.Label(ServiceOverlayLook.LabelSize, UiPalette.Text));
        UiBuilder.Text(card, UnitName, ServiceOverlayLook.FromTop(250f, LineWidth, 50f), presentation.UnitId,
            ServiceOverlayLook.Label(ServiceOverlayLook.SmallSize, UiPalette.MutedText));
        ServiceOverlayLook.Rule(card, "Rule", ServiceOverlayLook.FromTop(330f, LineWidth, 3f));

        // The ad's creative: a panel that counts as a click on the ad.
        var visit = ServiceOverlayLook.Face(card, VisitButtonName, ServiceOverlayLook.FromTop(370f, LineWidth, 420f), ServiceOverlayLook.Row);
        UiBuilder.Text(visit.Transform, "Headline", UiPlace.At(UiAnchor.Center, new Vector2(0f, 60f)).Sized(LineWidth - 80f, 80f),
            "Starlane test advertiser", ServiceOverlayLook.Label(ServiceOverlayLook.LabelSize, UiPalette.Cyan, bold: true));
        UiBuilder.Text(visit.Transform, "Hint", UiPlace.At(UiAnchor.Center, new Vector2(0f, -40f)).Sized(LineWidth - 80f, 60f),
            "Nothing here is for sale. Tap to count a click.", ServiceOverlayLook.Label(ServiceOverlayLook.SmallSize, UiPalette.MutedText));

        var countdown = UiBuilder.Text(card, CountdownName, ServiceOverlayLook.FromTop(840f, LineWidth, 70f), "",
            ServiceOverlayLook.Label(ServiceOverlayLook.LabelSize, UiPalette.Gold, bold: true));
        var close = ServiceOverlayLook.Button(card, ControlNames.Close, UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 130f)).Sized(420f, 130f),
            "CLOSE", UiPalette.Cyan, UiPalette.Backdrop);

        var screen = overlay.Canvas.Owner.AddComponent<TestAdScreen>();
        screen._overlay = overlay;
        screen._presentation = presentation;
        screen._countdown = countdown;
        screen._close = close;
        screen._secondsLeft = MathF.Max(0f, presentation.CountdownSeconds);
        close.Clicked += screen.Close;
        visit.Clicked += presentation.ReportClicked;
        close.Owner.SetActive(presentation.IsRewarded);
        screen.ShowCountdown();
        return screen;
    }

    protected override void OnFrame()
    {
        // Opened on the frame after the show, as the network's own ads are.
        _presentation.ReportOpened();
        if (_presentation.IsCountdownEnded)
        {
            return;
        }
        _secondsLeft = MathF.Max(0f, _secondsLeft - Time.UnscaledDeltaTime);
        if (_secondsLeft <= 0f)
        {
            _presentation.ReportCountdownEnded();
            _close.Owner.SetActive(true);
        }
        ShowCountdown();
    }

    private void Close()
    {
        _presentation.ReportClosed();
        _overlay.Close();
    }

    // The text changes once a second, not every frame.
    private void ShowCountdown()
    {
        var seconds = (int)MathF.Ceiling(_secondsLeft);
        if (seconds == _shownSeconds)
        {
            return;
        }
        _shownSeconds = seconds;
        var left = seconds.ToString(CultureInfo.InvariantCulture);
        _countdown.Text = (_presentation.IsRewarded, seconds > 0) switch
        {
            (true, true) => $"Reward in {left} s. Closing now earns nothing.",
            (true, false) => "Reward earned. You can close the ad.",
            (false, true) => $"You can close the ad in {left} s.",
            (false, false) => "You can close the ad.",
        };
    }

    private static string Describe(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "Interstitial ad",
        AdFormat.Rewarded => "Rewarded ad",
        AdFormat.RewardedInterstitial => "Rewarded interstitial ad",
        AdFormat.AppOpen => "App open ad",
        _ => format.ToString(),
    };
}
