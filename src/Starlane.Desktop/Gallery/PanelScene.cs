using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Game;

namespace Starlane.Desktop.Gallery;

/// <summary>
/// One of the game's panels on its own, over a plain backdrop, with the panel manager and the
/// ads manager of the game scene, so it behaves as in the game after the login.
/// </summary>
public static class PanelScene
{
    public const string Name = "Panel";

    /// <summary>The panels that can be shown on their own.</summary>
    public static IReadOnlyList<string> PanelIds { get; } = ["UIShop", "UINotEnoughResource", "UIDisconnect", "UIAirdropPopup"];

    public static void Install(Runtime runtime, string panelId)
    {
        GameInstaller.InstallResources(runtime);
        KorvelStartup.Register(runtime);
        runtime.Scenes.Load(Name, _ =>
        {
            new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent(new Camera { ClearColor = Palette.Sky });
            GameScene.BuildInterface(runtime);
            new SceneObject("AdsManager").AddComponent(new AdsManager());
            new SceneObject("PanelShow").AddComponent(new PanelShow { panelId = panelId });
        });
    }
}
