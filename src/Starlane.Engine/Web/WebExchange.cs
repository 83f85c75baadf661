/*
 * Runs one web request from its options to a WebResponse, holding no state between calls. RunAsync
 * checks the URL and method, sets up cancellation and the time-out, and maps network exceptions to
 * error texts. FollowAsync loops over the hops, sending a fresh message each time until an answer
 * is final or a rule stops it. The two share a boxed status code, so a failure can report the last
 * status received. Other exceptions escape to WebClient, which passes them to the awaiting caller.
 */
using System.Globalization;
using System.Net.Http.Headers;
using System.Runtime.CompilerServices;

namespace Starlane.Engine.Web;

/// <summary>
/// One exchange off the main thread: builds each hop's message, follows redirects, reads the
/// answer and turns every network failure into a <see cref="WebResponse"/>.
/// </summary>
internal static class WebExchange
{
    // CancelAfter takes at most int.MaxValue milliseconds.
    private const int MaxTimeoutSeconds = int.MaxValue / 1000;

    public static async Task<WebResponse> RunAsync(HttpClient http, WebRequestOptions options, CancellationToken cancellation)
    {
        if (!TryParseUrl(options.Url, out var url))
        {
            return WebResponse.Failed(WebErrorText.MalformedUrl);
        }
        if (!TryParseMethod(options.Method, out var method))
        {
            return WebResponse.Failed(WebErrorText.InvalidMethod);
        }
        // The linked source is cancelled by the caller's token as well as by the timer. The catch
        // clauses therefore test the caller's token first; in the other order an abort would be
        // reported as a time-out.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        // Zero or a negative value starts no timer, leaving only the caller's token to cancel the
        // exchange.
        if (options.TimeoutSeconds > 0)
        {
            limit.CancelAfter(TimeSpan.FromSeconds(Math.Min(options.TimeoutSeconds, MaxTimeoutSeconds)));
        }
        // A failure while reading a body still reports the status that came before it.
        var lastCode = new StrongBox<int>();
        try
        {
            return await FollowAsync(http, options, url, method, lastCode, limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancellation.IsCancellationRequested)
        {
            return WebResponse.Failed(WebErrorText.Aborted, lastCode.Value);
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            return WebResponse.Failed(WebErrorText.Timeout, lastCode.Value);
        }
        catch (HttpRequestException e)
        {
            return WebResponse.Failed(Describe(e.HttpRequestError), lastCode.Value);
        }
        catch (HttpIOException e)
        {
            // HttpIOException derives from IOException, so it must be caught before the general
            // clause to keep its more exact error.
            return WebResponse.Failed(Describe(e.HttpRequestError), lastCode.Value);
        }
        catch (IOException)
        {
            return WebResponse.Failed(WebErrorText.ConnectionDropped, lastCode.Value);
        }
    }

    private static async Task<WebResponse> FollowAsync(HttpClient http, WebRequestOptions options, Uri url, HttpMethod method, StrongBox<int> lastCode, CancellationToken cancellation)
    {
        // Body and headers are held in locals because a redirect may strip them for all later hops
        // while the options stay unchanged.
        var upload = options.Body;
        IEnumerable<KeyValuePair<string, string>> headers = options.Headers;
        // Counts redirects already followed: with a limit of 2, the third redirect answer fails,
        // and with 0 the first does.
        for (var redirects = 0; ; redirects++)
        {
            // HttpClient refuses to send the same message twice, so each hop builds its own.
            using var message = new HttpRequestMessage(method, url);
            if (!TryAddHeaders(message, headers, upload))
            {
                return WebResponse.Failed(WebErrorText.InvalidHeader);
            }
            // Returns once the headers are in, leaving the body unread so that ResponseBody can
            // enforce its bound while reading.
            using var response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            // Stays 0 until some hop answers. If a 302 leads to a host that cannot be reached, the
            // failure carries 302.
            lastCode.Value = code;
            // A redirect status without a Location is treated as a final answer, and being below
            // 400 it ends as a success.
            if (IsRedirect(code) && response.Headers.Location is { } location)
            {
                if (redirects >= options.RedirectLimit)
                {
                    return WebResponse.Failed(WebErrorText.RedirectLimitExceeded, code);
                }
                // Location may be relative: "c" received from path /a/b leads to /a/c on the same
                // host.
                var next = new Uri(url, location);
                if (!IsHttp(next))
                {
                    return WebResponse.Failed(WebErrorText.MalformedUrl, code);
                }
                // A POST answered with 302 goes on as a GET without its body, while a HEAD keeps
                // its method.
                if (code is 301 or 302 or 303 && method != HttpMethod.Head)
                {
                    method = HttpMethod.Get;
                    upload = null;
                }
                // Must run before url moves on to the next hop. The filtered list replaces the old
                // one, so a later redirect back to the first origin does not restore the header.
                if (!SameOrigin(url, next))
                {
                    // Credentials stay with the origin they were meant for.
                    headers = [.. headers.Where(h => !h.Key.Equals("Authorization", StringComparison.OrdinalIgnoreCase))];
                }
                url = next;
                continue;
            }
            // Tested before ReadBody, so an error status is a ProtocolError either way; its body
            // is not read.
            if (code >= 400)
            {
                return new WebResponse(WebOutcome.ProtocolError, code, null, StatusLine(response));
            }
            if (!options.ReadBody)
            {
                return new WebResponse(WebOutcome.Success, code, null, null);
            }
            // Null means the body exceeded the bound; one of exactly MaxResponseBytes is accepted.
            if (await ResponseBody.ReadAsync(response.Content, options.MaxResponseBytes, cancellation).ConfigureAwait(false) is not { } body)
            {
                return WebResponse.Failed(WebErrorText.ResponseTooLarge, code);
            }
            return new WebResponse(WebOutcome.Success, code, ResponseText.Decode(body, response.Content.Headers.ContentType?.CharSet), null);
        }
    }

    private static bool TryAddHeaders(HttpRequestMessage message, IEnumerable<KeyValuePair<string, string>> headers, byte[]? body)
    {
        HttpContentHeaders? contentHeaders = null;
        // The content has to exist before the loop, since headers such as Content-Type can only be
        // stored on it. An empty array still creates content; only null sends none.
        if (body is not null)
        {
            message.Content = new ByteArrayContent(body);
            contentHeaders = message.Content.Headers;
        }
        foreach (var (name, value) in headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value))
            {
                continue;
            }
            // Refused as a request header: a content header (dropped with no body) or no header at all.
            var accepted = contentHeaders is null ? IsContentHeader(name) : contentHeaders.TryAddWithoutValidation(name, value);
            if (!accepted)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Lets the library decide by offering the name to a throwaway content. This keeps a leftover
    /// Content-Type from failing the GET that follows a redirected POST.
    /// </summary>
    private static bool IsContentHeader(string name)
    {
        using var probe = new ByteArrayContent([]);
        return probe.Headers.TryAddWithoutValidation(name, string.Empty);
    }

    private static bool TryParseUrl(string text, out Uri url)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var parsed) && IsHttp(parsed))
        {
            url = parsed;
            return true;
        }
        url = null!;
        return false;
    }

    private static bool IsHttp(Uri url) => url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps;

    /// <summary>
    /// Scheme, host and port must all match, ignoring case, so moving from http to https on one
    /// host already counts as another origin.
    /// </summary>
    private static bool SameOrigin(Uri a, Uri b) =>
        Uri.Compare(a, b, UriComponents.SchemeAndServer | UriComponents.Port, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0;

    private static bool TryParseMethod(string text, out HttpMethod method)
    {
        try
        {
            method = HttpMethod.Parse(text);
            return true;
        }
        catch (FormatException)
        {
            method = HttpMethod.Get;
            return false;
        }
    }

    private static bool IsRedirect(int code) => code is 301 or 302 or 303 or 307 or 308;

    /// <summary>
    /// Gives for example "HTTP/1.1 404 Not Found", ending after the code when there is no reason
    /// phrase.
    /// </summary>
    private static string StatusLine(HttpResponseMessage response)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"HTTP/{response.Version.Major}.{response.Version.Minor} {(int)response.StatusCode}");
        return string.IsNullOrEmpty(response.ReasonPhrase) ? line : line + " " + response.ReasonPhrase;
    }

    /// <summary>
    /// Errors without a text of their own, such as a response that ends early, count as a dropped
    /// connection.
    /// </summary>
    private static string Describe(HttpRequestError error) => error switch
    {
        HttpRequestError.NameResolutionError => WebErrorText.CannotResolve,
        HttpRequestError.ConnectionError => WebErrorText.CannotConnect,
        HttpRequestError.SecureConnectionError => WebErrorText.SecureConnectionFailed,
        HttpRequestError.InvalidResponse or HttpRequestError.HttpProtocolError => WebErrorText.InvalidResponse,
        _ => WebErrorText.ConnectionDropped,
    };
}
