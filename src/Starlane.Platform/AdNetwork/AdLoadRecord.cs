namespace Starlane.Platform.AdNetwork;

/// <summary>One load the network was asked for.</summary>
public sealed record AdLoadRecord(AdFormat Format, string UnitId, AdRequest Request);
