namespace Starlane.Platform.AdNetwork;

/// <summary>What the network passes on to the publisher's server when it reports a reward.</summary>
public sealed record ServerSideVerificationOptions(string? UserId, string? CustomData);
