/*
 * Answers HTTP requests in process and keeps what it received for the tests to inspect. Handle
 * takes each request through fixed stages: record it, apply an injected fault, check the token,
 * let Answer read or change the stored user, then pad the reply if asked. Server threads and the
 * test thread share this state, so the lookup tables are concurrent collections and the user
 * object is guarded by _stateLock. InitializeAsync has to finish before Origin is usable, and
 * Reset brings a shared instance back to its starting values between tests.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Starlane.Testing;
using Xunit;

namespace KorvelSDK.Testing;

/// <summary>
/// A stand-in of the SDK backend on 127.0.0.1 with a free port. It speaks every path the SDK
/// sends, checks the bearer token it issued, and can be told to fail a path on purpose.
/// </summary>
public sealed class LoopbackBackend : IAsyncLifetime
{
    private readonly ConcurrentQueue<RecordedRequest> _requests = new();
    /// <summary>
    /// Times counts the faults still to come; a used-up entry stays in the table with zero left and
    /// is then ignored.
    /// </summary>
    private readonly ConcurrentDictionary<string, (BackendFault Fault, int Times)> _faults = new();
    private readonly ConcurrentDictionary<string, (int Bytes, bool Chunked, int Times)> _paddings = new();
    /// <summary>
    /// Serves as a set: only the keys matter, and a token is accepted exactly while it is in here.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte> _issued = new();
    /// <summary>
    /// Guards _user, both the reference and the object's contents, since JsonObject is not safe for
    /// concurrent changes.
    /// </summary>
    private readonly Lock _stateLock = new();
    private LoopbackHost? _host;
    private JsonObject _user = NewUser();

    /// <summary>
    /// Empty until InitializeAsync has started the host.
    /// </summary>
    public string Origin => _host?.Origin ?? "";

    /// <summary>Lifetime of issued tokens; negative issues tokens that have already expired.</summary>
    public TimeSpan TokenLifetime { get; set; } = TimeSpan.FromHours(1);

    /// <summary>Seconds a slow answer stalls.</summary>
    public double SlowSeconds { get; set; } = 5;

    /// <summary>Replaces "data" of the next replies of a path, for replies of the wrong shape.</summary>
    public ConcurrentDictionary<string, JsonNode?> DataOverride { get; } = new();

    /// <summary>
    /// Copies the queue on every read, so a list already taken does not grow with later requests.
    /// </summary>
    public IReadOnlyList<RecordedRequest> Requests => [.. _requests];

    /// <summary>
    /// The snapshot is taken when this is called, so call it again to see newer requests. The path
    /// must match exactly, including case.
    /// </summary>
    public IEnumerable<RecordedRequest> To(string path) => Requests.Where(r => r.Path == path);

    public string LastToken { get; private set; } = "";

    public async Task InitializeAsync() => _host = await LoopbackHost.StartAsync(app => app.Run(Handle));

    public async Task DisposeAsync()
    {
        if (_host is not null)
        {
            await _host.DisposeAsync();
        }
    }

    /// <summary>Forgets requests, faults, tokens and the user's values.</summary>
    public void Reset()
    {
        // The host keeps running on the same port, but clearing the issued tokens means a client
        // from before the reset gets 401 until it logs in again.
        _requests.Clear();
        _faults.Clear();
        _paddings.Clear();
        _issued.Clear();
        DataOverride.Clear();
        TokenLifetime = TimeSpan.FromHours(1);
        SlowSeconds = 5;
        LastToken = "";
        lock (_stateLock)
        {
            _user = NewUser();
        }
    }

    /// <summary>
    /// Replaces any earlier fault of the path. With times 2 the next two requests fail and the
    /// third is answered normally; with times 0 nothing fails.
    /// </summary>
    public void Inject(string path, BackendFault fault, int times = int.MaxValue) => _faults[path] = (fault, times);

    /// <summary>
    /// Pads the next proper replies of a path with trailing spaces to exactly this many bytes,
    /// sent chunked or with their length.
    /// </summary>
    public void Pad(string path, int bytes, bool chunked, int times = int.MaxValue) => _paddings[path] = (bytes, chunked, times);

    /// <summary>Changes the stored user object (keys as the backend sends them).</summary>
    public void SetUser(string key, JsonNode? value)
    {
        lock (_stateLock)
        {
            _user[key] = value;
        }
    }

    /// <summary>
    /// Returns a copy, so the caller can neither change the stored user nor read it outside the
    /// lock. A missing key and a stored null both give null.
    /// </summary>
    public JsonNode? UserValue(string key)
    {
        lock (_stateLock)
        {
            return _user[key]?.DeepClone();
        }
    }

    /// <summary>
    /// Builds a signed JWT and registers it as issued. The random jti keeps two tokens of the same
    /// second distinct. Handle looks tokens up in _issued and does not read exp, so the expiry
    /// matters only to whoever decodes the token.
    /// </summary>
    public string IssueToken(TimeSpan lifetime)
    {
        var exp = DateTimeOffset.UtcNow.Add(lifetime).ToUnixTimeSeconds();
        // Base64url as JWT requires: no padding, and '-' and '_' in place of '+' and '/'.
        static string Part(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        var head = Part("{\"alg\":\"HS256\",\"typ\":\"JWT\"}") + "." + Part($"{{\"sub\":\"u1\",\"jti\":\"{Guid.NewGuid():N}\",\"exp\":{exp}}}");
        var signature = Convert.ToBase64String(HMACSHA256.HashData("loopback-secret"u8, Encoding.UTF8.GetBytes(head))).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        var token = head + "." + signature;
        _issued[token] = 0;
        LastToken = token;
        return token;
    }

    private async Task Handle(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        var method = context.Request.Method;
        var body = await new StreamReader(context.Request.Body, Encoding.UTF8).ReadToEndAsync();
        var authorization = context.Request.Headers.Authorization.ToString();
        _requests.Enqueue(new RecordedRequest(method, path, authorization, context.Request.ContentType ?? "", body));

        // Faults come after recording but before the token check and Answer, so a failed request
        // still counts in Requests, leaves the user unchanged, and can hit the login as well.
        if (TakeFault(path) is { } fault)
        {
            await Fail(context, fault);
            return;
        }
        // Login is exempt because it is what issues the token. A missing header reads as an empty
        // string, which is never issued, and so ends in 401.
        if (path != "/api/v1/user/login" && !_issued.ContainsKey(authorization.Replace("Bearer ", "", StringComparison.Ordinal)))
        {
            context.Response.StatusCode = 401;
            await context.Response.WriteAsync("{\"isSuccess\":false,\"statusCode\":401,\"success\":{\"code\":\"UNAUTHORIZED\",\"message\":\"Unauthorized\"}}");
            return;
        }
        var reply = Answer(method, path, body);
        if (reply is null)
        {
            context.Response.StatusCode = 404;
            return;
        }
        context.Response.ContentType = "application/json";
        var text = Encoding.UTF8.GetBytes(reply.ToJsonString());
        // Only a proper reply gets this far, so faults, 401 and 404 answers do not use up a
        // padding.
        if (TakePadding(path) is not { } padding)
        {
            await context.Response.Body.WriteAsync(text);
            return;
        }
        // Bytes must be at least the length of the reply, or CopyTo throws. Spaces after the JSON
        // value are legal whitespace, so the padded text still parses.
        var padded = new byte[padding.Bytes];
        text.CopyTo(padded, 0);
        padded.AsSpan(text.Length).Fill((byte)' ');
        // Without a declared length the server has to send an HTTP/1.1 body chunked.
        if (!padding.Chunked)
        {
            context.Response.ContentLength = padded.Length;
        }
        await context.Response.Body.WriteAsync(padded);
    }

    private (int Bytes, bool Chunked)? TakePadding(string path)
    {
        if (!_paddings.TryGetValue(path, out var entry) || entry.Times <= 0)
        {
            return null;
        }
        _paddings[path] = entry with { Times = entry.Times - 1 };
        return (entry.Bytes, entry.Chunked);
    }

    /// <summary>
    /// Returns null for an unknown method and path, which Handle turns into a 404.
    /// </summary>
    private JsonObject? Answer(string method, string path, string body)
    {
        // An empty body, or JSON that is not an object, counts as an empty object; text that is
        // not JSON throws.
        var request = string.IsNullOrEmpty(body) ? new JsonObject() : JsonNode.Parse(body) as JsonObject ?? [];
        // Held over the whole switch, so that reading and updating the user is one step for
        // concurrent requests.
        lock (_stateLock)
        {
            switch (method, path)
            {
                case ("POST", "/api/v1/user/login"):
                    // The login values go into a copy: the token and the echoed ids appear in this
                    // reply only, and the stored user keeps its own.
                    var data = (JsonObject)_user.DeepClone();
                    data["accessToken"] = IssueToken(TokenLifetime);
                    data["deviceId"] = request["deviceId"]?.DeepClone();
                    data["adsId"] = request["adsId"]?.DeepClone();
                    data["gamePackageId"] = request["gamePackageId"]?.DeepClone();
                    return Envelope(path, data, "LOGIN_SUCCESS", "Login success");
                case ("GET", "/api/v1/user/info"):
                    return Envelope(path, _user.DeepClone(), "GET_SUCCESS", "Get data success.");
                case ("GET", "/api/v1/user/money"):
                    // Here data is the bare number, whereas the PUT below wraps it in an object.
                    return Envelope(path, _user["money"]!.DeepClone(), "GET_SUCCESS", "Get data success.");
                case ("PUT", "/api/v1/user/money"):
                    // The request carries a change, not a new balance: from 30, a change of 5
                    // stores 35, while -40 would give -10 and is refused with the balance still at
                    // 30.
                    var money = _user["money"]!.GetValue<int>() + request["money"]!.GetValue<int>();
                    if (money < 0)
                    {
                        return Refusal("NOT_ENOUGH_MONEY", "Not enough money.");
                    }
                    _user["money"] = money;
                    return Envelope(path, new JsonObject { ["money"] = money }, "UPDATE_SUCCESS", "Update success.");
                case ("PUT", "/api/v1/user"):
                    // A key missing from the request is stored as null, so a caller has to send
                    // all five to keep their values.
                    foreach (var key in new[] { "coin", "exp", "levelMapCurrent", "highRecord", "gameData" })
                    {
                        _user[key] = request[key]?.DeepClone();
                    }
                    return Envelope(path, new JsonObject(), "UPDATE_SUCCESS", "Update success.");
                case ("PUT", "/api/v1/user/win-lose"):
                    var key2 = request["result"]!.GetValue<bool>() ? "win" : "lose";
                    _user[key2] = _user[key2]!.GetValue<int>() + 1;
                    return Envelope(path, new JsonObject { ["win"] = _user["win"]!.DeepClone(), ["lose"] = _user["lose"]!.DeepClone() }, "UPDATE_SUCCESS", "Update success.");
                case ("PUT", "/api/v1/user/type-ads"):
                    return Envelope(path, new JsonObject(), "UPDATE_SUCCESS", "Update success.");
                case ("GET", "/api/v1/user/reward"):
                    // A fixed reply that neither reads nor changes the stored user.
                    return Envelope(path, new JsonObject
                    {
                        ["amount"] = 1,
                        ["isSuccess"] = true,
                        ["user"] = "u1",
                        ["id"] = "r1",
                        ["adsCountdown"] = new JsonObject { ["doubleRewardCD_com.starlane.game"] = 30 },
                    }, "GET_SUCCESS", "Get data success.");
                case ("POST", "/api/v1/user/reward/received"):
                    return Envelope(path, new JsonObject { ["coin"] = 1, ["money"] = 701 }, "UPDATE_SUCCESS", "Update success.");
                case (_, "/api/v1/user/tapjoy-click"):
                case (_, "/api/v1/user/fyber-click"):
                    return Envelope(path, new JsonObject(), "UPDATE_SUCCESS", "Update success.");
                default:
                    return null;
            }
        }
    }

    /// <summary>
    /// An override wins even when it is null, which sends "data": null; TryGetValue tells that
    /// apart from no override. It is cloned because a JsonNode can have only one parent, and it
    /// stays in force for later replies. Answer has already applied its changes by then, so only
    /// the reply differs.
    /// </summary>
    private JsonObject Envelope(string path, JsonNode? data, string code, string message) => new()
    {
        ["data"] = DataOverride.TryGetValue(path, out var replaced) ? replaced?.DeepClone() : data,
        ["isSuccess"] = true,
        ["statusCode"] = 200,
        ["success"] = new JsonObject { ["code"] = code, ["message"] = message },
    };

    /// <summary>
    /// The 400 is in the body only; the HTTP status stays 200.
    /// </summary>
    private static JsonObject Refusal(string code, string message) => new()
    {
        ["isSuccess"] = false,
        ["statusCode"] = 400,
        ["success"] = new JsonObject { ["code"] = code, ["message"] = message },
    };

    /// <summary>
    /// Uses up one fault of the path per call and returns null when none is left.
    /// </summary>
    private BackendFault? TakeFault(string path)
    {
        if (!_faults.TryGetValue(path, out var entry) || entry.Times <= 0)
        {
            return null;
        }
        _faults[path] = (entry.Fault, entry.Times - 1);
        return entry.Fault;
    }

    private async Task Fail(HttpContext context, BackendFault fault)
    {
        switch (fault)
        {
            case BackendFault.Unauthorized:
                context.Response.StatusCode = 401;
                await context.Response.WriteAsync("{\"isSuccess\":false}");
                break;
            case BackendFault.ServerError:
                context.Response.StatusCode = 500;
                await context.Response.WriteAsync("{\"isSuccess\":false}");
                break;
            case BackendFault.Slow:
                try
                {
                    // Bound to RequestAborted, so the wait ends when the client disconnects
                    // instead of lasting the full SlowSeconds. A client that does wait gets a
                    // successful reply; the empty path keeps the requested path's DataOverride out
                    // of it.
                    await Task.Delay(TimeSpan.FromSeconds(SlowSeconds), context.RequestAborted);
                    await context.Response.WriteAsync(Envelope("", new JsonObject(), "SLOW", "Slow").ToJsonString());
                }
                catch (OperationCanceledException)
                {
                    // The client gave up first, as it should.
                }
                break;
            // Sent with HTTP status 200, so a client can notice this only when it parses the body.
            case BackendFault.MalformedJson:
                await context.Response.WriteAsync("{\"isSuccess\": tru");
                break;
            case BackendFault.NoIsSuccess:
                await context.Response.WriteAsync("{\"statusCode\":200,\"data\":{\"money\":5}}");
                break;
            case BackendFault.Drop:
                context.Abort();
                break;
        }
    }

    /// <summary>
    /// Builds a new object each time because the stored one is changed in place. The values of
    /// money, win and lose must stay integers, as Answer reads them with GetValue&lt;int&gt;.
    /// </summary>
    private static JsonObject NewUser() => new()
    {
        ["id"] = "u1",
        ["gamePackageId"] = "com.starlane.game",
        ["gameId"] = 7,
        ["deviceId"] = "device-1",
        ["adsId"] = "ads-1",
        ["platform"] = 0,
        ["gameConfig"] = new JsonObject { ["delayLoading"] = 5 },
        ["locked"] = false,
        ["coin"] = 0,
        ["money"] = 30,
        ["exp"] = 0,
        ["levelMapCurrent"] = 0,
        ["win"] = 0,
        ["lose"] = 0,
        ["highRecord"] = 0,
        ["firstRewardAd"] = false,
        ["adMob"] = new JsonObject { ["bannerId"] = "b1", ["rewardedId"] = "r1", ["minimumAdCountdown"] = 30 },
        ["adsCountdown"] = new JsonObject { ["gameplayCD_com.starlane.game"] = 0 },
        ["gameData"] = null,
    };
}
