/*
 * Setup starts a local web server with one canned answer and a headless host whose web client
 * calls it. Each invocation sends one request under the host's task context, waits until a
 * continuation is posted there, then steps frames until the awaiting code has run. The samples
 * pile up in fields over all invocations, and Dispose sorts them and prints the median before it
 * tears down the host and the server.
 */
using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Starlane.Engine.Hosting;
using Starlane.Engine.Web;

namespace Starlane.Benchmarks.Korvel;

/// <summary>
/// A backend request answered by a loopback server while the frame loop runs flat out. The
/// measured time is the whole round trip; the frames between the answer's arrival on the
/// socket and the awaiting game code resuming are counted, and the arrival-to-resume time is
/// printed when the run ends.
/// </summary>
public class LoopbackCompletionBenchmarks : IDisposable
{
    private readonly List<double> _arrivalToResumeMicroseconds = [];
    private WebApplication _server = null!;
    private HeadlessHost _host = null!;
    private WebRequestOptions _request = null!;
    private int _mostFramesAfterArrival;

    [GlobalSetup]
    public void Setup()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so the real address is known only once the
        // server has started.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        _server = builder.Build();
        _server.MapPost("/api/v1/user/win-lose", () => Results.Text(
            "{\"data\":{\"win\":1,\"lose\":0},\"isSuccess\":true,\"statusCode\":200,\"success\":{\"code\":\"UPDATE_SUCCESS\",\"message\":\"Update success.\"}}",
            "application/json"));
        _server.StartAsync().GetAwaiter().GetResult();
        // Must follow StartAsync, which fills in the bound port. Single throws unless there is
        // exactly one address, and the trimmed slash keeps the joined path from starting with two.
        var origin = _server.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single().TrimEnd('/');
        _host = new HeadlessHost();
        _request = new WebRequestOptions
        {
            Method = "POST",
            Url = origin + "/api/v1/user/win-lose",
            Headers = [new("Content-Type", "application/json")],
            Body = "{\"result\":true}"u8.ToArray(),
            TimeoutSeconds = 20,
        };
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _arrivalToResumeMicroseconds.Sort();
        if (_arrivalToResumeMicroseconds.Count > 0)
        {
            // Needs the sorted list. With an even count this takes the upper of the two middle
            // values: index 2 of 4 samples.
            var median = _arrivalToResumeMicroseconds[_arrivalToResumeMicroseconds.Count / 2];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"// Arrival to resume: median {median:F1} us over {_arrivalToResumeMicroseconds.Count} requests; at most {_mostFramesAfterArrival} frame(s) after arrival."));
        }
        _host.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public int RequestResumesInTheNextFrame()
    {
        var context = _host.Runtime.Tasks.Context;
        // Zero means not resumed yet; Resume overwrites it with a timestamp, which ends the frame
        // loop below.
        var resumed = 0L;
        // Started as game code is, with the main thread's context current.
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            // Runs synchronously up to its first incomplete await, which captures the context set
            // above. The previous context can therefore be restored as soon as this call returns.
            _ = Resume();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
        // No frame is stepped here, so the posted continuation stays queued until the loop below.
        // The 50 ms limit only makes the wait look at Pending again.
        while (context.Pending == 0)
        {
            context.WaitForPost(TimeSpan.FromMilliseconds(50));
        }
        // Taken once the continuation is queued, so the sample covers the time from the post to
        // the resume, not the network trip.
        var arrived = Stopwatch.GetTimestamp();
        var frames = 0;
        while (resumed == 0)
        {
            _host.Step();
            // Counts the frame that resumes the code too, so resuming in the very next frame gives
            // 1.
            frames++;
        }
        _arrivalToResumeMicroseconds.Add(Stopwatch.GetElapsedTime(arrived, resumed).TotalMicroseconds);
        _mostFramesAfterArrival = Math.Max(_mostFramesAfterArrival, frames);
        return frames;

        async Task Resume()
        {
            await _host.Runtime.Web.SendAsync(_request);
            resumed = Stopwatch.GetTimestamp();
        }
    }
}
