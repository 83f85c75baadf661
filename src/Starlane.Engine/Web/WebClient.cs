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

    private readonly SynchronizationContext _mainThread;

    private int _open;

    internal WebClient(SynchronizationContext mainThread) => _mainThread = mainThread;

    /// <summary>Requests sent whose answer has not yet been handed over on the main thread.</summary>
    public int OpenExchanges => Volatile.Read(ref _open);

    /// <summary>
    /// Sends <paramref name="request"/> and reads the answer into memory, up to its bound; the
    /// time-out covers the whole exchange, redirects and body included. The returned task
    /// completes on the main thread, inside a frame, whatever context sent it. Network failures
    /// never throw: they end as <see cref="WebOutcome.ConnectionError"/> or
    /// <see cref="WebOutcome.ProtocolError"/>.
    /// </summary>
    /// <param name="request">What to send.</param>
    /// <param name="cancellation">
    /// Aborts the request. The task does not end cancelled: it completes with a connection
    /// error "Request aborted", like any other failure.
    /// </param>
    public Task<WebResponse> SendAsync(WebRequestOptions request, CancellationToken cancellation = default)
    {
        var answer = new TaskCompletionSource<WebResponse>();
        Interlocked.Increment(ref _open);
        _ = ExchangeAsync(request, answer, cancellation);
        return answer.Task;
    }

    // The answer goes back through the main thread's own queue rather than the caller's
    // context: it always lands inside a frame, and a request started outside one (while a test
    // framework's context is current) is not resumed where no frame pumps it.
    private async Task ExchangeAsync(WebRequestOptions request, TaskCompletionSource<WebResponse> answer, CancellationToken cancellation)
    {
        try
        {
            var response = await WebExchange.RunAsync(s_http, request, cancellation).ConfigureAwait(false);
            _mainThread.Post(static state => ((Answer)state!).Deliver(), new Answer(this, answer, response, null));
        }
#pragma warning disable CA1031 // Whatever the exchange throws belongs to the awaiting caller.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _mainThread.Post(static state => ((Answer)state!).Deliver(), new Answer(this, answer, null, e));
        }
    }

    private sealed record Answer(WebClient Client, TaskCompletionSource<WebResponse> Source, WebResponse? Response, Exception? Error)
    {
        public void Deliver()
        {
            Interlocked.Decrement(ref Client._open);
            if (Error is null)
            {
                Source.SetResult(Response!);
            }
            else
            {
                Source.SetException(Error);
            }
        }
    }
}
