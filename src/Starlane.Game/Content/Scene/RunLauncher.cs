using System.Collections;
using Starlane.Engine.Core;
using Starlane.Engine.Routines;

namespace Starlane.Game;

/// <summary>
/// Starts a run at launch through the scene-switch panel, as the main menu's play control will,
/// once the start-up loading panel has ended: the ads manager ends it after the login.
/// </summary>
public sealed class RunLauncher : Behaviour
{
    public const string SwitchPanel = "UISwitchGame";

    protected override void OnStart()
    {
        if (PanelManager.Instance is null)
        {
            Log.Error("No panel manager in the scene; the run cannot start.");
            return;
        }
        StartRoutine(StartRunAfterLoading());
    }

    private static IEnumerator StartRunAfterLoading()
    {
        yield return Wait.Until(() => PanelManager.Instance is not { IsShowUILoading: true });
        PanelManager.Instance?.ShowPanel(SwitchPanel);
    }
}
