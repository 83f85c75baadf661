namespace Starlane.Platform.Offerwalls;

/// <summary>How the desktop placement offerwall behaves; the defaults connect, fill and show.</summary>
public sealed record PlacementOfferwallSettings
{
    public OfferwallConnectResult Connect { get; init; } = OfferwallConnectResult.Success;

    /// <summary>Whether a request brings content.</summary>
    public bool Fill { get; init; } = true;

    /// <summary>When set, every request fails with this text.</summary>
    public string? RequestError { get; init; }

    public IReadOnlyList<OfferwallOffer> Offers { get; init; } = OfferwallOffer.TestOffers;
}
