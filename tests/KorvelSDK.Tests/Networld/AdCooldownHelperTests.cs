using System.Text.Json.Nodes;
using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Xunit;

namespace KorvelSDK.Tests.Networld;

public sealed class AdCooldownHelperTests : IDisposable
{
    private const string Key = AdRewardType.gameplayCD + "_" + SdkHost.PackageId;
    private readonly SdkHost _sdk = new();
    private readonly AdCooldownHelper _cooldowns = new();

    public void Dispose()
    {
        _cooldowns.Dispose();
        _sdk.Dispose();
    }

    private static JsonObject Json(string text) => (JsonObject)JsonNode.Parse(text)!;

    private void PassRealSecond()
    {
        _sdk.Host.AdvanceRealTime(1);
        _sdk.Host.Step();
    }

    [Fact]
    public void A_cooldown_counts_down_once_a_second_of_real_time_even_when_the_game_is_paused_and_then_stops()
    {
        _sdk.Runtime.Clock.TimeScale = 0f;
        _cooldowns.AssignData(Json($"{{\"{Key}\":3}}"));

        var seen = new List<int> { _cooldowns.GetCooldown(Key) };
        for (var i = 0; i < 4; i++)
        {
            PassRealSecond();
            seen.Add(_cooldowns.GetCooldown(Key));
        }

        Assert.Equal([3, 2, 1, 0, 0], seen);
        Assert.True(_cooldowns.updateTask!.IsCompleted);
    }

    [Fact]
    public void Frames_without_a_second_of_real_time_do_not_count()
    {
        _cooldowns.AssignData(Json($"{{\"{Key}\":3}}"));

        _sdk.Host.StepFrames(30);

        Assert.Equal(3, _cooldowns.GetCooldown(Key));
    }

    [Fact]
    public void A_key_never_merged_gives_minus_one_and_the_facade_gives_zero_without_a_user()
    {
        Assert.Equal(-1, _cooldowns.GetCooldown(Key));
        Assert.Equal(0, KorvelSupport.GetAdCountDownInfo(AdRewardType.gameplayCD));
    }

    [Fact]
    public void Values_of_zero_or_below_start_no_lasting_countdown()
    {
        _cooldowns.AssignData(Json("{\"a\":-5,\"b\":0}"));
        PassRealSecond();

        Assert.Equal(-5, _cooldowns.GetCooldown("a"));
        Assert.Equal(0, _cooldowns.GetCooldown("b"));
        Assert.True(_cooldowns.updateTask!.IsCompleted);
    }

    [Fact]
    public void A_merge_into_a_running_countdown_joins_it()
    {
        _cooldowns.AssignData(Json("{\"a\":5}"));
        var countdown = _cooldowns.updateTask;
        PassRealSecond();

        _cooldowns.AssignData(Json("{\"b\":10}"));
        PassRealSecond();

        Assert.Same(countdown, _cooldowns.updateTask);
        Assert.Equal(3, _cooldowns.GetCooldown("a"));
        Assert.Equal(9, _cooldowns.GetCooldown("b"));
    }

    [Fact]
    public void A_value_that_is_not_a_number_stops_the_merge_at_its_key_and_fails_to_the_caller()
    {
        _cooldowns.AssignData(Json("{\"c\":0}"));

        Assert.ThrowsAny<Exception>(() => _cooldowns.AssignData(Json("{\"a\":2,\"b\":\"x\",\"c\":4}")));

        Assert.Equal(2, _cooldowns.GetCooldown("a"));
        Assert.Equal(-1, _cooldowns.GetCooldown("b"));
        Assert.Equal(0, _cooldowns.GetCooldown("c"));
        PassRealSecond();
        Assert.Equal(2, _cooldowns.GetCooldown("a"));
    }
}
