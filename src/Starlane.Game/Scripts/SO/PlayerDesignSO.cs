namespace Starlane.Game;

/// <summary>The tuning of every ship, indexed by ship index.</summary>
public sealed class PlayerDesignSO
{
    public List<ShipJson> playerData = [];
}
