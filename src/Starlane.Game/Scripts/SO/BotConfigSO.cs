/*
 * Carries bot speeds and two minimum and maximum pairs as plain fields, each 0 until assigned.
 */
namespace Starlane.Game;

/// <summary>Bot tuning.</summary>
public sealed class BotConfigSO
{
    public float moveSpeed;

    public float rotationSpeed;

    public float transDurationMin;

    public float transDurationMax;

    public float controlStationaryMin;

    public float controlStationaryMax;
}
