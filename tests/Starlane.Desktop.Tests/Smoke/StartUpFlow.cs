using Korvel.Ads;
using Starlane.Engine.Core;
using Starlane.Engine.UI;
using Starlane.Game;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;
using Starlane.Testing;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>
/// The game's start gone through as a player does, one call a frame: the app-open test ad is
/// closed once its close button shows, then the first-reward offer over the menu is closed.
/// </summary>
public sealed class StartUpFlow(Runtime runtime)
{
    /// <summary>The offer fades in before its close button takes a press.</summary>
    private const int PopupSettleFrames = 30;

    private const string CloseButton = "CloseButton";

    private TestAdScreen? _closedAd;
    private int _popupFrames;
    private bool _popupClosed;

    /// <summary>True once the ad and the offer are closed and the menu takes input.</summary>
    public bool Advance()
    {
        if (CloseAd())
        {
            return false;
        }
        if (CloseFirstRewardOffer())
        {
            return false;
        }
        return _closedAd is not null && OfferClosed && PanelManager.Instance is { IsShowUILoading: false }
            && PanelManager.Instance.Get<UIMainMenu>("UIMainMenu") is { IsTakingInput: true };
    }

    /// <summary>Presses the close button of the full-screen test ad on screen once its countdown has ended (a rewarded ad has then earned); true when pressed.</summary>
    public bool CloseAd()
    {
        if ((PlatformServices.AdNetwork as DesktopAdNetwork)?.Presenter is not OverlayAdPresenter { Current: { CanClose: true, SecondsLeft: <= 0f } ad } || ad == _closedAd)
        {
            return false;
        }
        _closedAd = ad;
        if (!TryPress(ad.Transform))
        {
            throw new InvalidOperationException("The test ad's close button took no press.");
        }
        return true;
    }

    /// <summary>Closes the first-reward offer once it has faded in; true while the offer is on screen.</summary>
    public bool CloseFirstRewardOffer()
    {
        if (!AdsFirstRewardPopup.isShowing)
        {
            _popupFrames = 0;
            return false;
        }
        // Until it is pressed: the offer may open under the ending loading panel.
        if (++_popupFrames >= PopupSettleFrames && !_popupClosed)
        {
            _popupClosed = TryPress(SceneSearch.FindActive(runtime, AdsFirstRewardPopup.TemplateName).Transform);
        }
        return true;
    }

    /// <summary>True once Play has been pressed on the menu.</summary>
    public bool Played { get; private set; }

    /// <summary>Frames the run has been in flight so far.</summary>
    public int FlightFrames { get; private set; }

    /// <summary>Goes through the start and presses Play once the menu takes input; true in each frame of the run's flight, which it counts.</summary>
    public bool Fly()
    {
        if (!Played && Advance())
        {
            PanelManager.Instance!.Get<UIMainMenu>("UIMainMenu")!.OnPlay();
            Played = true;
        }
        if (GameManager.Instance?._mainPlayer?.controls is not { _isStartGame: true })
        {
            return false;
        }
        FlightFrames++;
        return true;
    }

    /// <summary>True once the first-reward offer has been closed.</summary>
    public bool OfferClosed => _popupClosed && !AdsFirstRewardPopup.isShowing;

    private bool TryPress(Transform within)
    {
        var button = SceneSearch.Find(within, CloseButton) ?? throw new KeyNotFoundException($"No close button under '{within.Owner.Name}'.");
        return UiSystem.Of(runtime).Events.PressForKey(button);
    }
}
