namespace Starlane.Platform.AdNetwork;

/// <summary>What an ad earned: millionths of the currency unit.</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode, AdValuePrecision Precision);
