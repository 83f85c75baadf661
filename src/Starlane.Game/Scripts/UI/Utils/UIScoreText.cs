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
        if (scoreText is null)
        {
            return;
        }
        // Formatted on the stack: the count-up rewrites the label every frame.
        Span<char> digits = stackalloc char[32];
        if (currentScore.TryFormat(digits, out var written, "G7", CultureInfo.CurrentCulture))
        {
            scoreText.SetText(digits[..written]);
        }
        else
        {
            // A culture with unusually long symbols.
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
