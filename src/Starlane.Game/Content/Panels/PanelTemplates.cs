using Starlane.Engine.Core;
using Starlane.Engine.Resources;
using Starlane.Engine.UI.Sprites;

namespace Starlane.Game;

/// <summary>Registers the panel templates and the panel manager's template in a runtime's resources.</summary>
public static class PanelTemplates
{
    /// <summary>The resource folder of the panel templates; each template is named by its panel id.</summary>
    public const string Folder = "Panels/";

    public static void Install(Runtime runtime)
    {
        if (!runtime.Resources.Contains(ProjectSprites.AtlasPath))
        {
            ProjectSprites.Install(runtime);
        }
        runtime.Resources.AddTemplate(UISwitchGameTemplate.Create(), Folder);
        runtime.Resources.AddTemplate(UIIngameTemplate.Create(), Folder);
        runtime.Resources.AddTemplate(UIPauseResumeTemplate.Create(), Folder);
        runtime.Resources.AddTemplate(UIDisconnectTemplate.Create(), Folder);
        runtime.Resources.AddTemplate(UINotEnoughResourceTemplate.Create(), Folder);
        runtime.Resources.AddTemplate(UIAirdropPopupTemplate.Create(), Folder);
        runtime.Resources.AddTemplate(UIShopTemplate.Create(), Folder);
        // Between runs: the main menu, its settings, and the revive and result panels.
        runtime.Resources.AddTemplate(UIMainMenuTemplate.Create(), Folder);
        runtime.Resources.AddTemplate(UISettingTemplate.Create(), Folder);
        runtime.Resources.AddTemplate(UIReviveTemplate.Create(), Folder);
        runtime.Resources.AddTemplate(UIResultTemplate.Create(), Folder);
        // The garage and the profile.
        runtime.Resources.AddTemplate(UIShipTemplate.Create(), Folder);
        runtime.Resources.AddTemplate(UIAvatarTemplate.Create(), Folder);
        runtime.Resources.AddTemplate(UINameTemplate.Create(), Folder);
        runtime.Resources.AddTemplate(PanelManagerTemplate.Create());
    }
}
