using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Xunit;

namespace KorvelSDK.Tests.Networld;

public sealed class SecretRedactionTests : IDisposable
{
    private const string Token = "eyJhbGciOiJIUzI1NiJ9.eyJleHAiOjk5OTk5OTk5OTl9.c2lnbmF0dXJl";
    private readonly SdkHost _sdk = new();

    public SecretRedactionTests() => KorvelHttpSupport.Token = Token;

    public void Dispose() => _sdk.Dispose();

    [Theory]
    [InlineData("{\"data\":{\"accessToken\":\"abc\",\"coin\":1}}", "{\"data\":{\"accessToken\":\"<redacted>\",\"coin\":1}}")]
    [InlineData("[{\"AccessToken\":\"abc\"}]", "[{\"AccessToken\":\"<redacted>\"}]")]
    [InlineData("{\"data\":{\"accessToken\": \"abc\", \"coin\":", "{\"data\":{\"accessToken\":\"<redacted>\", \"coin\":")]
    [InlineData("{\"data\":{\"accessToken\":\"ab", "{\"data\":{\"accessToken\":\"<redacted>\"")]
    [InlineData("{\"data\":{\"accessToken\":\"token-123456\",\"session\":{\"bearer\":\"token-123456\"}}}",
        "{\"data\":{\"accessToken\":\"<redacted>\",\"session\":{\"bearer\":\"<redacted>\"}}}")]
    [InlineData("{\"accessToken\":\"token-123456\", \"echo\":\"Bearer token-123456", "{\"accessToken\":\"<redacted>\", \"echo\":\"Bearer <redacted>")]
    [InlineData("{\"accessToken\":\"e\",\"note\":\"kept\"}", "{\"accessToken\":\"<redacted>\",\"note\":\"kept\"}")]
    [InlineData("{\"coin\":1}", "{\"coin\":1}")]
    [InlineData("not json at all", "not json at all")]
    public void Access_tokens_are_masked_at_their_key_and_wherever_else_their_value_appears(string body, string logged)
    {
        Assert.Equal(logged, SecretRedaction.Redact(body));
    }

    [Fact]
    public void The_live_token_and_the_store_key_are_masked_wherever_they_appear()
    {
        var storeKey = KorvelSettings.Current.StoreKey;

        var logged = SecretRedaction.Redact($"echo: Bearer {Token} key {storeKey}");

        Assert.Equal("echo: Bearer <redacted> key <redacted>", logged);
    }
}
