namespace Starlane.Engine.Web;

/// <summary>One HTTP exchange to make.</summary>
public sealed class WebRequestOptions
{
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
}
