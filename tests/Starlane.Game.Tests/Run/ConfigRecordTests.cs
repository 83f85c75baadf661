/*
 * Checks how configuration records are read from JSON and which values are refused.
 * ConfigRecordTests covers the defaults of records made in code and the reading of a single
 * record. RecordValidationTests alters files in a folder of records and loads the folder through
 * GameRecords.Load. Reading from a file reports trouble as an InvalidDataException naming that
 * file, while Parse, which is given text alone, lets the JsonException through.
 */
using System.Text.Json.Nodes;
using System.Numerics;
using Starlane.Engine.Mathematics;
using Starlane.Testing;

namespace Starlane.Game.Tests.Run;

public sealed class ConfigRecordTests
{
    [Fact]
    public void Records_made_without_editing_have_their_defaults()
    {
        // These defaults also stand in for keys that a JSON record leaves out, so changing one
        // changes what a shorter file means.
        var game = new GameConfigSO();
        Assert.Equal((5, -12.5f, 5f, 0.5f, 3f), (game.reviveCooldown, game.mapYPosition, game.perUnitPoint, game.minRadius, game.maxRadius));
        var player = new PlayerConfigSO();
        Assert.Equal((0.4f, 0.1f, false, 0f, 0f), (player.minPickupRange, player.offsetPickupRange, player.isTestMap, player.minMoveSpeed, player.maxMoveSpeed));
        var ship = new ShipJson();
        Assert.Equal((10f, 5f, 2000f, 0f, 0), (ship.aSpeedUnit, ship.speedOffset, ship.speedDistanceOffset, ship.speedBase, ship.translateSpeed));
        Assert.Null(ship.design);
        Assert.Empty(new PlayerDesignSO().playerData);
        Assert.Equal((0, ResourceType.COIN), (new ShipDesign().boostTime.defaultValue, new ShipDesign().priceType));
        // The numbers behind the states are pinned, so inserting a state between two others fails
        // here.
        Assert.Equal((0, 1, 2, 3), ((int)PlayerState.NONE, (int)PlayerState.ALIVE, (int)PlayerState.COLLIDED, (int)PlayerState.INTRO));
    }

    [Fact]
    public void Json_gives_vectors_as_arrays_rotations_as_euler_degrees_and_leaves_missing_keys_at_their_defaults()
    {
        var config = ConfigRecordFile.Parse<PlayerConfigSO>("""
            { "initialPosition": [1, 2, 3], "cameraDefaultRotation": [15, 0, 0], "maxMoveSpeed": 4.5, "isTestMap": true }
            """);
        Assert.Equal(new Vector3(1f, 2f, 3f), config.initialPosition);
        // The array holds degrees about X, Y and Z, which the reader turns into a quaternion; 15
        // is a tilt about X.
        Assert.Equal(EulerAngles.ToQuaternion(15f, 0f, 0f), config.cameraDefaultRotation);
        // minPickupRange is absent from the JSON, so its 0.4 comes from the record's own default.
        Assert.Equal((4.5f, true, 0.4f), (config.maxMoveSpeed, config.isTestMap, config.minPickupRange));
        // A vector with two numbers is refused and not filled up with a zero. ThrowsAny also
        // accepts exceptions derived from JsonException.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => ConfigRecordFile.Parse<PlayerConfigSO>("""{ "initialPosition": [1, 2] }"""));
    }

