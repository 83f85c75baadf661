using Korvel.Analytics;
using Korvel.Fyber.Scripts;
using Korvel.GoogleAdMob;
using Korvel.Networld;
using Korvel.Tapjoy;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Platform;
using Starlane.Platform.Debugging;

namespace Korvel.Modules;

/// <summary>
/// Brings the SDK up without game code: registers its resources and the load-time hooks that,
/// once the first scene has woken, create the persistent "KorvelPlugin" object, then the
/// ad-network manager, analytics and the two offerwalls, in that order.
/// </summary>
public static class KorvelStartup
{
    public const string PluginTemplateName = "KorvelPlugin";

    /// <summary>
    /// Called once by the composition root, before the first scene loads. Fails at once when the
    /// SDK's settings file cannot work (a store key that is not 16 bytes, for one).
    /// </summary>
    public static void Register(Runtime runtime)
    {
        var settings = KorvelSettings.Current;
        settings.Validate();
        if (!runtime.Resources.Contains(KorvelConfig.ResourceName))
        {
            runtime.Resources.Add(KorvelConfig.ResourceName, KorvelConfig.FromSettings(settings));
        }
        runtime.Resources.AddTemplate(CreatePluginTemplate());
        if (!runtime.Resources.Contains(DebugConsole.TemplateName))
        {
            runtime.Resources.AddTemplate(DebugConsole.CreateTemplate());
        }
        runtime.Resources.AddTemplate(KorvelSupportTapjoy.CreateTemplate());
        runtime.Scenes.AddFirstSceneHook(() => InitializeOnLoad(runtime));
        runtime.Scenes.AddFirstSceneHook(() => KorvelAdModAd.InitializeOnLoad(runtime));
        runtime.Scenes.AddFirstSceneHook(() => KorvelFireBaseInit.InitializeOnLoad(runtime));
        runtime.Scenes.AddFirstSceneHook(() => KorvelSupportTapjoy.InitializeOnLoad(runtime));
        runtime.Scenes.AddFirstSceneHook(() => KorvelFyberInit.Initialization(runtime));
    }

    /// <summary>The start-up hook: the SDK object, and the debug console in debug mode.</summary>
    public static void InitializeOnLoad(Runtime runtime)
    {
        var plugin = runtime.Resources.Load<Template>(PluginTemplateName)
            ?? throw new InvalidOperationException($"The template '{PluginTemplateName}' is missing.");
        runtime.Templates.Instantiate(plugin).KeepAcrossScenes();
        var config = KorvelConfig.Instance;
        // One line that tells, in the player's log, which backend the SDK answers from.
        runtime.Log.Info(config.isFakeServer
            ? $"Korvel SDK {config.version} started on the offline emulation."
            : $"Korvel SDK {config.version} started for {KorvelSettings.Current.BackendBaseUrl}.");
        // Offline, the emulation is the backend that the offerwalls' server callback reaches.
        PlatformServices.OfferwallServerCallback.OfferCompleted += offer =>
        {
            if (KorvelConfig.Instance.isFakeServer)
            {
                FakeServer.OfferCompleted(offer);
            }
        };
        if (config.isDebugMode)
        {
            var console = runtime.Resources.Load<Template>(DebugConsole.TemplateName)
                ?? throw new InvalidOperationException($"The template '{DebugConsole.TemplateName}' is missing.");
            runtime.Templates.Instantiate(console);
        }
    }

    /// <summary>The SDK object: core, HTTP layer and advertising-id lookup.</summary>
    public static Template CreatePluginTemplate() => new(PluginTemplateName, context =>
    {
        var root = new SceneObject(PluginTemplateName, context.Parent, context.Runtime);
        root.AddComponent<KorvelCore>();
        root.AddComponent<KorvelHttpSupport>();
        root.AddComponent<AdvertiseIdManager>();
        return root;
    });
}
