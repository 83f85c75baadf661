/*
 * Checks what a web request sends, how its answer is decoded, and how failures are reported, using
 * a headless host and a loopback server. Failures of the URL, the connection, the time limit or a
 * cancellation are expected as a response value with an outcome and error text, not as an
 * exception. The last two tests deal with threading: an answer that has arrived stays pending
 * until a frame runs on the main thread. Most tests let SendAndWait drive the host, but those
 * about cancellation and threading call SendAsync and run the frames themselves.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.Web;
using Xunit;
using WebResponse = Starlane.Engine.Web.WebResponse;

namespace Starlane.Engine.Tests.Web;

[Collection(LoopbackCollection.Name)]
public sealed class WebClientTests(LoopbackServer server) : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_post_uploads_the_raw_body_and_headers_and_reads_the_answer_as_text()
    {
        // Letters outside ASCII make the echoed body differ if either side encodes or decodes it
        // with something other than UTF-8.
        const string json = "{\"name\":\"Đã xong\"}";
        var response = _host.SendAndWait(new WebRequestOptions
        {
            Method = "POST",
            Url = server.Url("/echo"),
            Headers = [new("Authorization", "Bearer abc"), new("Content-Type", "application/json"), new("X-Probe", "1")],
            Body = Encoding.UTF8.GetBytes(json),
            TimeoutSeconds = 20,
        });

        Assert.Equal(WebOutcome.Success, response.Outcome);
        Assert.Equal(200, response.ResponseCode);
        Assert.Null(response.Error);
        // The server echoes the request as JSON, so the assertions below see what arrived there,
        // not what the options held.
        var echo = JsonNode.Parse(response.Text!)!;
        Assert.Equal("POST", (string?)echo["method"]);
        Assert.Equal(json, (string?)echo["body"]);
        Assert.Equal("Bearer abc", (string?)echo["headers"]!["Authorization"]);
        Assert.Equal("application/json", (string?)echo["headers"]!["Content-Type"]);
        Assert.Equal("1", (string?)echo["headers"]!["X-Probe"]);
    }

    /// <summary>
    /// Content-Type describes a body, so without one it must be dropped even though the caller set
    /// it. A missing JSON key reads as null.
    /// </summary>
    [Fact]
    public void Content_headers_are_not_sent_without_a_body()
    {
        var response = _host.SendAndWait(new WebRequestOptions
        {
            Url = server.Url("/echo"),
            Headers = [new("Content-Type", "application/json")],
        });

        var echo = JsonNode.Parse(response.Text!)!;
        Assert.Equal("GET", (string?)echo["method"]);
        Assert.Null(echo["headers"]!["Content-Type"]);
        Assert.Null(echo["headers"]!["Content-Length"]);
    }

    /// <summary>
    /// An unknown charset name must fall back to UTF-8 instead of failing. In the rows with bom=1
    /// the mark must be gone from the text, since a leading U+FEFF would make the comparison fail.
    /// </summary>
    [Theory]
    [InlineData("encoding=utf-8")]
    [InlineData("encoding=utf-8&bom=1")]
    [InlineData("encoding=utf-8&charset=no-such-charset")]
    [InlineData("encoding=utf-16&charset=utf-16")]
    [InlineData("encoding=utf-16&charset=utf-16&bom=1")]
    public void The_answer_is_decoded_by_its_charset_without_a_byte_order_mark(string query)
    {
        var response = _host.SendAndWait(new WebRequestOptions { Url = server.Url("/text?" + query) });

        Assert.Equal(LoopbackServer.TextSample, response.Text);
    }

    /// <summary>
    /// The server did answer, so the code is kept and the outcome differs from a connection error,
    /// which has code 0 if no status came. Text is null even if the answer had a body.
    /// </summary>
    [Theory]
    [InlineData(401, "HTTP/1.1 401 Unauthorized")]
    [InlineData(404, "HTTP/1.1 404 Not Found")]
    [InlineData(500, "HTTP/1.1 500 Internal Server Error")]
    public void A_status_of_400_or_more_is_a_protocol_error_with_its_status_line_and_no_text(int code, string error)
    {
        var response = _host.SendAndWait(new WebRequestOptions { Url = server.Url($"/status/{code}") });

        Assert.Equal(new WebResponse(WebOutcome.ProtocolError, code, null, error), response);
    }

    [Fact]
    public void A_refused_connection_is_a_connection_error()
    {
        // Port 0 lets the system pick a free port. It has to be read while the listener runs;
        // after Stop nothing listens there, so connecting is refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        var response = _host.SendAndWait(new WebRequestOptions { Url = $"http://127.0.0.1:{port}/" });

        Assert.Equal(new WebResponse(WebOutcome.ConnectionError, 0, null, "Cannot connect to destination host"), response);
    }

    [Theory]
    [InlineData("/drop", new long[] { 0 })]
    // The reset may overtake the status line in the socket, so 0 is as right as 200 there.
    [InlineData("/drop-mid-body", new long[] { 0, 200 })]
    public void A_dropped_connection_is_a_connection_error_that_keeps_the_status_it_got(string path, long[] codes)
    {
        var response = _host.SendAndWait(new WebRequestOptions { Url = server.Url(path) });

        // The code is left out of this comparison because it may be one of several values, which
        // the next assertion checks.
        Assert.Equal((WebOutcome.ConnectionError, (string?)null, "Connection dropped"), (response.Outcome, response.Text, response.Error));
        Assert.Contains(response.ResponseCode, codes);
    }

    /// <summary>
    /// The second row is a relative path, refused because there is no base address to resolve it
    /// against. The last two rows have a valid URL, so the method and the header are what get
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("not a url", "GET", "X-Ok", "Malformed URL")]
    [InlineData("/echo", "GET", "X-Ok", "Malformed URL")]
    [InlineData("ftp://127.0.0.1/file", "GET", "X-Ok", "Malformed URL")]
    [InlineData("http://127.0.0.1:1/", "GE T", "X-Ok", "Invalid request method")]
    [InlineData("http://127.0.0.1:1/", "GET", "Bad Header", "Invalid request header")]
    public void A_request_that_cannot_be_built_is_a_connection_error_not_an_exception(string url, string method, string header, string error)
    {
        var response = _host.SendAndWait(new WebRequestOptions { Url = url, Method = method, Headers = [new(header, "x")] });

        Assert.Equal(new WebResponse(WebOutcome.ConnectionError, 0, null, error), response);
    }

    [Fact]
    public void A_request_slower_than_its_timeout_fails_with_request_timeout()
    {
        // The one-second limit runs out before any status is received, hence code 0.
        var response = _host.SendAndWait(new WebRequestOptions { Url = server.Url("/slow"), TimeoutSeconds = 1 });

        Assert.Equal(new WebResponse(WebOutcome.ConnectionError, 0, null, "Request timeout"), response);
    }

    [Fact]
    public void A_cancelled_request_completes_with_request_aborted_instead_of_cancelling_the_task()
    {
        using var cancellation = new CancellationTokenSource();
        var task = _host.Runtime.Web.SendAsync(new WebRequestOptions { Url = server.Url("/slow") }, cancellation.Token);
        // One frame runs between sending and cancelling, so the cancellation meets a request
        // already under way.
        _host.Step();
        cancellation.Cancel();

        // WaitFor has to return a response here; a task that ended as cancelled would have no
        // result to compare.
        Assert.Equal(new WebResponse(WebOutcome.ConnectionError, 0, null, "Request aborted"), _host.WaitFor(task));
    }

    [Fact]
    public void The_answer_resumes_the_awaiting_code_on_the_main_thread_inside_a_frame()
    {
        // The probe tells whether the code after the await runs between the two frame callbacks,
        // which a thread id alone cannot show.
        var probe = new SceneObject("probe").AddComponent(new FrameProbe());
        var mainThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        int? completedOn = null;
        var resumedInFrame = false;

        async Task Request()
        {
            var sending = _host.Runtime.Web.SendAsync(new WebRequestOptions { Url = server.Url("/echo") });
            // ExecuteSynchronously asks for the continuation to run on the thread that completes
            // the task, so completedOn records the completing thread apart from the one where the
            // await resumes.
            _ = sending.ContinueWith(_ => completedOn = Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);
            await sending;
            resumedOn = Environment.CurrentManagedThreadId;
            resumedInFrame = probe.InFrame;
        }

        // Request runs on this thread up to its await; the frames run by the next line bring the
        // rest.
        var task = Request();
        Assert.True(_host.RunUntilWithIo(() => task.IsCompleted));

        Assert.Equal(mainThread, resumedOn);
        Assert.Equal(mainThread, completedOn);
        Assert.True(resumedInFrame);
    }

    [Fact]
    public void An_answer_waits_for_a_frame_whatever_context_sent_the_request()
    {
        // A posting context of its own, as a test framework installs around a test body.
        var previous = SynchronizationContext.Current;
        // The base context posts to the thread pool. If the answer followed the sender's context,
        // it could complete the task there without a frame.
        SynchronizationContext.SetSynchronizationContext(new SynchronizationContext());
        Task<WebResponse> task;
        try
        {
            task = _host.Runtime.Web.SendAsync(new WebRequestOptions { Url = server.Url("/echo") });
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }

        // The wait ends when the answer has been posted to the host's context, but no frame has
        // run yet. That is why the task must still be open on the next line and finished after a
        // single Step.
        Assert.True(_host.Runtime.Tasks.Context.WaitForPost(TimeSpan.FromSeconds(10)), "The answer never came back.");
        Assert.False(task.IsCompleted);
        _host.Step();
        Assert.True(task.IsCompletedSuccessfully);
    }

    /// <summary>True between its object's per-frame and late-frame steps, where continuations run.</summary>
    private sealed class FrameProbe : Behaviour
    {
        /// <summary>
        /// Set by OnFrame and cleared by OnLateFrame, so code resumed before the first or after the
        /// second reads false.
        /// </summary>
        public bool InFrame { get; private set; }

        protected internal override void OnFrame() => InFrame = true;

        protected internal override void OnLateFrame() => InFrame = false;
    }
}
