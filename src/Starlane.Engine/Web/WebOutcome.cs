namespace Starlane.Engine.Web;

/// <summary>How a web request ended.</summary>
public enum WebOutcome
{
    InProgress = 0,
    Success = 1,
    ConnectionError = 2,

    /// <summary>The server answered with HTTP status 400 or more.</summary>
    ProtocolError = 3,
}
