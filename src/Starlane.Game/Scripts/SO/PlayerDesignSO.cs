namespace Starlane.Game;

/// <summary>The tuning of every ship, indexed by ship index.</summary>
public sealed class PlayerDesignSO : IConfigRecord
{
    public List<ShipJson> playerData = [];

    /// <summary>The game plays and shows ships 0 to 5, so each of them must be there, each with its design.</summary>
    public void Check(RecordCheck check)
    {
        ArgumentNullException.ThrowIfNull(check);
        if (!check.Present(nameof(playerData), playerData))
        {
            return;
        }
        if (playerData.Count < UserLocalData.NUMBER_OF_SHIP)
        {
            check.Fail(nameof(playerData), $"has {playerData.Count} ships; the game has {UserLocalData.NUMBER_OF_SHIP}.");
        }
        for (var i = 0; i < playerData.Count; i++)
        {
            var field = $"{nameof(playerData)}[{i}]";
            if (check.Present(field, playerData[i]))
            {
                playerData[i].Check(check, field);
            }
        }
    }
}
