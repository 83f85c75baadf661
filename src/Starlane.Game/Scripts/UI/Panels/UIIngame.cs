using System.Globalization;
using Starlane.Engine.Tweens;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// The panel of a running run: the score, the boost control with its count, the two boost
/// overlays, the boost gauge, the screen flash and the pause control. It is shown at each run
/// start and stays up until the scene ends.
/// </summary>
public sealed class UIIngame : BasePanel
{
    /// <summary>The gauge runs for a fixed time, whatever the ship's boost lasts.</summary>
    public const float BoostGaugeSeconds = 4f;

    public const float BoostFadeSeconds = 0.2f;

    public UIScoreText? scoreText;

    public UiText? countBoostText;

    public ButtonPressed? boostButton;

    public BoostTimer? boostTimer;

    public UiGroupAlpha? startBoostCanvas;

    public UiGroupAlpha? endBoostCanvas;

    public FlashScreen? flashScreen;

    public GameManager? gameManager;

    private bool _boostHandlersRegistered;
    private GameManager? _pointSource;

    /// <summary>Flashes the screen; <paramref name="onComplete"/> runs when the flash has faded out.</summary>
    public void EnableFlash(Action? onComplete) => flashScreen?.TriggerFlash(onComplete);

    /// <summary>The pause control: opens the pause panel over the run; refused while the ship is crashed, flash included.</summary>
    public void OnPause()
    {
        if (GameManager.Instance is not { IsCrashed: true })
        {
            PanelManager.Instance?.ShowPanel("UIPauseResume");
        }
    }

    protected override void SetData()
    {
        TriggerNativeAds(true);
        boostButton?.RegisterOnPointerDown(OnBoost);
        gameManager = GameManager.Instance;
        if (!_boostHandlersRegistered && gameManager is not null)
        {
            // Registrations are never removed, so a panel shown for every run registers once.
            gameManager.RegisterBoostStart(BoostStart);
            gameManager.RegisterBoostEnd(BoostEnd);
            _boostHandlersRegistered = true;
        }
        UpdateCountBoost();
        // The points keep the last run's value until the first step after the intro; the display starts afresh.
        scoreText?.IncreaseScoreToTarget(0f);
        SubscribePoints(gameManager);
    }

    protected override void OnDisabled() => SubscribePoints(null);

    private void SubscribePoints(GameManager? source)
    {
        if (_pointSource is not null)
        {
            _pointSource.OnPointChange -= OnPointChange;
        }
        _pointSource = source;
        if (source is not null)
        {
            source.OnPointChange += OnPointChange;
        }
    }

    private void UpdateCountBoost()
    {
        if (countBoostText is not null && gameManager is not null)
        {
            countBoostText.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", gameManager.UsedBoost, gameManager.CollectedBoost);
        }
    }

    /// <summary>The boost control: the player decides whether the boost is taken; the count is refreshed either way.</summary>
    private void OnBoost()
    {
        gameManager?.BoostSpeed();
        UpdateCountBoost();
    }

    private void OnPointChange(float points) => scoreText?.IncreaseScoreToTarget(points);

    private void BoostStart()
    {
        FadeOverlay(startBoostCanvas, 1f);
        FadeOverlay(endBoostCanvas, 0f);
        boostTimer?.Show(BoostGaugeSeconds);
    }

    private void BoostEnd()
    {
        FadeOverlay(startBoostCanvas, 0f);
        FadeOverlay(endBoostCanvas, 1f);
    }

    private void FadeOverlay(UiGroupAlpha? overlay, float alpha)
    {
        if (overlay is null)
        {
            return;
        }
        var tweens = Runtime.Tweens;
        tweens.KillAll(overlay);
        // The overlays show the boost, so they hold with the run while it is paused.
        tweens.Fade(overlay, () => overlay.Alpha, a => overlay.Alpha = a, alpha, BoostFadeSeconds).SetClock(gameManager?.RunClock);
    }
}
