namespace Starlane.Platform.Offerwalls;

/// <summary>How the direct offerwall opens: whether a redirect closes it, and parameters handed to the service.</summary>
public sealed record OfferwallShowOptions(bool CloseOnRedirect, IReadOnlyDictionary<string, string?> CustomParameters);
