/*
 * Follows redirects served by a loopback server and checks what reaches the final address. The
 * echo at the end of the chain reports method, body and headers, so a test can tell how each
 * status rewrote the request. Further tests count hops against RedirectLimit and check which
 * headers survive a change of origin.
 */
using System.Text;
using System.Text.Json.Nodes;
using Starlane.Engine.Hosting;
using Starlane.Engine.Web;
using Xunit;

namespace Starlane.Engine.Tests.Web;

[Collection(LoopbackCollection.Name)]
public sealed class WebRedirectTests(LoopbackServer server) : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// After 301, 302 and 303 a POST goes on as a GET and its body is dropped; 307 and 308 repeat
    /// the method and the body.
    /// </summary>
    [Theory]
    [InlineData(301, "GET", "")]
    [InlineData(302, "GET", "")]
    [InlineData(303, "GET", "")]
    [InlineData(307, "POST", "payload")]
    [InlineData(308, "POST", "payload")]
    public void A_redirected_post_arrives_with_the_method_and_body_its_status_asks_for(int code, string method, string body)
    {
        var response = _host.SendAndWait(Post($"/redirect/{code}/2"));

        Assert.Equal(WebOutcome.Success, response.Outcome);
        Assert.Equal(200, response.ResponseCode);
        var echo = JsonNode.Parse(response.Text!)!;
        Assert.Equal(method, (string?)echo["method"]);
        Assert.Equal(body, (string?)echo["body"]);
        // The hops stay on one origin, so the credentials travel along.
        Assert.Equal("Bearer abc", (string?)echo["headers"]!["Authorization"]);
    }

    [Fact]
    public void A_redirected_head_stays_a_head()
    {
        // Turned into GET, the echo would answer with a body.
        var response = _host.SendAndWait(new WebRequestOptions { Method = "HEAD", Url = server.Url("/redirect/303/1"), RedirectLimit = 1 });

        Assert.Equal(new WebResponse(WebOutcome.Success, 200, "", null), response);
    }

    /// <summary>
    /// The limit counts redirects, not requests: three hops with limit 3 make four requests and
    /// pass. Limit 0 still allows a direct answer.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Redirects_within_the_limit_are_followed(int hops, int limit)
    {
        var response = _host.SendAndWait(new WebRequestOptions { Url = server.Url($"/redirect/302/{hops}"), RedirectLimit = limit });

        Assert.Equal(WebOutcome.Success, response.Outcome);
        Assert.Equal(200, response.ResponseCode);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void One_redirect_more_than_the_limit_is_a_connection_error(int hops, int limit)
    {
        var response = _host.SendAndWait(new WebRequestOptions { Url = server.Url($"/redirect/302/{hops}"), RedirectLimit = limit });

        // The code is that of the redirect that was not followed, so a caller can see where the
        // chain stopped.
        Assert.Equal(new WebResponse(WebOutcome.ConnectionError, 302, null, "Redirect limit exceeded"), response);
    }

    [Fact]
    public void A_redirect_to_another_origin_leaves_the_authorization_behind()
    {
        var response = _host.SendAndWait(Post("/other-origin"));

        var headers = JsonNode.Parse(response.Text!)!["headers"]!;
        Assert.Null(headers["Authorization"]);
        // X-Probe still arrives, which shows that the other headers are not dropped along with
        // Authorization.
        Assert.Equal("1", (string?)headers["X-Probe"]);
    }

    /// <summary>
    /// Carries a credential, a neutral header and a body, so one request can show which of them a
    /// redirect keeps.
    /// </summary>
    private WebRequestOptions Post(string path) => new()
    {
        Method = "POST",
        Url = server.Url(path),
        Headers = [new("Authorization", "Bearer abc"), new("X-Probe", "1"), new("Content-Type", "text/plain")],
        Body = Encoding.UTF8.GetBytes("payload"),
    };
}
