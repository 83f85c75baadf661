/*
 * Checks, through the scene that GameSceneFixture installs, that the Korvel plugin is running on
 * its offline emulation and that the game scene, panels and sprites are in place.
 */
using Korvel.Modules;
using Korvel.Networld;

namespace Starlane.Game.Tests.Scene;

public sealed class GameInstallerTests
{
    [Fact]
    public void Installing_the_game_starts_the_sdk_on_the_offline_emulation_before_the_scene_starts()
    {
        using var scene = new GameSceneFixture();

        Assert.Equal(GameScene.Name, scene.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(KorvelHttpSupport.Instance);
        var plugin = KorvelCore.Instance!.Owner;
        Assert.Equal(KorvelStartup.PluginTemplateName, plugin.Name);
        // The plugin must belong to the persistent scene rather than the active game scene checked
        // above.
        Assert.Same(scene.Runtime.Scenes.PersistentScene, plugin.Scene);
        Assert.True(KorvelConfig.Instance.isFakeServer);
        Assert.Contains(scene.Log.Lines, l => l.Message == "Korvel SDK 1.0.0 started on the offline emulation.");
        Assert.NotNull(PanelManager.Instance);
        Assert.NotNull(ProjectSprites.Get(scene.Runtime, SpriteNames.Pause));
    }
}
