/*
 * Pins the JSON form in which GameData exchanges a player's record with the server. Writing is
 * compared as exact text, so member order and number format are part of the contract. Reading goes
 * through TryParse, which is lenient about order, extra members and the coin's form, but answers
 * false with a non-empty error and null data for input it can't use.
 */
namespace Starlane.Game.Tests;

public class GameDataTests
{
    [Fact]
    public void Fresh_record_sends_zero_coins_not_minus_one()
    {
        var json = GameData.FromPlayerData(new PlayerData()).ToJson();

        Assert.Equal("""{"Unlocked_Indexs":"0","Upgraded_Indexs":"","Coin":0.0}""", json);
    }

    [Fact]
    public void Object_keeps_its_member_order_and_round_trips()
    {
        var data = GameData.FromPlayerData(new PlayerData { UnlockedIndexs = "1,1,0,0,0,0", UpgradeIndexs = "1,0,0,0", Coin = 12.5f });

        var json = data.ToJson();

        Assert.Equal("""{"Unlocked_Indexs":"1,1,0,0,0,0","Upgraded_Indexs":"1,0,0,0","Coin":12.5}""", json);
        Assert.True(GameData.TryParse(json, out var parsed, out var error), error);
        // Compares by value: the parsed object is a different instance from the one written.
        Assert.Equal(data, parsed);
    }

    /// <summary>
    /// A missing coin reads as 0, a number in quotes is accepted, a negative amount is kept, and
    /// unknown members are skipped. Null index lists stay null and don't become empty text.
    /// </summary>
    [Theory]
    [InlineData("""{"Unlocked_Indexs":"0","Upgraded_Indexs":"","Coin":250}""", "0", "", 250f)]
    [InlineData("""{"Unlocked_Indexs":"1,0,1,0,0,0","Upgraded_Indexs":"1,0,0,0","Coin":1.5}""", "1,0,1,0,0,0", "1,0,0,0", 1.5f)]
    [InlineData("""{"Unlocked_Indexs":"0","Upgraded_Indexs":""}""", "0", "", 0f)]
    [InlineData("""{"Coin":"75.25","Upgraded_Indexs":"","Unlocked_Indexs":"0"}""", "0", "", 75.25f)]
    [InlineData("""{"Unlocked_Indexs":"0","Upgraded_Indexs":"","Coin":-3,"Extra":[1,2]}""", "0", "", -3f)]
    [InlineData("""{"Unlocked_Indexs":null,"Upgraded_Indexs":null,"Coin":0}""", null, null, 0f)]
    public void Server_object_is_read(string json, string? unlocked, string? upgraded, float coin)
    {
        Assert.True(GameData.TryParse(json, out var data, out var error), error);
        Assert.Equal(new GameData(unlocked, upgraded, coin), data);
    }

    /// <summary>
    /// Both index members must be present and hold text or null. A coin that is present must be a
    /// finite number that fits a float: 1e300 is far above the float limit of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("not json")]
    [InlineData("""{"Unlocked_Indexs":"0","Upgraded_Indexs":"" """)]
    [InlineData("[]")]
    [InlineData("\"text\"")]
    [InlineData("""{"Upgraded_Indexs":"","Coin":1}""")]
    [InlineData("""{"Unlocked_Indexs":"0","Coin":1}""")]
    [InlineData("""{"Unlocked_Indexs":5,"Upgraded_Indexs":"","Coin":1}""")]
    [InlineData("""{"Unlocked_Indexs":"0","Upgraded_Indexs":{},"Coin":1}""")]
    [InlineData("""{"Unlocked_Indexs":"0","Upgraded_Indexs":"","Coin":"lots"}""")]
    [InlineData("""{"Unlocked_Indexs":"0","Upgraded_Indexs":"","Coin":true}""")]
    [InlineData("""{"Unlocked_Indexs":"0","Upgraded_Indexs":"","Coin":1e300}""")]
    [InlineData("""{"Unlocked_Indexs":"0","Upgraded_Indexs":"","Coin":"NaN"}""")]
    public void Malformed_server_object_is_rejected(string? json)
    {
        Assert.False(GameData.TryParse(json, out var data, out var error));
        Assert.Null(data);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void Deeply_nested_server_object_is_rejected()
    {
        // The brackets balance and a shallow Extra is accepted elsewhere, so depth alone causes
        // the refusal, which must come as a false result and not as an exception.
        var json = """{"Unlocked_Indexs":"0","Upgraded_Indexs":"","Extra":""" + new string('[', 10_000) + new string(']', 10_000) + "}";

        Assert.False(GameData.TryParse(json, out _, out var error));
        Assert.NotEmpty(error);
    }
}