    [Theory]
    [InlineData("""{ "mapYPosition": [1, 2] }""")]
    [InlineData("""{ "perUnitPoint": "many" }""")]
    [InlineData("not json")]
    public void A_malformed_record_is_an_error_that_names_the_file(string json)
    {
        // A new GUID in the name keeps test cases and parallel runs from sharing a file.
        var file = Path.Combine(Path.GetTempPath(), "starlane-record-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, json);
        try
        {
            var error = Assert.Throws<InvalidDataException>(() => ConfigRecordFile.Read<GameConfigSO>(file));
            Assert.Contains(file, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            File.Delete(file);
        }
        // The file has been deleted by now, so the same call covers a missing file, which must
        // give the same exception type as a malformed one.
        Assert.Contains("not found", Assert.Throws<InvalidDataException>(() => ConfigRecordFile.Read<GameConfigSO>(file)).Message, StringComparison.Ordinal);
    }
}

/// <summary>
/// xUnit makes a new instance for each test case, so each has its own RecordFolder and an altered
/// or deleted record cannot affect the next case. The folder's unaltered records have to pass
/// validation, or the accepted values below would fail through no fault of their own.
/// </summary>
public sealed class RecordValidationTests : IDisposable
{
    private readonly RecordFolder _records = new();

    public void Dispose() => _records.Dispose();

    /// <summary>record, field path, JSON value, what the error must name.</summary>
    public static TheoryData<string, string, string?, string> BadValues() => new()
    {
        { "GameConfigSO", "perUnitPoint", "-1", "perUnitPoint is -1" },
        { "GameConfigSO", "mapYPosition", "\"NaN\"", "mapYPosition is NaN" },
        { "GameConfigSO", "reviveCooldown", "-3", "reviveCooldown is -3" },
        { "PlayerConfigSO", "minMoveSpeed", "4", "minMoveSpeed (4) is above maxMoveSpeed (3.6)" },
        { "PlayerConfigSO", "maxMoveSpeed", "1e39", "maxMoveSpeed is Infinity" },
        { "PlayerConfigSO", "initialPosition", "[0, 1e39, 0]", "initialPosition is (0, Infinity, 0)" },
        { "PlayerConfigSO", "cameraDefaultRotation", "[1e39, 0, 0]", "cameraDefaultRotation is not a rotation" },
        { "PlayerConfigSO", "minPickupRange", "-0.1", "minPickupRange is -0.1" },
        { "PlayerDesignSO", "playerData[2].speedDistanceOffset", "0", "playerData[2].speedDistanceOffset is 0; it must be a finite number above 0" },
        { "PlayerDesignSO", "playerData[0].speedBase", "-5", "playerData[0].speedBase is -5" },
        { "PlayerDesignSO", "playerData[1].boostTime", "\"Infinity\"", "playerData[1].boostTime is Infinity" },
        { "PlayerDesignSO", "playerData[5].translateSpeed", "-2", "playerData[5].translateSpeed is -2" },
        { "PlayerDesignSO", "playerData[4].speedBoost", "\"-Infinity\"", "playerData[4].speedBoost is -Infinity" },
        { "PlayerDesignSO", "playerData[3].design.speed.defaultValue", "8", "playerData[3].design.speed.defaultValue is 8; it must be from 0 to 7" },
        { "PlayerDesignSO", "playerData[3].design.coinGain.defaultValue", "-1", "playerData[3].design.coinGain.defaultValue is -1" },
        { "PlayerDesignSO", "playerData[0].design.priceType", "7", "playerData[0].design.priceType is 7, which is no ResourceType" },
        { "PlayerDesignSO", "playerData[4].design", null, "playerData[4].design is missing" },
        { "PlayerDesignSO", "playerData[2].design.rangePickup", null, "playerData[2].design.rangePickup is missing" },
        { "PlayerDesignSO", "playerData[1].name", null, "playerData[1].name is missing" },
        { "PlayerDesignSO", "playerData[5]", null, "playerData[5] is missing" },
        { "PlayerDesignSO", "playerData", null, "playerData is missing" },
        { "PlayerDesignSO", "playerData", "[]", "playerData has 0 ships; the game has 6" },
    };

    /// <summary>
    /// 1e39 is valid JSON but beyond the range of a float, about 3.4e38, so it is reported as
    /// Infinity. The quoted "NaN" and "Infinity" are read as float values too and then refused by
    /// validation. The row with minMoveSpeed 4 relies on the folder's maxMoveSpeed of 3.6.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_the_game_cannot_run_with_ends_the_load_with_an_error_naming_the_file_and_the_field(string record, string field, string? value, string expected)
    {
        // A null row value is handed on as null, because JsonNode.Parse throws on a null string;
        // these rows expect the "is missing" message.
        _records.Set(record, field, value is null ? null : JsonNode.Parse(value));

        var error = Assert.Throws<InvalidDataException>(() => GameRecords.Load(_records.Root));

        // The path and the field are checked separately, so the wording between them is free to
        // change.
        Assert.Contains(_records.PathOf(record), error.Message, StringComparison.Ordinal);
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    /// <summary>Unusual but playable values: standing ships, one steering lane, prices below 0, records left at their defaults.</summary>
    [Theory]
    [InlineData("PlayerDesignSO", "playerData[0].speedBase", "0")]
    [InlineData("PlayerDesignSO", "playerData[0].translateSpeed", "0")]
    [InlineData("PlayerDesignSO", "playerData[0].speedOffset", "0")]
    [InlineData("PlayerDesignSO", "playerData[0].boostTime", "0")]
    [InlineData("PlayerDesignSO", "playerData[1].design.speed.defaultValue", "7")]
    [InlineData("PlayerDesignSO", "playerData[1].design.speed.price", "-10")]
    [InlineData("PlayerDesignSO", "playerData[1].design.unLockPrice", "-10")]
    [InlineData("PlayerConfigSO", "minMoveSpeed", "3.6")]
    [InlineData("PlayerConfigSO", "jumpSpeed", "-1e39")]
    [InlineData("GameConfigSO", "mapYPosition", "-40")]
    [InlineData("GameConfigSO", "maxRadius", "-1")]
    [InlineData("GameConfigSO", "perUnitPoint", "0")]
    public void Sensible_values_are_accepted(string record, string field, string value)
    {
        // Several rows sit right on a limit: minMoveSpeed 3.6 equals maxMoveSpeed, which is
        // allowed because only a higher minimum is refused, and a default level of 7 is the top of
        // the range 0 to 7. The limits differ by field: -1 is refused for perUnitPoint but
        // accepted for maxRadius.
        _records.Set(record, field, JsonNode.Parse(value));

        // There is no assertion because Load reports a refused value by throwing, which fails the
        // test.
        GameRecords.Load(_records.Root);
    }

    public static TheoryData<string, string> HostileFiles()
    {
        // Crosses the three records with each kind that HostileFile offers, plus an oversized file
        // that this class writes itself.
        var data = new TheoryData<string, string>();
        foreach (var record in new[] { "GameConfigSO", "PlayerConfigSO", "PlayerDesignSO" })
        {
            foreach (var kind in HostileFile.Kinds)
            {
                data.Add(record, kind);
            }
            data.Add(record, "over the bound");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void A_record_that_is_not_a_regular_file_or_is_over_the_bound_ends_the_load_naming_the_file(string record, string kind)
    {
        var path = _records.PathOf(record);
        // The valid record is removed first, so that the path is free for whatever takes its
        // place.
        File.Delete(path);
        // The two braces and MaxFileBytes - 1 spaces add up to MaxFileBytes + 1 bytes, so the size
        // and not the syntax is what gets refused.
        if (kind == "over the bound")
        {
            // Valid JSON: spaces after the object, one byte too many.
            File.WriteAllText(path, "{}" + new string(' ', ConfigRecordFile.MaxFileBytes - 1));
        }
        else
        {
            HostileFile.Make(kind, path);
        }

        var error = Assert.Throws<InvalidDataException>(() => GameRecords.Load(_records.Root));

        // The whole message is compared, so a change to its wording has to be made here too. The
        // kinds made by HostileFile share one reason.
        var problem = kind == "over the bound" ? $"larger than the {ConfigRecordFile.MaxFileBytes} bytes allowed" : "not a regular file";
        Assert.Equal($"Configuration record '{path}' could not be read: {problem}.", error.Message);
    }

    [Fact]
    public void Every_problem_of_a_record_is_named_in_one_error()
    {
        // The two bad values are in the first and the last ship, so validation has to go on past
        // the first problem and through the whole list.
        _records.Set("PlayerDesignSO", "playerData[0].speedDistanceOffset", JsonValue.Create(0));
        _records.Set("PlayerDesignSO", "playerData[5].aSpeedUnit", JsonValue.Create(-1));

        var error = Assert.Throws<InvalidDataException>(() => GameRecords.Load(_records.Root));

        Assert.Contains("playerData[0].speedDistanceOffset is 0", error.Message, StringComparison.Ordinal);
        Assert.Contains("playerData[5].aSpeedUnit is -1", error.Message, StringComparison.Ordinal);
    }
}
