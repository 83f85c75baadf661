using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>
/// Starts a run at launch through the scene-switch panel, as the main menu's play control will.
/// There is no login to wait for yet, so the start-up loading panel is ended at once.
/// </summary>
public sealed class RunLauncher : Behaviour
{
    public const string SwitchPanel = "UISwitchGame";

    protected override void OnStart()
    {
        var panels = PanelManager.Instance;
        if (panels is null)
        {
            Log.Error("No panel manager in the scene; the run cannot start.");
            return;
        }
        if (panels.IsShowUILoading)
        {
            panels.HideUILoading(() => panels.ShowPanel(SwitchPanel));
        }
        else
        {
            panels.ShowPanel(SwitchPanel);
        }
    }
}
