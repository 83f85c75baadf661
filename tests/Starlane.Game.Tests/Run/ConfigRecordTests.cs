using System.Numerics;
using Starlane.Engine.Mathematics;

namespace Starlane.Game.Tests.Run;

public sealed class ConfigRecordTests
{
    [Fact]
    public void Records_made_without_editing_have_their_defaults()
    {
        var game = new GameConfigSO();
        Assert.Equal((5, -12.5f, 5f, 0.5f, 3f), (game.reviveCooldown, game.mapYPosition, game.perUnitPoint, game.minRadius, game.maxRadius));
        var player = new PlayerConfigSO();
        Assert.Equal((0.4f, 0.1f, false, 0f, 0f), (player.minPickupRange, player.offsetPickupRange, player.isTestMap, player.minMoveSpeed, player.maxMoveSpeed));
        var ship = new ShipJson();
        Assert.Equal((10f, 5f, 2000f, 0f, 0), (ship.aSpeedUnit, ship.speedOffset, ship.speedDistanceOffset, ship.speedBase, ship.translateSpeed));
        Assert.Null(ship.design);
        Assert.Empty(new PlayerDesignSO().playerData);
        Assert.Equal((0, ResourceType.COIN), (new ShipDesign().boostTime.defaultValue, new ShipDesign().priceType));
        Assert.Equal((0, 1, 2, 3), ((int)PlayerState.NONE, (int)PlayerState.ALIVE, (int)PlayerState.COLLIDED, (int)PlayerState.INTRO));
    }

    [Fact]
    public void Json_gives_vectors_as_arrays_rotations_as_euler_degrees_and_leaves_missing_keys_at_their_defaults()
    {
        var config = ConfigRecordFile.Parse<PlayerConfigSO>("""
            { "initialPosition": [1, 2, 3], "cameraDefaultRotation": [15, 0, 0], "maxMoveSpeed": 4.5, "isTestMap": true }
            """);
        Assert.Equal(new Vector3(1f, 2f, 3f), config.initialPosition);
        Assert.Equal(EulerAngles.ToQuaternion(15f, 0f, 0f), config.cameraDefaultRotation);
        Assert.Equal((4.5f, true, 0.4f), (config.maxMoveSpeed, config.isTestMap, config.minPickupRange));
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => ConfigRecordFile.Parse<PlayerConfigSO>("""{ "initialPosition": [1, 2] }"""));
    }

    [Theory]
    [InlineData("""{ "mapYPosition": [1, 2] }""")]
    [InlineData("""{ "perUnitPoint": "many" }""")]
    [InlineData("not json")]
    public void A_malformed_record_is_an_error_that_names_the_file(string json)
    {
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
        Assert.Contains("not found", Assert.Throws<InvalidDataException>(() => ConfigRecordFile.Read<GameConfigSO>(file)).Message, StringComparison.Ordinal);
    }
}
