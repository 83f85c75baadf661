namespace Starlane.Game;

/// <summary>Run tuning: revive countdown, track height and points per unit of distance.</summary>
public sealed class GameConfigSO
{
    public int reviveCooldown = 5;

    public float mapYPosition = -12.5f;

    public float perUnitPoint = 5f;

    public float minRadius = 0.5f;

    public float maxRadius = 3f;
}
