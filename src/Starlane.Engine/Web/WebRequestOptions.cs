namespace Starlane.Engine.Web;

/// <summary>One HTTP exchange to make.</summary>
public sealed class WebRequestOptions
{
    /// <summary>The bound on an answer's body unless a request sets its own: 1 MB.</summary>
    public const int DefaultMaxResponseBytes = 1024 * 1024;

    public string Method { get; init; } = "GET";

    /// <summary>Absolute http or https URL.</summary>
    public required string Url { get; init; }

    /// <summary>
    /// Request headers in order. Content headers (Content-Type, ...) travel with the body, so
    /// they are sent only when <see cref="Body"/> is set.
    /// </summary>
    public List<KeyValuePair<string, string>> Headers { get; init; } = [];

    /// <summary>Raw body to upload; null sends none, an empty array sends an empty body.</summary>
    public byte[]? Body { get; init; }

    /// <summary>Seconds before the request gives up with "Request timeout"; 0 waits forever.</summary>
    public int TimeoutSeconds { get; init; }

    /// <summary>Redirects followed before the request fails; 0 follows none.</summary>
    public int RedirectLimit { get; init; } = 32;

    /// <summary>
    /// Most bytes of the answer's body read (after decompression); a longer one fails the
    /// request with "Response too large", whether or not it says its length up front.
    /// </summary>
    public int MaxResponseBytes
    {
        get;
        init
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, Array.MaxLength);
            field = value;
        }
    } = DefaultMaxResponseBytes;

    /// <summary>
    /// False ends the exchange as soon as the status has arrived: the body is neither read nor
    /// kept, and <see cref="WebResponse.Text"/> stays null (a probe wants only the status).
    /// </summary>
    public bool ReadBody { get; init; } = true;
}
