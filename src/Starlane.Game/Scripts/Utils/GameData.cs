using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Starlane.Game;

/// <summary>
/// The backend's copy of the player's progress: a JSON object of the unlock text, the upgrade
/// text and the coins. Colours, the selected ship and the name stay local.
/// </summary>
public sealed record GameData(string? UnlockedIndexs, string? UpgradedIndexs, float Coin)
{
    public const string UnlockedIndexsKey = "Unlocked_Indexs";
    public const string UpgradedIndexsKey = "Upgraded_Indexs";
    public const string CoinKey = "Coin";

    /// <summary>Never-credited coins (-1) are sent as 0, so the backend never holds a negative amount.</summary>
    public static GameData FromPlayerData(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new GameData(data.UnlockedIndexs, data.UpgradeIndexs, Math.Max(data.Coin, 0f));
    }

    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString(UnlockedIndexsKey, UnlockedIndexs);
            writer.WriteString(UpgradedIndexsKey, UpgradedIndexs);
            writer.WritePropertyName(CoinKey);
            writer.WriteRawValue(FormatFloatingPoint(Coin));
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Reads a game data object from the backend. Both texts must be present (as strings or
    /// null); a missing coin counts as 0. Anything else, including text that is not JSON, is
    /// rejected with a reason.
    /// </summary>
    public static bool TryParse(string? json, [NotNullWhen(true)] out GameData? data, out string error)
    {
        data = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "The game data is empty.";
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            return TryRead(document.RootElement, out data, out error);
        }
        catch (JsonException exception)
        {
            error = $"The game data is not valid JSON: {exception.Message}";
            return false;
        }
    }

    private static bool TryRead(JsonElement root, [NotNullWhen(true)] out GameData? data, out string error)
    {
        data = null;
        if (root.ValueKind != JsonValueKind.Object)
        {
            error = $"The game data is a JSON {root.ValueKind}, not an object.";
            return false;
        }

        if (!TryReadText(root, UnlockedIndexsKey, out var unlocked, out error)
            || !TryReadText(root, UpgradedIndexsKey, out var upgraded, out error)
            || !TryReadCoin(root, out var coin, out error))
        {
            return false;
        }

        data = new GameData(unlocked, upgraded, coin);
        return true;
    }

    private static bool TryReadText(JsonElement root, string key, out string? text, out string error)
    {
        text = null;
        if (!root.TryGetProperty(key, out var value))
        {
            error = $"The game data has no \"{key}\".";
            return false;
        }

        if (value.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
        {
            error = $"The game data's \"{key}\" is a JSON {value.ValueKind}, not a string.";
            return false;
        }

        text = value.GetString();
        error = string.Empty;
        return true;
    }

    private static bool TryReadCoin(JsonElement root, out float coin, out string error)
    {
        coin = 0f;
        error = string.Empty;
        if (!root.TryGetProperty(CoinKey, out var value))
        {
            return true;
        }

        // The backend's free-form store may hand a number back as a string.
        var parsed = value.ValueKind switch
        {
            JsonValueKind.Number => value.TryGetSingle(out coin),
            JsonValueKind.String => float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out coin),
            _ => false,
        };
        if (!parsed || !float.IsFinite(coin))
        {
            coin = 0f;
            error = $"The game data's \"{CoinKey}\" is not a finite number: {value.GetRawText()}.";
            return false;
        }

        return true;
    }

    /// <summary>Always a floating-point literal ("0.0", "12.5"): the coins are a float on both sides.</summary>
    private static string FormatFloatingPoint(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.', StringComparison.Ordinal) || text.Contains('E', StringComparison.Ordinal) ? text : text + ".0";
    }
}
