using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Starlane.Testing;
using Xunit;

namespace Starlane.Engine.Tests.Web;

/// <summary>
/// A real HTTP server on 127.0.0.1 with a free port, with routes that answer, fail, redirect,
/// stall and drop on purpose.
/// </summary>
public sealed class LoopbackServer : IAsyncLifetime
{
    public const string TextSample = "Đã xong";

    private LoopbackHost? _host;

    /// <summary>Origin of the server, e.g. "http://127.0.0.1:41234", no trailing slash.</summary>
    public string Origin => _host?.Origin ?? "";

    public int Port => new Uri(Origin).Port;

    public string Url(string path) => Origin + path;

    public async Task InitializeAsync() => _host = await LoopbackHost.StartAsync(MapRoutes);

    public async Task DisposeAsync()
    {
        if (_host is not null)
        {
            await _host.DisposeAsync();
        }
    }

    private void MapRoutes(WebApplication app)
    {
        // Answers with what it received: {"method", "headers": {name: value}, "body"}.
        app.Map("/echo", Echo);

        app.Map("/status/{code:int}", (HttpContext context, int code) =>
        {
            context.Response.StatusCode = code;
            return context.Response.WriteAsync("status body");
        });

        // Redirects with the given status, hops times, then echoes.
        app.Map("/redirect/{code:int}/{hops:int}", (HttpContext context, int code, int hops) =>
        {
            if (hops == 0)
            {
                return Echo(context);
            }
            context.Response.StatusCode = code;
            context.Response.Headers.Location = $"/redirect/{code}/{hops - 1}";
            return Task.CompletedTask;
        });

        // Same port, other host name: another origin.
        app.Map("/other-origin", context =>
        {
            context.Response.StatusCode = 307;
            context.Response.Headers.Location = $"http://localhost:{Port}/echo";
            return Task.CompletedTask;
        });

        // "Đã xong" in ?encoding=, with its byte-order mark when ?bom=1, labelled with ?charset= when given.
        app.Map("/text", async context =>
        {
            var query = context.Request.Query;
            var encoding = Encoding.GetEncoding(query["encoding"].ToString());
            byte[] bom = query["bom"] == "1" ? encoding.GetPreamble() : [];
            var charset = query["charset"].ToString();
            context.Response.ContentType = charset.Length > 0 ? "text/plain; charset=" + charset : "text/plain";
            await context.Response.Body.WriteAsync(bom.Concat(encoding.GetBytes(TextSample)).ToArray());
        });

        // Never answers on its own; ends when the client gives up.
        app.Map("/slow", async context =>
        {
            try
            {
                await Task.Delay(TimeSpan.FromMinutes(1), context.RequestAborted);
            }
            catch (OperationCanceledException)
            {
            }
        });

        // count bytes of 'a', ?mode=length (the default) says the length, chunked does not, gzip compresses them.
        app.Map("/bytes/{count:int}", async (HttpContext context, int count) =>
        {
            var body = Enumerable.Repeat((byte)'a', count).ToArray();
            switch (context.Request.Query["mode"].ToString())
            {
                case "chunked":
                    await context.Response.Body.WriteAsync(body);
                    return;
                case "gzip":
                    using (var packed = new MemoryStream())
                    {
                        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal, leaveOpen: true))
                        {
                            gzip.Write(body);
                        }
                        context.Response.Headers.ContentEncoding = "gzip";
                        context.Response.ContentLength = packed.Length;
                        await context.Response.Body.WriteAsync(packed.ToArray());
                    }
                    return;
                default:
                    context.Response.ContentLength = count;
                    await context.Response.Body.WriteAsync(body);
                    return;
            }
        });

        // A chunked body without end; stops when the client hangs up.
        app.Map("/endless", async context =>
        {
            var chunk = new byte[64 * 1024];
            try
            {
                while (!context.RequestAborted.IsCancellationRequested)
                {
                    await context.Response.Body.WriteAsync(chunk, context.RequestAborted);
                }
            }
            catch (Exception e) when (e is OperationCanceledException or IOException)
            {
            }
        });

        app.Map("/drop", context =>
        {
            context.Abort();
            return Task.CompletedTask;
        });

        app.Map("/drop-mid-body", async context =>
        {
            context.Response.ContentLength = 1000;
            await context.Response.WriteAsync("partial");
            await context.Response.Body.FlushAsync();
            context.Abort();
        });
    }

    private static async Task Echo(HttpContext context)
    {
        using var reader = new StreamReader(context.Request.Body, Encoding.UTF8);
        var headers = new JsonObject();
        foreach (var (name, value) in context.Request.Headers)
        {
            headers[name] = value.ToString();
        }
        var reply = new JsonObject
        {
            ["method"] = context.Request.Method,
            ["headers"] = headers,
            ["body"] = await reader.ReadToEndAsync(),
        };
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(reply.ToJsonString());
    }
}
