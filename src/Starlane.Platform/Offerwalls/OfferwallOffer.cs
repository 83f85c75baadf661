namespace Starlane.Platform.Offerwalls;

/// <summary>One test offer an offerwall lists: what to do and what it pays.</summary>
public sealed record OfferwallOffer(string Title, string Reward)
{
    /// <summary>The offers the desktop offerwalls list unless told otherwise.</summary>
    public static IReadOnlyList<OfferwallOffer> TestOffers { get; } =
    [
        new("Install and open a test game", "+50 gems"),
        new("Reach level 5 in a test game", "+120 gems"),
        new("Answer a short test survey", "+30 gems"),
    ];
}
