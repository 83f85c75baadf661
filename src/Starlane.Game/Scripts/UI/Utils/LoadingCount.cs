using System.Collections;
using System.Globalization;
using Starlane.Engine.Routines;
using Starlane.Engine.Timing;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>The "LOADING n%" count of the loading panels: up to 100 % over a time, then a short hold.</summary>
public static class LoadingCount
{
    public const float HoldSeconds = 0.5f;

    /// <summary>
    /// Counts for <paramref name="duration"/> seconds of game time, one step a frame, then shows
    /// "LOADING 100%" and waits <see cref="HoldSeconds"/>. Each frame shows the share reached
    /// before the frame's time is added, so the first frame shows 0.
    /// </summary>
    public static IEnumerator Run(UiText? label, float duration, Clock clock)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            SetLabel(label, Percent(elapsed, duration));
            elapsed += clock.DeltaTime;
            yield return null;
        }
        SetLabel(label, 100);
        yield return Wait.Seconds(HoldSeconds);
    }

    /// <summary>The share of the time passed, in whole percent with halves to the even neighbour.</summary>
    public static int Percent(float elapsed, float duration) =>
        (int)MathF.Round(Math.Clamp(elapsed / duration, 0f, 1f) * 100f, MidpointRounding.ToEven);

    private static void SetLabel(UiText? label, int percent)
    {
        if (label is not null)
        {
            label.Text = "LOADING " + percent.ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
