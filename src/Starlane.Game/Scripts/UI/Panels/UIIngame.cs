using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// The panel of a running run: the score, the boost count and overlays, the screen flash and
/// the pause control. It is shown at each run start and stays up until the scene ends.
/// </summary>
public sealed class UIIngame : BasePanel
{
    public UIScoreText? scoreText;

    public UiText? countBoostText;

    public UiGroupAlpha? startBoostCanvas;

    public UiGroupAlpha? endBoostCanvas;

    public FlashScreen? flashScreen;

    /// <summary>Flashes the screen; <paramref name="onComplete"/> runs when the flash has faded out.</summary>
    public void EnableFlash(Action? onComplete) => flashScreen?.TriggerFlash(onComplete);

    /// <summary>The pause control: opens the pause panel over the run.</summary>
    public void OnPause() => PanelManager.Instance?.ShowPanel("UIPauseResume");
}
