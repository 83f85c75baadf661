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
    [InlineData("{\"coin\":1}", "{\"coin\":1}")]
    [InlineData("not json at all", "not json at all")]
    public void Access_tokens_are_masked_in_json_and_in_text_that_only_looks_like_it(string body, string logged)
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
