namespace Starlane.Platform.Offerwalls;

/// <summary>
/// How an offerwall service tells the game's backend that the player completed an offer: a
/// real service calls the backend's callback address and the backend credits the user. The
/// desktop services report here instead, and whoever stands in for the backend listens.
/// </summary>
public sealed class OfferwallServerCallback
{
    /// <summary>An offer was completed; the backend credits the gems it pays.</summary>
    public event Action<OfferwallOffer>? OfferCompleted;

    public void Report(OfferwallOffer offer) => OfferCompleted?.Invoke(offer);
}
