namespace Starlane.Platform.Offerwalls;

/// <summary>How the desktop placement offerwall answers a connect.</summary>
public enum OfferwallConnectResult
{
    Success,

    /// <summary>Connected, with a warning first.</summary>
    Warning,

    Failure,
}
