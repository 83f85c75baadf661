using Starlane.Engine.Hosting;
using Starlane.Engine.Web;

namespace Starlane.Engine.Tests.Web;

internal static class HostWebExtensions
{
    /// <summary>Sends from the main thread and runs frames until the answer has arrived.</summary>
    public static WebResponse SendAndWait(this HeadlessHost host, WebRequestOptions request, CancellationToken cancellation = default)
        => host.WaitFor(host.Runtime.Web.SendAsync(request, cancellation));

    /// <summary>Runs frames until the request has ended; it must end with an answer, not cancelled or faulted.</summary>
    public static WebResponse WaitFor(this HeadlessHost host, Task<WebResponse> task)
        => FrameCode.Wait(host, task, "The request");
}
