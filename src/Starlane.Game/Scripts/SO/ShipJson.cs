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
}
