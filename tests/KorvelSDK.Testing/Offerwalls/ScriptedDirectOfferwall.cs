/*
 * Counts Show calls and does nothing else with them; Start is empty. An event reaches the
 * subscribers only when a test calls a Raise method, which runs them synchronously and passes null
 * as the first argument.
 */
using Starlane.Platform.Offerwalls;

namespace KorvelSDK.Testing;

/// <summary>A direct offerwall whose events the test raises by hand, in any order.</summary>
public sealed class ScriptedDirectOfferwall : IDirectOfferwallService
{
    public event Action<string?>? Shown;

    public event Action<string?>? Closed;

    public event Action<string?, string>? FailedToShow;

    public string? UserId { get; set; }

    public int Shows { get; private set; }

    public void Start(string appId, string? token, bool disableAdvertisingId)
    {
    }

    public void Show(OfferwallShowOptions options, string? placementId) => Shows++;

    public void RaiseShown() => Shown?.Invoke(null);

    public void RaiseClosed() => Closed?.Invoke(null);

    public void RaiseFailedToShow(string error) => FailedToShow?.Invoke(null, error);
}
