using System.Text.Json;
using System.Text.Json.Serialization;

namespace Starlane.Platform.AdNetwork;

/// <summary>
/// The desktop network's behaviour per format, read from the platform's settings file. A
/// format the file leaves out keeps the defaults: it fills after a short latency.
/// </summary>
public sealed record AdNetworkSettings
{
    public const string ResourceName = "Starlane.AdNetwork.Settings.json";

    /// <summary>Name of the file in the data folder that replaces the built-in settings.</summary>
    public const string FileName = "adnetwork.settings.json";

    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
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
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>The data folder's file when there is one, else the built-in settings.</summary>
    public static AdNetworkSettings LoadFrom(string persistentDataPath)
    {
        var path = Path.Combine(persistentDataPath, FileName);
        return File.Exists(path) ? Parse(File.ReadAllText(path)) : LoadBuiltIn();
    }

    /// <summary>Reads a settings file's text; a bad file fails with the reason.</summary>
    public static AdNetworkSettings Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<AdNetworkSettings>(json, s_options)
                ?? throw new InvalidOperationException("Ad network settings: the file holds no object.");
        }
        catch (JsonException e)
        {
            throw new InvalidOperationException("Ad network settings: " + e.Message, e);
        }
    }
}
