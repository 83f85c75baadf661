using System.Globalization;
using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>
/// The game's one entry point to the player's progress: unlocked ships, upgrade levels, colours,
/// the selected ship and the coins. Texts of the record are read into small caches, changed
/// there and written back through <see cref="SaveLoadManager.PlayerData"/>; unlocks, upgrades
/// and coins are also pushed to the backend. A text that does not follow its format is logged
/// and never read into a cache, so a bad record cannot crash the garage or the run.
/// </summary>
public static class UserLocalData
{
    public const int NUMBER_OF_SHIP = ProgressTexts.ShipCount;
    public const int BASEMAP_DEFAULT_INDEX = 0;
    public const int EMISSION_DEFAULT_INDEX = 0;

    /// <summary>
    /// The ship designs whose default levels count toward <see cref="ProgressTexts.MaxAbilityCount"/>;
    /// set when the game scene is built. Without them every default level counts as 0.
    /// </summary>
    public static PlayerDesignSO? Designs { get => GameState.Current.Designs; set => GameState.Current.Designs = value; }

    /// <summary>The selected ship; a stored index outside the ships reads as ship 0.</summary>
    public static int SelectedIndex
    {
        get
        {
            var index = SaveLoadManager.PlayerData.SelectedIndex;
            return IsShip(index) ? index : 0;
        }
        set
        {
            if (!IsShip(value))
            {
                Reject($"Ship {value} cannot be selected: there are ships 0 to {NUMBER_OF_SHIP - 1}.");
                return;
            }

            var record = SaveLoadManager.PlayerData;
            record.SelectedIndex = value;
            SaveLoadManager.PlayerData = record;
        }
    }

    /// <summary>One flag per ship, 1 when unlocked; ship 0 is always unlocked.</summary>
    public static IReadOnlyList<int> GetUnlockedIndexs()
    {
        var text = SaveLoadManager.PlayerData.UnlockedIndexs;
        if (!ProgressTexts.TryParseUnlocked(text, out var flags, out var error))
        {
            Reject("Unlocked ships not read: " + error);
            if (State.UnlockedIndexs.Count == 0)
            {
                State.UnlockedIndexs.AddRange(Enumerable.Range(0, NUMBER_OF_SHIP).Select(ship => ship == 0 ? 1 : 0));
            }

            return State.UnlockedIndexs;
        }

        State.UnlockedIndexs.Clear();
        State.UnlockedIndexs.AddRange(flags);
        return State.UnlockedIndexs;
    }

    public static void Unlock(int index)
    {
        if (!IsShip(index))
        {
            Reject($"Ship {index} cannot be unlocked: there are ships 0 to {NUMBER_OF_SHIP - 1}.");
            return;
        }

        // Read the record first: a merge may have replaced the unlocks since the cache was filled.
        GetUnlockedIndexs();
        if (State.UnlockedIndexs[index] == 1)
        {
            return;
        }

        State.UnlockedIndexs[index] = 1;
        var record = SaveLoadManager.PlayerData;
        record.UnlockedIndexs = ProgressTexts.FormatUnlocked(State.UnlockedIndexs);
        SaveLoadManager.PlayerData = record;
        Push();
    }

    /// <summary>Ship index to (ability index to upgrades bought), for the ships the record holds.</summary>
    public static IReadOnlyDictionary<int, IReadOnlyDictionary<int, int>> GetUpgradeAbilities()
    {
        RefreshUpgrades();
        return State.UpgradeAbilities.ToDictionary(ship => ship.Key, ship => (IReadOnlyDictionary<int, int>)ship.Value.AsReadOnly());
    }

    /// <summary>
    /// Buys one more level of an ability. False, changing nothing, when the ability's level in
    /// play (its default level plus the upgrades bought) is already the highest or the indices
    /// name no ship or ability.
    /// </summary>
    public static bool UpgradeAbility(int shipIndex, int abilityIndex)
    {
        if (!IsShip(shipIndex) || abilityIndex is < 0 or >= ProgressTexts.AbilityCount)
        {
            Reject($"Ability {abilityIndex} of ship {shipIndex} cannot be upgraded: there is no such ability.");
            return false;
        }

        // Read the record first, so upgrades missing from the cache are not written back as 0.
        RefreshUpgrades();
        if (!State.UpgradeAbilities.TryGetValue(shipIndex, out var abilities))
        {
            abilities = [];
            State.UpgradeAbilities[shipIndex] = abilities;
        }

        var level = abilities.GetValueOrDefault(abilityIndex);
        var inPlay = DefaultLevel(shipIndex, abilityIndex) + level;
        if (inPlay >= ProgressTexts.MaxAbilityCount)
        {
            Reject($"Ability {abilityIndex} of ship {shipIndex} is already at level {inPlay}, the highest.");
            return false;
        }

        abilities[abilityIndex] = level + 1;
        var record = SaveLoadManager.PlayerData;
        record.UpgradeIndexs = ProgressTexts.FormatUpgrades(State.UpgradeAbilities);
        SaveLoadManager.PlayerData = record;
        Push();
        return true;
    }

    /// <summary>The colour index of a ship, base colour or glow; read from the record once per run.</summary>
    public static int GetColor(int shipId, bool isBaseMapColor)
    {
        if (!IsShip(shipId))
        {
            Reject($"Ship {shipId} has no colour: there are ships 0 to {NUMBER_OF_SHIP - 1}.");
            return isBaseMapColor ? BASEMAP_DEFAULT_INDEX : EMISSION_DEFAULT_INDEX;
        }

        return Colors(isBaseMapColor)[shipId];
    }

