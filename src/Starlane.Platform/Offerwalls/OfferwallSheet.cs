namespace Starlane.Platform.Offerwalls;

/// <summary>What an open offerwall shows: a title and its offers.</summary>
public sealed record OfferwallSheet(string Title, IReadOnlyList<OfferwallOffer> Offers);
