using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Starlane.Engine.Core;
using Starlane.Engine.Services;

namespace Korvel.Modules;

/// <summary>
/// The SDK's build settings, read from the settings file built into the SDK. They are checked
/// when read, so a build with a bad store key stops at start instead of at the first save.
/// </summary>
public sealed record KorvelSettings
{
    public const string ResourceName = "Korvel.Settings.json";
    public const int StoreKeyBytes = 16;

    /// <summary>The settings are under a kilobyte; a file far larger is not one.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>Origin of the backend (scheme and host, no trailing slash).</summary>
    public required string BackendBaseUrl { get; init; }

    /// <summary>A public page that the connectivity checks reach for.</summary>
    public required string ProbeUrl { get; init; }

    /// <summary>AES-128 key text of the encrypted store: exactly 16 bytes of UTF-8.</summary>
    public required string StoreKey { get; init; }

    public required int RequestTimeoutSeconds { get; init; }

    /// <summary>Whether the default configuration answers from the offline emulation.</summary>
    public required bool FakeServer { get; init; }

    public required bool DebugMode { get; init; }

    /// <summary>The access token that the offline emulation hands out.</summary>
    public required string FakeServerToken { get; init; }

    /// <summary>The ad-network key record of the offline emulation's login reply.</summary>
    public required JsonObject FakeServerAdMob { get; init; }

    /// <summary>The settings in force: the built-in file unless the current host installed others.</summary>
    public static KorvelSettings Current
    {
        get => Runtime.HasCurrent ? KorvelState.Current.Settings ??= LoadBuiltIn() : LoadBuiltIn();
        internal set => KorvelState.Current.Settings = value;
    }

    public static KorvelSettings LoadBuiltIn()
    {
        using var stream = typeof(KorvelSettings).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"Korvel settings: the built-in file '{ResourceName}' is missing.");
        return Read(stream, ResourceName);
    }

    /// <summary>Reads and checks the settings in <paramref name="stream"/>; a file over the bound is a configuration error naming it.</summary>
    internal static KorvelSettings Read(Stream stream, string name) =>
        Parse(BoundedFile.Read(stream, name, MaxFileBytes).RequiredText("Korvel settings"));

    /// <summary>Reads and checks a settings file's text; a bad file fails with the reason.</summary>
    public static KorvelSettings Parse(string json)
    {
        JsonObject root;
        try
        {
            root = JsonNode.Parse(json) as JsonObject ?? throw new InvalidOperationException("Korvel settings: the file does not hold a JSON object.");
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException("Korvel settings: the file is not valid JSON: " + e.Message, e);
        }
        var settings = new KorvelSettings
        {
            BackendBaseUrl = Text(root, "backendBaseUrl").TrimEnd('/'),
            ProbeUrl = Text(root, "probeUrl"),
            StoreKey = Text(root, "storeKey"),
            RequestTimeoutSeconds = Number(root, "requestTimeoutSeconds"),
            FakeServer = Flag(root, "fakeServer"),
            DebugMode = Flag(root, "debugMode"),
            FakeServerToken = Text(root, "fakeServerToken"),
            FakeServerAdMob = root["fakeServerAdMob"] as JsonObject ?? throw Missing("fakeServerAdMob", "an object"),
        };
        settings.Validate();
        return settings;
    }

    /// <summary>Fails with a clear message when a value cannot work; the key text is never echoed.</summary>
    public void Validate()
    {
        var keyBytes = Encoding.UTF8.GetByteCount(StoreKey);
        if (keyBytes != StoreKeyBytes)
        {
            throw new InvalidOperationException($"Korvel settings: \"storeKey\" must be exactly {StoreKeyBytes} bytes of UTF-8 (an AES-128 key); it has {keyBytes}.");
        }
        if (!Uri.TryCreate(BackendBaseUrl, UriKind.Absolute, out _))
        {
            throw new InvalidOperationException($"Korvel settings: \"backendBaseUrl\" is not an absolute URL: '{BackendBaseUrl}'.");
        }
        if (!Uri.TryCreate(ProbeUrl, UriKind.Absolute, out _))
        {
            throw new InvalidOperationException($"Korvel settings: \"probeUrl\" is not an absolute URL: '{ProbeUrl}'.");
        }
        if (RequestTimeoutSeconds <= 0)
        {
            throw new InvalidOperationException("Korvel settings: \"requestTimeoutSeconds\" must be above 0.");
        }
        if (FakeServerToken.Split('.').Length != 3)
        {
            throw new InvalidOperationException("Korvel settings: \"fakeServerToken\" must be a token of three parts.");
        }
    }

    private static string Text(JsonObject root, string key) =>
        root[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : throw Missing(key, "a text");

    private static int Number(JsonObject root, string key) =>
        root[key] is JsonValue value && value.TryGetValue<int>(out var number) ? number : throw Missing(key, "a whole number");

    private static bool Flag(JsonObject root, string key) =>
        root[key] is JsonValue value && value.TryGetValue<bool>(out var flag) ? flag : throw Missing(key, "true or false");

    private static InvalidOperationException Missing(string key, string kind) =>
        new($"Korvel settings: \"{key}\" is missing or is not {kind}.");
}
