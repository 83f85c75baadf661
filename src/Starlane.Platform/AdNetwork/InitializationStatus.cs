namespace Starlane.Platform.AdNetwork;

/// <summary>The network's report that it is ready to load ads.</summary>
public sealed record InitializationStatus(bool IsReady, string Description);
