/*
 * Checks which answers ConnectivityProbe counts as reachable, against a small web server on the
 * loopback. xUnit awaits InitializeAsync before each test case, so the routes are up when a test
 * builds a URL from the server's origin. Probe starts the check as game code and then drives the
 * game host until the task has ended.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Starlane.Game.Tests.KorvelSDKHelper;

/// <summary>The probe against a real server on the loopback.</summary>
public sealed class ConnectivityProbeTests : IAsyncLifetime, IDisposable
{
    private readonly GameHost _game = new();
    private LoopbackHost? _server;

    public async Task InitializeAsync()
    {
        _server = await LoopbackHost.StartAsync(app =>
        {
            app.MapGet("/ok", () => "up");
            app.MapGet("/down", () => Results.StatusCode(503));
            app.MapGet("/moved", () => Results.Redirect("/ok"));
            // A page larger than any backend reply: only its status counts.
            app.MapGet("/large", () => new string('a', 2 * 1024 * 1024));
        });
    }

    public void Dispose() => _game.Dispose();

    public async Task DisposeAsync()
    {
        if (_server is not null)
        {
            await _server.DisposeAsync();
        }
    }

    private bool Probe(string? url)
    {
        var probe = _game.StartAsGameCode(() => ConnectivityProbe.IsReachableAsync(_game.Runtime, url));
        // The host is stepped while the request is in flight; asserting that the wait succeeded
        // keeps probe.Result from blocking on an unfinished task.
        Assert.True(_game.Host.RunUntilWithIo(() => probe.IsCompleted));
        return probe.Result;
    }

    [Theory]
    [InlineData("/ok", true)]
    [InlineData("/moved", true)]
    [InlineData("/large", true)]
    [InlineData("/down", false)]
    public void The_probe_is_reachable_only_when_the_url_answers_without_an_error(string path, bool reachable) =>
        Assert.Equal(reachable, Probe(_server!.Origin + path));

    [Fact]
    public void A_refused_connection_and_a_url_that_cannot_be_sent_count_as_offline()
    {
        Assert.False(Probe("http://127.0.0.1:9/"));
        // Not an absolute URL, so nothing can be sent. The probe must answer false, since an
        // exception would come out of probe.Result.
        Assert.False(Probe("not a url"));
    }

    [Fact]
    public void On_the_offline_emulation_with_no_url_of_its_own_the_game_counts_as_online() => Assert.True(Probe(null));
}
