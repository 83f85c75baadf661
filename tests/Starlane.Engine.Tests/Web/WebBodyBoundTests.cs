/*
 * Sends real requests through a headless host to a loopback server and compares the complete
 * response with what the body bound allows. The theories walk the edge from both sides: at the
 * bound the text comes back whole, one byte more turns the answer into a connection error. Other
 * tests cover requests that read no body, where the bound has no say. The server comes from the
 * collection fixture, while the host is made and disposed with the test class instance.
 */
using Starlane.Engine.Hosting;
using Starlane.Engine.Web;
using Xunit;
using WebResponse = Starlane.Engine.Web.WebResponse;

namespace Starlane.Engine.Tests.Web;

/// <summary>An answer's body is read up to its bound and no further.</summary>
[Collection(LoopbackCollection.Name)]
public sealed class WebBodyBoundTests(LoopbackServer server) : IDisposable
{
    private const int Bound = 64 * 1024;
    private const int Megabyte = 1024 * 1024;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(Bound, Bound - 1, "length", true)]
    [InlineData(Bound, Bound, "length", true)]
    [InlineData(Bound, Bound + 1, "length", false)]
    [InlineData(Bound, Bound - 1, "chunked", true)]
    [InlineData(Bound, Bound, "chunked", true)]
    [InlineData(Bound, Bound + 1, "chunked", false)]
    // Small on the wire, over the bound once unpacked.
    [InlineData(Bound, Bound, "gzip", true)]
    [InlineData(Bound, Bound + 1, "gzip", false)]
    [InlineData(0, 0, "chunked", true)]
    [InlineData(0, 1, "chunked", false)]
    // Without a bound of its own a request reads at most 1 MB.
    [InlineData(null, Megabyte, "length", true)]
    [InlineData(null, Megabyte + 1, "length", false)]
    [InlineData(null, Megabyte, "chunked", true)]
    [InlineData(null, Megabyte + 1, "chunked", false)]
    public void A_body_up_to_the_bound_is_read_whole_and_a_longer_one_fails_the_request(int? bound, int bytes, string mode, bool read)
    {
        // The path asks for the number of bytes and the query for the way they are sent.
        var url = server.Url($"/bytes/{bytes}?mode={mode}");
        // Null leaves MaxResponseBytes unset, so the request's own default is tested. Zero is not
        // null, so it is passed on as a real bound that admits an empty body alone.
        var response = _host.SendAndWait(bound is { } limit
            ? new WebRequestOptions { Url = url, TimeoutSeconds = 60, MaxResponseBytes = limit }
            : new WebRequestOptions { Url = url, TimeoutSeconds = 60 });

        // A refused body still keeps status 200 but carries no partial text: 65536 bytes give
        // 65536 letters, 65537 give null and the error.
        var expected = read
            ? new WebResponse(WebOutcome.Success, 200, new string('a', bytes), null)
            : new WebResponse(WebOutcome.ConnectionError, 200, null, "Response too large");
        Assert.Equal(expected, response);
    }

    [Fact]
    public void An_endless_body_fails_at_the_bound_instead_of_being_read_to_an_end()
    {
        // Reading the whole body first would wait for the time-out instead.
        var response = _host.SendAndWait(new WebRequestOptions { Url = server.Url("/endless"), TimeoutSeconds = 60, MaxResponseBytes = Bound });

        Assert.Equal(new WebResponse(WebOutcome.ConnectionError, 200, null, "Response too large"), response);
    }

    [Theory]
    [InlineData("/endless")]
    [InlineData("/bytes/2000000?mode=chunked")]
    [InlineData("/bytes/2000000")]
    public void A_request_that_does_not_read_the_body_succeeds_on_the_status_alone(string path)
    {
        var response = _host.SendAndWait(new WebRequestOptions { Url = server.Url(path), TimeoutSeconds = 60, ReadBody = false });

        Assert.Equal(new WebResponse(WebOutcome.Success, 200, null, null), response);
    }

    [Fact]
    public void A_head_request_succeeds_whatever_length_the_body_it_stands_for_would_have()
    {
        // 2000000 is far over the bound of 65536, yet no body arrives to exceed it. The text is
        // empty here, not null as with ReadBody off.
        var response = _host.SendAndWait(new WebRequestOptions { Method = "HEAD", Url = server.Url("/bytes/2000000"), MaxResponseBytes = Bound });

        Assert.Equal(new WebResponse(WebOutcome.Success, 200, "", null), response);
    }

    /// <summary>
    /// The exception comes from building the options, so nothing is sent.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_bound_outside_what_an_array_holds_is_refused(int bound) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new WebRequestOptions { Url = server.Url("/echo"), MaxResponseBytes = bound });
}
