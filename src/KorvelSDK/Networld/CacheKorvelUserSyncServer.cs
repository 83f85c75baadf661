namespace Korvel.Networld;

/// <summary>The values that the backend last accepted in a whole-record save.</summary>
public sealed class CacheKorvelUserSyncServer
{
    public int Coin;
    public int Exp;
    public int HighRecord;
    public int LevelMapCurrent;

    /// <summary>The game data in its Base64 transport form.</summary>
    public string GameData = "";

    public bool Matches(int coin, int exp, int highRecord, int levelMapCurrent, string gameData) =>
        Coin == coin && Exp == exp && HighRecord == highRecord && LevelMapCurrent == levelMapCurrent && GameData == gameData;

    public void Update(int coin, int exp, int highRecord, int levelMapCurrent, string gameData)
    {
        Coin = coin;
        Exp = exp;
        HighRecord = highRecord;
        LevelMapCurrent = levelMapCurrent;
        GameData = gameData;
    }
}
