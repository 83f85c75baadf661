namespace Starlane.Engine.Web;

/// <summary>
/// The end of one exchange: <see cref="Text"/> only on success, <see cref="Error"/> only on failure.
/// </summary>
public sealed record WebResponse(WebOutcome Outcome, long ResponseCode, string? Text, string? Error)
{
    public bool IsSuccess => Outcome == WebOutcome.Success;
}
