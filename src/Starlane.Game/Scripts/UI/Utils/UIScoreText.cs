using System.Collections;
using System.Globalization;
using Starlane.Engine.Core;
using Starlane.Engine.Routines;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>The number text of the in-game score, set at once or counted up over <see cref="duration"/>.</summary>
public sealed class UIScoreText : Behaviour
{
    public UiText? scoreText;

    public float currentScore;

    public float targetScore;

    public float duration = 2f;

    /// <summary>Shows <paramref name="newTargetScore"/> at once, with no count-up.</summary>
    public void IncreaseScoreToTarget(float newTargetScore)
    {
        currentScore = newTargetScore;
        targetScore = newTargetScore;
        UpdateScoreText();
    }

    /// <summary>Writes the current score in the general format: up to seven significant digits, whole values without a point.</summary>
    public void UpdateScoreText()
    {
        if (scoreText is not null)
        {
            scoreText.Text = currentScore.ToString("G7", CultureInfo.CurrentCulture);
        }
    }

    /// <summary>Counts from the current score up to the target, one rounded step a frame.</summary>
    internal Routine? CountUp() => StartRoutine(SmoothIncreaseScore());

    private IEnumerator SmoothIncreaseScore()
    {
        var start = currentScore;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var value = start + Math.Clamp(elapsed / duration, 0f, 1f) * (targetScore - start);
            currentScore = MathF.Round(value, MidpointRounding.ToEven);
            UpdateScoreText();
            elapsed += Time.DeltaTime;
            yield return null;
        }
        currentScore = targetScore;
        UpdateScoreText();
    }
}
