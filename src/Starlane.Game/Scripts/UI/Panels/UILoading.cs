using System.Collections;
using Starlane.Engine.Routines;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// The start-up loading panel: counts to 100 % when the scene starts, then holds at
/// "LOADING 100%" until the panel manager ends it, or at the latest after
/// <see cref="longestShowSeconds"/>, so no start-up path can leave the game covered.
/// </summary>
public sealed class UILoading : BasePanel
{
    public UiText? text;

    public float loadingTime = 2.0f;

    /// <summary>Scaled seconds; longer than a login at its request time-out plus the start-up time-out after it.</summary>
    public float longestShowSeconds = 90f;

    protected override void OnStart()
    {
        StartRoutine(LoadingCount.Run(text, loadingTime, Time));
        StartRoutine(EndAtTheLatest());
    }

    private IEnumerator EndAtTheLatest()
    {
        yield return Wait.Seconds(longestShowSeconds);
        PanelManager.Instance?.HideUILoading(null);
    }
}
