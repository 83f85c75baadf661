using Korvel.GoogleAdMob;
using Korvel.Networld;
using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Platform.Debugging;

namespace Korvel.Modules;

/// <summary>
/// Brings the SDK up without game code: registers its resources and the load-time hooks that
/// create the persistent "KorvelPlugin" object and then the ad-network manager once the first
/// scene has woken.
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
        runtime.Scenes.AddFirstSceneHook(() => InitializeOnLoad(runtime));
        runtime.Scenes.AddFirstSceneHook(() => KorvelAdModAd.InitializeOnLoad(runtime));
    }

    /// <summary>The start-up hook: the SDK object, and the debug console in debug mode.</summary>
    public static void InitializeOnLoad(Runtime runtime)
    {
        var plugin = runtime.Resources.Load<Template>(PluginTemplateName)
            ?? throw new InvalidOperationException($"The template '{PluginTemplateName}' is missing.");
        runtime.Templates.Instantiate(plugin).KeepAcrossScenes();
        if (KorvelConfig.Instance.isDebugMode)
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
