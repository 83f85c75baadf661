using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>Registers the game's looks of the SDK's two ad popups, under the names the SDK loads them by.</summary>
public static class AdPopupTemplates
{
    public static void Install(Runtime runtime)
    {
        runtime.Resources.AddTemplate(AdsFirstRewardPopupTemplate.Create());
        runtime.Resources.AddTemplate(AdsRewardCountDownPopupTemplate.Create());
    }
}
