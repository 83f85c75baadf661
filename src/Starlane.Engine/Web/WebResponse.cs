namespace Starlane.Engine.Web;

/// <summary>
/// The end of one exchange: <see cref="Text"/> only on success, <see cref="Error"/> only on
/// failure. <see cref="ResponseCode"/> is the last HTTP status seen, 0 when none arrived.
/// </summary>
public sealed record WebResponse(WebOutcome Outcome, long ResponseCode, string? Text, string? Error)
{
    public bool IsSuccess => Outcome == WebOutcome.Success;

    internal static WebResponse Failed(string error, long responseCode = 0) =>
        new(WebOutcome.ConnectionError, responseCode, null, error);
}
