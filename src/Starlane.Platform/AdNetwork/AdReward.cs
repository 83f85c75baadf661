namespace Starlane.Platform.AdNetwork;

/// <summary>The reward a rewarded format grants.</summary>
public readonly record struct AdReward(string Type, double Amount);
