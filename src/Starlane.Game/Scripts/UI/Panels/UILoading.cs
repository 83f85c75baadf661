using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// The start-up loading panel: counts to 100 % when the scene starts, then holds at
/// "LOADING 100%" until the panel manager ends it.
/// </summary>
public sealed class UILoading : BasePanel
{
    public UiText? text;

    public float loadingTime = 2.0f;

    protected override void OnStart() => StartRoutine(LoadingCount.Run(text, loadingTime, Time));
}
