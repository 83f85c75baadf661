/*
 * Fixed texts that WebExchange puts into the failed responses it builds, one for each kind of
 * failure it tells apart. Callers can compare against these constants. Being public constants,
 * they are compiled into the assemblies that use them, so a changed text reaches those only when
 * rebuilt.
 */
namespace Starlane.Engine.Web;

/// <summary>The error texts of connection errors, for callers that react to one of them.</summary>
public static class WebErrorText
{
    public const string Timeout = "Request timeout";
    public const string Aborted = "Request aborted";
    public const string MalformedUrl = "Malformed URL";
    public const string InvalidMethod = "Invalid request method";
    public const string InvalidHeader = "Invalid request header";
    public const string CannotResolve = "Cannot resolve destination host";
    public const string CannotConnect = "Cannot connect to destination host";
    public const string SecureConnectionFailed = "Secure connection failed";
    public const string InvalidResponse = "Invalid response";
    public const string ConnectionDropped = "Connection dropped";
    public const string RedirectLimitExceeded = "Redirect limit exceeded";
    public const string ResponseTooLarge = "Response too large";
}
