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
    /// <summary>Installs the game's resources and the SDK, and loads the game scene.</summary>
    public static Scene Install(Runtime runtime)
    {
        InstallResources(runtime);
        // The SDK registers its start-up hooks itself, in the order they must run.
        KorvelStartup.Register(runtime);
        return GameScene.Load(runtime);
    }

    /// <summary>The sprites, panel and popup templates alone, for hosts that build a scene of their own.</summary>
    public static void InstallResources(Runtime runtime)
    {
        ProjectSprites.Install(runtime);
        PanelTemplates.Install(runtime);
        AdPopupTemplates.Install(runtime);
    }
}
