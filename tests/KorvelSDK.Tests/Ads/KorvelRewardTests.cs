/*
 * Checks the reward record and the exchange that claims it. The constructor clears the shared
 * backend, builds an SDK host on it and logs in, so each test starts with a user session. A test
 * then builds a KorvelReward from JSON, runs ReceivedAsync through the host's Wait, and compares
 * three things: the returned record, the reward's own isReceived flag and, for a success, the
 * request that the backend saw.
 */
using System.Text.Json.Nodes;
using Korvel.Ads;
using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Xunit;

namespace KorvelSDK.Tests.Ads;

[Collection(BackendCollection.Name)]
public sealed class KorvelRewardTests : IDisposable
{
    private const string Received = "/api/v1/user/reward/received";
    private readonly LoopbackBackend _backend;
    private readonly SdkHost _sdk;

    public KorvelRewardTests(LoopbackBackend backend)
    {
        _backend = backend;
        // The backend is handed in by the test collection, so overrides and faults from an earlier
        // test have to be cleared before this host talks to it.
        _backend.Reset();
        _sdk = new SdkHost(backend);
        Assert.True(_sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
    }

    public void Dispose() => _sdk.Dispose();

    [Fact]
    public void A_record_reads_its_five_keys_and_prints_the_texts_it_has()
    {
        var reward = new KorvelReward(new JsonObject { ["id"] = "r9", ["amount"] = 3, ["isReceived"] = true, ["user"] = "u1", ["isSuccess"] = true });
        // With none of the five keys present, texts print as nothing, the amount as 0 and the flag
        // as False.
        var empty = new KorvelReward([]);

        Assert.Equal(("r9", 3, true, "u1", true), (reward.id, reward.amount, reward.isReceived, reward.user, reward.isSuccess));
        Assert.Equal("AdReward { id = r9, amount = 3, isReceived = True, user = u1 }", reward.ToString());
        Assert.Equal("AdReward { id = , amount = 0, isReceived = False, user =  }", empty.ToString());
        // The outer isSuccess is left unset and prints False, although the reward inside was built
        // with isSuccess true; the two flags are independent.
        Assert.Equal("AdResult { isSuccess = False, rewards = [AdReward { id = r9, amount = 3, isReceived = True, user = u1 }] }",
            new KorvelResutlAds { reward = reward }.ToString());
    }

    /// <summary>
    /// Each row holds the answer's data, then the expected coin and experience, where -1 means not
    /// given. In the third row both are sent, but coin 2 wins and exp 4 is left unread.
    /// </summary>
    [Theory]
    [InlineData("{\"coin\":1,\"money\":701}", 1, -1)]
    [InlineData("{\"exp\":4}", -1, 4)]
    [InlineData("{\"coin\":2,\"exp\":4}", 2, -1)]
    [InlineData(null, -1, -1)]
    public void A_receipt_marks_the_reward_received_and_reads_the_coin_or_else_the_experience(string? data, int coin, int exp)
    {
        _backend.DataOverride[Received] = data is null ? null : JsonNode.Parse(data);
        var reward = new KorvelReward(new JsonObject { ["id"] = "r1" });

        var result = _sdk.Wait(reward.ReceivedAsync());

        Assert.True(result.isSuccess);
        Assert.Equal((coin, exp), (result.coin, result.exp));
        Assert.True(reward.isReceived);
        var sent = Assert.Single(_backend.To(Received));
        // The body is indented JSON, so line endings are normalised to keep the comparison the
        // same on every platform.
        Assert.Equal(("POST", "{\n  \"rewardId\": \"r1\"\n}"), (sent.Method, sent.Body.ReplaceLineEndings("\n")));
    }

    [Theory]
    [InlineData(BackendFault.Drop)]
    [InlineData(BackendFault.ServerError)]
    public void A_failed_exchange_gives_a_failed_record_with_the_error_text_and_leaves_the_reward_unreceived(BackendFault fault)
    {
        _backend.Inject(Received, fault);
        var reward = new KorvelReward(new JsonObject { ["id"] = "r1" });

        var result = _sdk.Wait(reward.ReceivedAsync());

        Assert.False(result.isSuccess);
        Assert.NotEqual("", result.code);
        Assert.Equal(result.code, result.message);
        Assert.False(reward.isReceived);
    }

    [Fact]
    public void An_outcome_outside_the_three_known_codes_gives_a_failed_record_too()
    {
        // Destroying the HTTP object after the login makes the call fail inside the SDK, without a
        // backend fault; it must still end in a failed record instead of an exception.
        KorvelHttpSupport.Instance!.Owner.Destroy();
        var reward = new KorvelReward(new JsonObject { ["id"] = "r1" });

        var result = _sdk.Wait(reward.ReceivedAsync());

        Assert.False(result.isSuccess);
        Assert.Equal("The SDK's HTTP layer is not running", result.message);
        Assert.False(reward.isReceived);
    }
}
