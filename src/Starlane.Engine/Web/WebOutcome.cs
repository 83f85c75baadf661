namespace Starlane.Engine.Web;

/// <summary>How a web request ended; the numbers are the codes callers compare against.</summary>
public enum WebOutcome
{
    InProgress = 0,

    /// <summary>A final answer below 400 (2xx, or a 3xx that is not followed).</summary>
    Success = 1,

    /// <summary>No usable answer: malformed URL, refused, unresolved, dropped, timed out, aborted, too many redirects or a body over its bound.</summary>
    ConnectionError = 2,

    /// <summary>The server answered with HTTP status 400 or more.</summary>
    ProtocolError = 3,
}
