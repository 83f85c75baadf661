using System.Text.Json;
using System.Text.Json.Serialization;
using Starlane.Engine.Services;

namespace Starlane.Platform.AdNetwork;

/// <summary>
/// The desktop network's behaviour per format, read from the platform's settings file. A
/// format the file leaves out keeps the defaults: it fills after a short latency. A file the
/// network cannot run with is an error naming the file and the field.
/// </summary>
public sealed record AdNetworkSettings
{
    public const string ResourceName = "Starlane.AdNetwork.Settings.json";

    /// <summary>Name of the file in the data folder that replaces the built-in settings.</summary>
    public const string FileName = "adnetwork.settings.json";

    /// <summary>The settings are a few hundred bytes; a file far larger is not one.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private const string What = "Ad network settings";

    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    public float InitializationLatencySeconds { get; init; } = 0.2f;

    public AdFormatBehaviour Interstitial { get; init; } = new();

    public AdFormatBehaviour Rewarded { get; init; } = new();

    public AdFormatBehaviour RewardedInterstitial { get; init; } = new();

    public AdFormatBehaviour AppOpen { get; init; } = new();

    public AdFormatBehaviour Banner { get; init; } = new();

    public AdFormatBehaviour Native { get; init; } = new();

    public AdFormatBehaviour For(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.RewardedInterstitial => RewardedInterstitial,
        AdFormat.AppOpen => AppOpen,
        AdFormat.Banner => Banner,
        AdFormat.Native => Native,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, null),
    };

    public AdNetworkSettings With(AdFormat format, AdFormatBehaviour behaviour) => format switch
    {
        AdFormat.Interstitial => this with { Interstitial = behaviour },
        AdFormat.Rewarded => this with { Rewarded = behaviour },
        AdFormat.RewardedInterstitial => this with { RewardedInterstitial = behaviour },
        AdFormat.AppOpen => this with { AppOpen = behaviour },
        AdFormat.Banner => this with { Banner = behaviour },
        AdFormat.Native => this with { Native = behaviour },
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, null),
    };

    public static AdNetworkSettings LoadBuiltIn()
    {
        using var stream = typeof(AdNetworkSettings).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"Ad network settings: the built-in file '{ResourceName}' is missing.");
        return Parse(BoundedFile.Read(stream, ResourceName, MaxFileBytes).RequiredText(What), ResourceName);
    }

    /// <summary>The data folder's file when there is one, else the built-in settings.</summary>
    public static AdNetworkSettings LoadFrom(string persistentDataPath)
    {
        var read = BoundedFile.Read(Path.Combine(persistentDataPath, FileName), MaxFileBytes);
        return read.Status == FileReadStatus.Missing ? LoadBuiltIn() : Parse(read.RequiredText(What), read.Path);
    }

    /// <summary>
    /// Reads a settings file's text; a malformed file, or a value the network cannot run with,
    /// fails naming <paramref name="source"/> and the field.
    /// </summary>
    public static AdNetworkSettings Parse(string json, string source)
    {
        AdNetworkSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<AdNetworkSettings>(json, s_options);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{What} '{source}': {FieldOf(e.Path)} is not valid: {ReasonOf(e)}", e);
        }
        if (settings is null)
        {
            throw new InvalidDataException($"{What} '{source}' hold null, not an object of formats.");
        }
        var problems = settings.Problems();
        return problems.Count == 0 ? settings : throw new InvalidDataException($"{What} '{source}': {string.Join(" ", problems)}");
    }

    private List<string> Problems()
    {
        var problems = new List<string>();
        AdFormatBehaviour.CheckSeconds(problems, "initializationLatencySeconds", InitializationLatencySeconds);
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            For(format).Check(problems, JsonNamingPolicy.CamelCase.ConvertName(format.ToString()));
        }
        return problems;
    }

    private static string FieldOf(string? path) =>
        path is null or "$" ? "the file" : $"field '{path.TrimStart('$', '.')}'";

    // The serializer's message without the position it appends, which the field already gives.
    private static string ReasonOf(JsonException e)
    {
        var cut = e.Message.IndexOf(" Path: ", StringComparison.Ordinal);
        return cut < 0 ? e.Message : e.Message[..cut];
    }
}
