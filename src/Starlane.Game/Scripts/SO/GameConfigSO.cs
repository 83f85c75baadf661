namespace Starlane.Game;

/// <summary>Run tuning: revive countdown, track height and points per unit of distance.</summary>
public sealed class GameConfigSO : IConfigRecord
{
    public int reviveCooldown = 5;

    public float mapYPosition = -12.5f;

    public float perUnitPoint = 5f;

    public float minRadius = 0.5f;

    public float maxRadius = 3f;

    /// <summary>The radii are not checked: nothing in the game reads them.</summary>
    public void Check(RecordCheck check)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.NotNegative(nameof(reviveCooldown), reviveCooldown);
        check.Finite(nameof(mapYPosition), mapYPosition);
        check.NotNegative(nameof(perUnitPoint), perUnitPoint);
    }
}
