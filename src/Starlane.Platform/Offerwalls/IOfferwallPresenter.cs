namespace Starlane.Platform.Offerwalls;

/// <summary>
/// Puts an offerwall in front of the player (the window draws it as an overlay). Taking an offer
/// or closing dismisses it; the dismissal is reported once, with the offer taken or null.
/// </summary>
public interface IOfferwallPresenter
{
    bool IsOpen { get; }

    /// <summary>Opens the sheet; one already open is closed first.</summary>
    void Open(OfferwallSheet sheet, Action<OfferwallOffer?> dismissed);
}
