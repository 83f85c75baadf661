using Starlane.Engine.Web;

namespace Korvel.Networld;

/// <summary>The result of one backend exchange.</summary>
public sealed class WebRequest
{
    /// <summary>Outcome code: 0 in progress, 1 success, 2 connection error, 3 protocol error, 4 processing error.</summary>
    public int result;

    /// <summary>Response body; only when the exchange succeeded.</summary>
    public string? text;

    /// <summary>Error text; only when the exchange failed.</summary>
    public string? error;

    public const int InProgress = (int)WebOutcome.InProgress;
    public const int Success = (int)WebOutcome.Success;
    public const int ConnectionError = (int)WebOutcome.ConnectionError;
    public const int ProtocolError = (int)WebOutcome.ProtocolError;

    /// <summary>The SDK could not carry the exchange through (an error of its own, not the network's).</summary>
    public const int DataProcessingError = 4;

    public bool IsSuccess => result == Success;

    public static WebRequest Failed(int result, string error) => new() { result = result, error = error };

    public override string ToString() => $"WebRequest {{ result = {result}, error = {error} }}";
}
