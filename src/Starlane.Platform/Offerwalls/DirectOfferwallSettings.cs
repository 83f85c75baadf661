namespace Starlane.Platform.Offerwalls;

/// <summary>How the desktop direct offerwall behaves; the defaults fill and show.</summary>
public sealed record DirectOfferwallSettings
{
    /// <summary>Whether a show finds offers; without, it fails to show.</summary>
    public bool Fill { get; init; } = true;

    /// <summary>When set, every show fails with this text.</summary>
    public string? ShowError { get; init; }

    public IReadOnlyList<OfferwallOffer> Offers { get; init; } = OfferwallOffer.TestOffers;
}