    /// <summary>Stores a ship's colour locally; colours are not pushed to the backend.</summary>
    public static void SetColor(int shipId, int colorIndex, bool isBaseMapColor)
    {
        if (!IsShip(shipId) || colorIndex < 0)
        {
            Reject($"Colour {colorIndex} cannot be given to ship {shipId}.");
            return;
        }

        var colors = Colors(isBaseMapColor);
        if (colors[shipId] == colorIndex)
        {
            return;
        }

        colors[shipId] = colorIndex;
        var record = SaveLoadManager.PlayerData;
        var text = ProgressTexts.FormatColors(colors);
        if (isBaseMapColor)
        {
            record.BaseMapIndexs = text;
        }
        else
        {
            record.EmissionIndexs = text;
        }

        SaveLoadManager.PlayerData = record;
    }

    public static void AddCoin(float coinAmount)
    {
        if (!IsAmount(coinAmount))
        {
            Reject($"{Format(coinAmount)} coins cannot be added.");
            return;
        }

        var record = SaveLoadManager.PlayerData;
        record.Coin = Math.Max(record.Coin, 0f) + coinAmount;
        SaveLoadManager.PlayerData = record;
        Push();
    }

    /// <summary>
    /// Spends coins. When the coins are short the callback gets false and the short-of-currency
    /// popup opens. Otherwise the callback gets true only once the backend has taken the new
    /// balance; when it has not, the coins are given back before the callback gets false, so a
    /// spend without its purchase never costs the player.
    /// </summary>
    public static void SubCoin(float coinAmount, Action<bool>? callback)
    {
        if (!IsAmount(coinAmount))
        {
            Reject($"{Format(coinAmount)} coins cannot be spent.");
            callback?.Invoke(false);
            return;
        }

        var record = SaveLoadManager.PlayerData;
        if (coinAmount > record.Coin)
        {
            callback?.Invoke(false);
            PanelManager.Instance?.ShowPanel("UINotEnoughResource");
            return;
        }

        record.Coin = Math.Max(record.Coin, 0f) - coinAmount;
        SaveLoadManager.PlayerData = record;
        Runtime.Current.Tasks.Forget(ConfirmSpend(coinAmount, callback));
    }

    private static async Task ConfirmSpend(float coinAmount, Action<bool>? callback)
    {
        var answered = false;
        try
        {
            await AdsManager.StartSaveData(accepted =>
            {
                answered = true;
                if (!accepted)
                {
                    GiveBack(coinAmount);
                }

                callback?.Invoke(accepted);
            });
        }
        finally
        {
            // Offline, or with no user record yet, the push neither sends nor answers.
            if (!answered)
            {
                GiveBack(coinAmount);
                callback?.Invoke(false);
            }
        }
    }

    private static void GiveBack(float coinAmount)
    {
        var record = SaveLoadManager.PlayerData;
        record.Coin = Math.Max(record.Coin, 0f) + coinAmount;
        SaveLoadManager.PlayerData = record;
        Runtime.Current.Log.Warning($"{Format(coinAmount)} coins given back: the server did not confirm the spend.");
    }

    private static void RefreshUpgrades()
    {
        if (!ProgressTexts.TryParseUpgrades(SaveLoadManager.PlayerData.UpgradeIndexs, DefaultLevel, out var levels, out var error))
        {
            Reject("Upgrades not read: " + error);
            return;
        }

        foreach (var (ship, abilities) in levels)
        {
            State.UpgradeAbilities[ship] = abilities;
        }
    }

    /// <summary>Forgets what was read from the record, so the next read takes it anew.</summary>
    internal static void ClearCaches()
    {
        State.UnlockedIndexs.Clear();
        State.UpgradeAbilities.Clear();
        State.BaseMapColors.Clear();
        State.EmissionColors.Clear();
    }

    /// <summary>The level an ability of a ship starts at, from <see cref="Designs"/>.</summary>
    internal static int DefaultLevel(int shipIndex, int abilityIndex)
    {
        var ships = Designs?.playerData;
        return ships is not null && shipIndex < ships.Count && ships[shipIndex].design is { } design
            ? design.Ability(abilityIndex).defaultValue
            : 0;
    }

    private static List<int> Colors(bool isBaseMapColor)
    {
        var colors = isBaseMapColor ? State.BaseMapColors : State.EmissionColors;
        if (colors.Count > 0)
        {
            return colors;
        }

        var record = SaveLoadManager.PlayerData;
        var text = isBaseMapColor ? record.BaseMapIndexs : record.EmissionIndexs;
        if (ProgressTexts.TryParseColors(text, out var parsed, out var error))
        {
            colors.AddRange(parsed);
        }
        else
        {
            Reject("Colours not read: " + error);
            colors.AddRange(Enumerable.Repeat(isBaseMapColor ? BASEMAP_DEFAULT_INDEX : EMISSION_DEFAULT_INDEX, NUMBER_OF_SHIP));
        }

        return colors;
    }

    private static GameState State => GameState.Current;

    private static void Push() => Runtime.Current.Tasks.Forget(AdsManager.StartSaveData(callback: null));

    private static bool IsShip(int index) => index is >= 0 and < NUMBER_OF_SHIP;

    private static bool IsAmount(float amount) => float.IsFinite(amount) && amount >= 0f;

    private static string Format(float amount) => amount.ToString(CultureInfo.InvariantCulture);

    private static void Reject(string message) => Runtime.Current.Log.Error(message);
}
