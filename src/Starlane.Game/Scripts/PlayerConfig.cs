namespace Starlane.Game;

/// <summary>The root of the player-configuration file: ship records and rank records.</summary>
public sealed class PlayerConfig
{
    public List<ShipJson> shipData = [];

    public List<RankJson> rankData = [];
}
