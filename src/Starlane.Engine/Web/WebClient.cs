using System.Net;

namespace Starlane.Engine.Web;

/// <summary>
/// Sends web requests on one HttpClient shared by every host (its connection pool outlives
/// them). Redirects are followed here rather than by the handler, so the limit and the
/// method rules are ours: 301, 302 and 303 continue as GET without a body (HEAD stays HEAD),
/// 307 and 308 keep method and body, and Authorization is not carried to another origin.
/// </summary>
public sealed class WebClient
{
    private static readonly HttpClient s_http = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    internal WebClient()
    {
    }

    /// <summary>
    /// Sends <paramref name="request"/> and reads the whole answer into memory; the time-out
    /// covers the whole exchange, redirects and body included. Awaited on the
    /// main thread, the returned task completes there, inside a frame. Network failures never
    /// throw: they end as <see cref="WebOutcome.ConnectionError"/> or
    /// <see cref="WebOutcome.ProtocolError"/>.
    /// </summary>
    /// <param name="request">What to send.</param>
    /// <param name="cancellation">
    /// Aborts the request. The task does not end cancelled: it completes with a connection
    /// error "Request aborted", like any other failure.
    /// </param>
    public async Task<WebResponse> SendAsync(WebRequestOptions request, CancellationToken cancellation = default)
    {
        // Not ConfigureAwait(false): this await resumes on the caller's context, the frame loop's.
        return await WebExchange.RunAsync(s_http, request, cancellation);
    }
}
