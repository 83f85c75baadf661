using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Testing;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Hosting;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;
using Starlane.Testing;
using Xunit;

namespace Starlane.Game.Testing;

/// <summary>
/// A headless host whose persistent-data folder is a temporary folder of the test, with the
/// game installed as the executable installs it (the SDK on its offline emulation); optionally
/// with an ads manager, logged in or not.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly bool _ownsFolder;

    /// <param name="folder">The persistent-data folder; a new temporary one when empty.</param>
    /// <param name="backend">The backend to talk to; the offline emulation when empty.</param>
    /// <param name="adNetwork">The ad network the SDK shows its ads through; the desktop one with its built-in settings when empty.</param>
    public GameHost(string? folder = null, LoopbackBackend? backend = null, Func<Runtime, IAdNetwork>? adNetwork = null)
    {
        _ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("starlane-progress-").FullName;
        Host = new HeadlessHost(new RuntimeOptions { PersistentDataPath = Folder });
        Log = new LogRecorder(Runtime.Log);
        if (adNetwork is not null)
        {
            PlatformServices.AdNetwork = adNetwork(Runtime);
        }
        if (backend is not null)
        {
            KorvelSettings.Current = KorvelSettings.LoadBuiltIn() with { BackendBaseUrl = backend.Origin, FakeServer = false };
        }
        GameInstaller.Install(Runtime);
        Manager = AdsManager.Instance ?? throw new InvalidOperationException("The game scene has no ads manager.");
        // The poll waits for ever, so a test sets connectivity by hand or scripts the probe.
        Manager.Probe = static () => new TaskCompletionSource<bool>().Task;
    }

    /// <summary>The game scene's ads manager.</summary>
    public AdsManager Manager { get; }

    public string Folder { get; }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public LogRecorder Log { get; }

    public string SavePath => Path.Combine(Folder, "playerdata.json");

    public AdsManager AddManager() => Manager;

    /// <summary>The scene's manager, online and holding the user record of a login to the offline emulation.</summary>
    public AdsManager AddOnlineManager()
    {
        var login = Wait(KorvelSupport.LoginAsync());
        Assert.True(login.isSuccess, login.message);
        var manager = Manager;
        manager.isConnected = true;
        manager.userData = KorvelSupport.GetUser();
        return manager;
    }

    public KorvelUser User => KorvelSupport.GetUser() ?? throw new InvalidOperationException("Nobody is logged in.");

    /// <summary>Starts a call as code running in a frame would, so its awaits resume in the frame loop.</summary>
    public T StartAsGameCode<T>(Func<T> start) => FrameCode.Start(Host, start);

    public void StartAsGameCode(Action start) => FrameCode.Start(Host, start);

    /// <summary>Runs frames until the task ends; it must end with a value.</summary>
    public T Wait<T>(Task<T> task) => FrameCode.Wait(Host, task);

    public void Wait(Task task) => FrameCode.Wait(Host, task);

    public int Count(string message) => Log.Lines.Count(line => line.Message == message);

    public int CountStartingWith(string prefix) => Log.Lines.Count(line => line.Message.StartsWith(prefix, StringComparison.Ordinal));

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsFolder)
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
