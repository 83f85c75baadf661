using Korvel.Modules;
using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>
/// The one way the game goes into a runtime: its sprites and panel templates, the SDK's
/// start-up hooks, then the game scene. The executable, the benchmarks and the tests all
/// start here, so they run the same game.
/// </summary>
public static class GameInstaller
{
    /// <summary>
    /// The SDK's start-up registrations, in the order their hooks must run once the first scene
    /// has woken: the core comes first, as the ad network, analytics and offerwalls build on it.
    /// </summary>
    private static readonly Action<Runtime>[] s_sdkStartup =
    [
        KorvelStartup.Register,
    ];

    /// <summary>Installs the game's resources and the SDK, and loads the game scene.</summary>
    public static Scene Install(Runtime runtime)
    {
        InstallResources(runtime);
        foreach (var register in s_sdkStartup)
        {
            register(runtime);
        }
        return GameScene.Load(runtime);
    }

    /// <summary>The sprites and panel templates alone, for hosts that build a scene of their own.</summary>
    public static void InstallResources(Runtime runtime)
    {
        ProjectSprites.Install(runtime);
        PanelTemplates.Install(runtime);
    }
}
