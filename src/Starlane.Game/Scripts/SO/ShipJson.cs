namespace Starlane.Game;

/// <summary>One ship's tuning; also the element of "shipData" in the player-configuration file.</summary>
public sealed class ShipJson
{
    public int id;

    public string name = "";

    /// <summary>Boost seconds at boost-time level 0.</summary>
    public float boostTime;

    /// <summary>Forward speed at speed level 0.</summary>
    public float speedBase;

    /// <summary>Speed added while boosting.</summary>
    public float speedBoost;

    /// <summary>Forward speed added per speed level.</summary>
    public float aSpeedUnit = 10f;

    public int rangePickup;

    public int coinGain;

    /// <summary>Sideways speed.</summary>
    public int translateSpeed;

    /// <summary>Half of the speed gained per distance step.</summary>
    public float speedOffset = 5f;

    /// <summary>Twice the length of one distance step.</summary>
    public float speedDistanceOffset = 2000f;

    public ShipDesign? design;

    /// <summary>Speeds and times the motion divides by or moves with; the per-distance step must be above 0.</summary>
    public void Check(RecordCheck check, string field)
    {
        ArgumentNullException.ThrowIfNull(check);
        check.Present($"{field}.{nameof(name)}", name);
        check.NotNegative($"{field}.{nameof(boostTime)}", boostTime);
        check.NotNegative($"{field}.{nameof(speedBase)}", speedBase);
        check.NotNegative($"{field}.{nameof(speedBoost)}", speedBoost);
        check.NotNegative($"{field}.{nameof(aSpeedUnit)}", aSpeedUnit);
        check.NotNegative($"{field}.{nameof(translateSpeed)}", translateSpeed);
        check.NotNegative($"{field}.{nameof(speedOffset)}", speedOffset);
        check.Positive($"{field}.{nameof(speedDistanceOffset)}", speedDistanceOffset);
        if (check.Present($"{field}.{nameof(design)}", design))
        {
            design!.Check(check, $"{field}.{nameof(design)}");
        }
    }
}
