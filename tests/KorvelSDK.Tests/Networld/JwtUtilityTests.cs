using System.Globalization;
using System.Text;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Xunit;

namespace KorvelSDK.Tests.Networld;

public sealed class JwtUtilityTests : IDisposable
{
    private readonly SdkHost _sdk = new();

    public void Dispose() => _sdk.Dispose();

    private static string Token(string payload) =>
        "e30." + JwtUtility.Base64UrlEncode(Encoding.UTF8.GetBytes(payload)) + ".sig";

    [Fact]
    public void Expiry_is_compared_with_the_current_second()
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        Assert.True(JwtUtility.IsTokenExpired(Token($"{{\"exp\":{now - 1}}}")));
        Assert.False(JwtUtility.IsTokenExpired(Token($"{{\"exp\":{now + 60}}}")));
    }

    [Theory]
    [InlineData("{future}.5", false)]
    [InlineData("{future}.0", false)]
    [InlineData("{future}e0", false)]
    [InlineData("{past}.5", true)]
    [InlineData("1.0e400", true)]
    public void An_expiry_with_a_fraction_is_read_as_seconds(string exp, bool expired)
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var text = exp.Replace("{future}", (now + 60).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{past}", (now - 2).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

        Assert.Equal(expired, JwtUtility.IsTokenExpired(Token($"{{\"exp\":{text}}}")));
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("a.b")]
    [InlineData("a.!!!.c")]
    [InlineData("a.bm90IGpzb24.c")]
    [InlineData("a.e30.c")]
    [InlineData("a.eyJleHAiOiJzb29uIn0.c")]
    [InlineData("a.WzFd.c")]
    public void A_token_without_a_readable_expiry_counts_as_expired(string token) =>
        Assert.True(JwtUtility.IsTokenExpired(token));

    [Fact]
    public void A_token_of_other_than_three_parts_is_logged_as_invalid()
    {
        Assert.Null(JwtUtility.DecodeJwt("a.b"));
        Assert.True(_sdk.Log.Contains(LogLevel.Error, "Invalid JWT token"));
    }

    [Fact]
    public void An_encoded_token_decodes_to_its_payload()
    {
        var token = JwtUtility.EncodeJwt(new { sub = "u1", exp = 4102444800L }, "secret");

        Assert.Equal(3, token.Split('.').Length);
        Assert.Equal("eyJhbGciOiJIUzI1NiIsInR5cCI6IkpXVCJ9", token.Split('.')[0]);
        Assert.Equal("{\"sub\":\"u1\",\"exp\":4102444800}", JwtUtility.DecodeJwt(token));
        Assert.Equal(43, token.Split('.')[2].Length);
    }

    [Theory]
    [InlineData("ab", "YWI")]
    [InlineData("abcd", "YWJjZA")]
    [InlineData("abc", "YWJj")]
    [InlineData("\u00ff\u00fe", "w7_Dvg")]
    public void Base64url_drops_padding_and_uses_the_url_alphabet(string text, string encoded)
    {
        Assert.Equal(encoded, JwtUtility.Base64UrlEncode(Encoding.UTF8.GetBytes(text)));
        Assert.Equal(text, JwtUtility.Base64UrlDecode(encoded));
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept_across_runs()
    {
        var id = JwtUtility.GetDeviceId();
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
        Assert.Equal(id, JwtUtility.GetDeviceId());

        // No frame has ended: the id is on disk all the same.
        using var next = new SdkHost(persistentDataPath: _sdk.Runtime.Environment.PersistentDataPath);
        Assert.Equal(id, JwtUtility.GetDeviceId());
    }
}
