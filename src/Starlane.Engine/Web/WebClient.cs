namespace Starlane.Engine.Web;

/// <summary>Sends web requests; completion resumes on the main thread.</summary>
public sealed class WebClient
{
    internal WebClient()
    {
    }

    public Task<WebResponse> SendAsync(WebRequestOptions request, CancellationToken cancellation = default) =>
        throw new NotImplementedException($"Web requests are not built yet ({request.Url}, {cancellation.IsCancellationRequested}).");
}
