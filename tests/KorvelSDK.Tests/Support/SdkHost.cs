using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Hosting;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.Advertising;
using Xunit;

namespace KorvelSDK.Tests.Support;

/// <summary>
/// A headless host with the SDK registered and its first scene loaded, talking to the loopback
/// backend (or to the offline emulation), with fixed advertising and device ids and, when given,
/// its own ad network. An installer, when given, registers the SDK and loads a scene instead.
/// </summary>
internal sealed class SdkHost : IDisposable
{
    public const string PackageId = "com.starlane.game";

    public SdkHost(LoopbackBackend? backend = null, bool fakeServer = false, bool debugMode = false, int timeoutSeconds = 20,
        string gameConfig = "", string? persistentDataPath = null, Func<Runtime, IAdNetwork>? adNetwork = null, Action<Runtime>? install = null)
    {
        Host = new HeadlessHost(new RuntimeOptions { ApplicationId = PackageId, PersistentDataPath = persistentDataPath });
        Log = new LogRecorder(Runtime.Log);
        KorvelSettings.Current = KorvelSettings.LoadBuiltIn() with
        {
            BackendBaseUrl = backend?.Origin ?? "http://127.0.0.1:9",
            RequestTimeoutSeconds = timeoutSeconds,
            FakeServer = fakeServer,
            DebugMode = debugMode,
        };
        AdvertisingId = new FixedAdvertisingId(new AdvertisingIdInfo("ads-1", IsLimitAdTrackingEnabled: false));
        PlatformServices.AdvertisingId = AdvertisingId;
        PlatformServices.Device = new FixedDevice("device-1", PackageId);
        if (adNetwork is not null)
        {
            PlatformServices.AdNetwork = adNetwork(Runtime);
        }
        if (install is not null)
        {
            // The installer makes its own configuration record from the settings, as the executable's does.
            install(Runtime);
            return;
        }
        Runtime.Resources.Add(KorvelConfig.ResourceName, new KorvelConfig { isFakeServer = fakeServer, isDebugMode = debugMode, gameConfig = gameConfig });
        KorvelStartup.Register(Runtime);
        Runtime.Scenes.Load("Game", _ => { });
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public LogRecorder Log { get; }

    public FixedAdvertisingId AdvertisingId { get; }

    /// <summary>Starts a call as code running in a frame would, so its awaits resume straight in the frame loop.</summary>
    public T StartAsGameCode<T>(Func<T> start) => FrameCode.Start(Host, start);

    /// <summary>Runs frames until the task ends, and what it set going has settled; it must end with a value.</summary>
    public T Wait<T>(Task<T> task)
    {
        Wait((Task)task);
        return task.Result;
    }

    public void Wait(Task task)
    {
        FrameCode.Wait(Host, task, "The SDK call");
        Settle();
    }

    /// <summary>
    /// Runs frames until no request is open and nothing waits in the main thread's queue. Work
    /// that a test body started resumes through the test framework's context, which holds the
    /// test open until that work has run; left queued, it would never end.
    /// </summary>
    public void Settle() =>
        Assert.True(FrameCode.RunUntil(Host, () => Runtime.Web.OpenExchanges == 0 && Runtime.Tasks.Context.Pending == 0), "The SDK's requests did not settle.");

    /// <summary>Every log line's text, for checks that a secret never appears.</summary>
    public string AllLogText => string.Join("\n", Log.Lines.Select(l => l.Message));

    public void Dispose() => Host.Dispose();
}
