namespace Korvel.Networld;

/// <summary>The Fyber offerwall key the backend sends.</summary>
public sealed class FyberKey
{
    public string? appId;

    public override string ToString() => "key = " + appId;
}
