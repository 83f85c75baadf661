using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;

namespace Starlane.Game;

/// <summary>
/// Decides, field by field, what the local record keeps of the backend's copy: the server wins
/// for unlocked ships, local upgrades win once there are any, and local coins win once the
/// player has been credited.
/// </summary>
internal static class GameDataMerge
{
    private const float RelativeTolerance = 0.000001f;
    private const float AbsoluteTolerance = float.Epsilon * 8f;

    /// <summary>
    /// Reads a server object for merging. Its texts must be well-formed progress texts: a merge
    /// would otherwise replace good local progress with something the game cannot read.
    /// </summary>
    public static bool TryRead(JsonObject? serverObject, [NotNullWhen(true)] out GameData? server, out string error)
    {
        server = null;
        if (serverObject is null)
        {
            error = "there is no game data object.";
            return false;
        }

        if (!GameData.TryParse(serverObject.ToJsonString(), out var parsed, out error))
        {
            return false;
        }

        if (parsed.UnlockedIndexs is null || parsed.UpgradedIndexs is null)
        {
            error = "the unlock or upgrade text is null.";
            return false;
        }

        if (!ProgressTexts.TryParseUnlocked(parsed.UnlockedIndexs, out _, out error)
            || !ProgressTexts.TryParseUpgrades(parsed.UpgradedIndexs, UserLocalData.DefaultLevel, out _, out error))
        {
            return false;
        }

        server = parsed;
        return true;
    }

    /// <summary>Merges the server's copy into <paramref name="record"/>; true when it must be saved and pushed.</summary>
    public static bool Apply(PlayerData record, GameData server)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(server);
        var localCoin = record.Coin;
        var changed = false;
        if (!string.Equals(server.UnlockedIndexs, record.UnlockedIndexs, StringComparison.Ordinal))
        {
            record.UnlockedIndexs = server.UnlockedIndexs;
            changed = true;
        }

        if (string.IsNullOrEmpty(record.UpgradeIndexs))
        {
            record.UpgradeIndexs = server.UpgradedIndexs;
            changed = true;
        }

        if (server.Coin < 0f)
        {
            // The backend never holds negative coins; such a value must not wipe credited ones.
            record.Coin = Math.Max(localCoin, 0f);
            return true;
        }

        if (AreEqual(localCoin, server.Coin))
        {
            return changed;
        }

        if (localCoin < 0f)
        {
            record.Coin = server.Coin;
        }

        return true;
    }

    private static bool AreEqual(float a, float b) =>
        Math.Abs(b - a) < Math.Max(RelativeTolerance * Math.Max(Math.Abs(a), Math.Abs(b)), AbsoluteTolerance);
}
