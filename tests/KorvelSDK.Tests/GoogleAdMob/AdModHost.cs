using System.Text.Json.Nodes;
using Korvel.GoogleAdMob;
using Korvel.Modules;
using KorvelSDK.Tests.Support;
using Starlane.Platform.AdNetwork;
using Xunit;

namespace KorvelSDK.Tests.GoogleAdMob;

/// <summary>
/// The SDK with the ad-network manager on a desktop network that a test sets up and whose
/// full-screen ads it presents by hand, logged in to the loopback backend or the offline emulation.
/// </summary>
internal sealed class AdModHost : IDisposable
{
    public const float Frame = 0.1f;

    /// <param name="keys">Changes the offline emulation's ad-network key record before the login.</param>
    /// <param name="prepare">Runs on the network before the SDK starts on it.</param>
    public AdModHost(AdNetworkSettings settings, LoopbackBackend? backend = null, bool login = true, bool debugMode = false,
        Action<JsonObject>? keys = null, Action<DesktopAdNetwork>? prepare = null)
    {
        Sdk = new SdkHost(backend, fakeServer: backend is null, debugMode: debugMode, adNetwork: runtime =>
        {
            Network = new DesktopAdNetwork(runtime, settings, Presenter);
            prepare?.Invoke(Network);
            return Network;
        });
        if (keys is not null)
        {
            var record = (JsonObject)KorvelSettings.Current.FakeServerAdMob.DeepClone();
            keys(record);
            KorvelSettings.Current = KorvelSettings.Current with { FakeServerAdMob = record };
        }
        if (login)
        {
            Assert.True(Sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        }
    }

    /// <summary>Every format fills after 0.1 s.</summary>
    public static AdNetworkSettings QuickFill
    {
        get
        {
            var settings = AdNetworkSettings.LoadBuiltIn() with { InitializationLatencySeconds = 0.1f };
            foreach (var format in Enum.GetValues<AdFormat>())
            {
                settings = settings.With(format, settings.For(format) with { LoadLatencySeconds = 0.1f });
            }
            return settings;
        }
    }

    public SdkHost Sdk { get; }

    public DesktopAdNetwork Network { get; private set; } = null!;

    public ManualAdPresenter Presenter { get; } = new();

    public KorvelAdModAd Manager => KorvelAdModAd.Instance ?? throw new InvalidOperationException("No ad-network manager.");

    public void Run(float seconds) => Sdk.Host.RunFor(seconds, Frame);

    public void RunUntil(Func<bool> condition, string what) =>
        Assert.True(FrameCode.RunUntil(Sdk.Host, condition, deltaTime: Frame), what);

    /// <summary>Runs until the reload tick holds an ad of every full-screen format.</summary>
    public void LoadAll() => RunUntil(() => Manager.interstitialAd is not null && Manager.rewardedAd is not null
        && Manager.appOpenAd is not null && Manager._rewardedInterstitialAd is not null, "The full-screen ads did not load.");

    public T Finish<T>(Task<T> task)
    {
        RunUntil(() => task.IsCompleted, "The show did not complete.");
        Sdk.Settle();
        return Sdk.Wait(task);
    }

    public void Dispose() => Sdk.Dispose();
}
