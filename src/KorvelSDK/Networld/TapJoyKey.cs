namespace Korvel.Networld;

/// <summary>The Tapjoy offerwall key the backend sends.</summary>
public sealed class TapJoyKey
{
    public string? key;

    public override string ToString() => "key = " + key;
}
