namespace Starlane.Platform.Offerwalls;

/// <summary>One test offer an offerwall lists: what to do and the gems it pays.</summary>
public sealed record OfferwallOffer(string Title, int Gems)
{
    /// <summary>The offers the desktop offerwalls list unless told otherwise.</summary>
    public static IReadOnlyList<OfferwallOffer> TestOffers { get; } =
    [
        new("Install and open a test game", 50),
        new("Reach level 5 in a test game", 120),
        new("Answer a short test survey", 30),
    ];

    /// <summary>The reward as the offerwall shows it.</summary>
    public string Reward => $"+{Gems} gems";
}
