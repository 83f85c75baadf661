using System.Collections;
using Starlane.Engine.Core;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// Fades the alpha of everything under a panel. A new fade does not stop one that still runs;
/// the fade that finishes first calls the callback given last.
/// </summary>
public sealed class FadeUI : Behaviour
{
    public UiGroupAlpha? canvasGroup;

    public bool hideOnEnable = true;

    public float _duration = 0.1f;

    private Action? _onFadeComplete;

    public float Alpha => canvasGroup?.Alpha ?? 0f;

    /// <summary>Sets the alpha to <paramref name="startAlpha"/> and fades it to <paramref name="targetAlpha"/>.</summary>
    public void DoFade(float startAlpha, float targetAlpha, Action? onComplete)
    {
        SetAlpha(startAlpha);
        _onFadeComplete = onComplete;
        // An inactive fader runs no routine: the alpha is set and nothing completes.
        if (IsActiveAndEnabled)
        {
            StartRoutine(FadeToAlpha(targetAlpha));
        }
    }

    protected override void OnEnabled()
    {
        if (hideOnEnable)
        {
            SetAlpha(0f);
        }
    }

    private IEnumerator FadeToAlpha(float targetAlpha)
    {
        var start = Alpha;
        var elapsed = 0f;
        while (elapsed < _duration)
        {
            elapsed += Time.DeltaTime;
            SetAlpha(start + Math.Clamp(elapsed / _duration, 0f, 1f) * (targetAlpha - start));
            yield return null;
        }
        SetAlpha(targetAlpha);
        _onFadeComplete?.Invoke();
    }

    private void SetAlpha(float alpha)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = alpha;
        }
    }
}
