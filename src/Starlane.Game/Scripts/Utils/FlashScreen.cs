using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// A white full-screen flash: a linear rise over <see cref="flashDuration"/>, then a linear fall
/// over <see cref="fadeDuration"/>, in game time. A new trigger restarts a running flash and
/// replaces its callback.
/// </summary>
public sealed class FlashScreen : Behaviour
{
    public UiImage? flashImage;

    public float flashDuration = 0.3f;

    public float fadeDuration = 0.2f;

    private bool isFlashing;
    private float flashTimer;
    private Action? onComplete;

    public bool IsFlashing => isFlashing;

    /// <summary>Starts a flash; <paramref name="onComplete"/> runs on the frame it has faded out.</summary>
    public void TriggerFlash(Action? onComplete)
    {
        this.onComplete = onComplete;
        isFlashing = true;
        flashTimer = 0f;
    }

    protected override void OnStart() => SetAlpha(0f);

    protected override void OnFrame()
    {
        if (!isFlashing)
        {
            return;
        }
        flashTimer += Time.DeltaTime;
        float alpha;
        if (flashTimer < flashDuration)
        {
            alpha = Math.Clamp(flashTimer / flashDuration, 0f, 1f);
        }
        else if (flashTimer < flashDuration + fadeDuration)
        {
            alpha = 1f - Math.Clamp((flashTimer - flashDuration) / fadeDuration, 0f, 1f);
        }
        else
        {
            isFlashing = false;
            flashTimer = 0f;
            SetAlpha(0f);
            onComplete?.Invoke();
            return;
        }
        SetAlpha(alpha);
    }

    private void SetAlpha(float alpha)
    {
        if (flashImage is not null)
        {
            flashImage.Color = Color.White.WithAlpha(alpha);
        }
    }
}
