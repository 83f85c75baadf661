namespace Starlane.Platform.AdNetwork;

/// <summary>Which answer of the network an ad came from.</summary>
public sealed record ResponseInfo(string ResponseId, string UnitId)
{
    public override string ToString() => $"{{ responseId = {ResponseId}, unit = {UnitId} }}";
}
