using Korvel.Modules;
using Korvel.Networld;
using Starlane.Engine.Hosting;
using Xunit;

namespace KorvelSDK.Tests.Modules;

public sealed class KorvelSettingsTests
{
    [Fact]
    public void The_built_in_settings_run_offline_with_an_unexpired_emulation_token()
    {
        var settings = KorvelSettings.LoadBuiltIn();

        Assert.True(settings.FakeServer);
        Assert.Equal(16, System.Text.Encoding.UTF8.GetByteCount(settings.StoreKey));
        Assert.Equal([110, 110, 43], settings.FakeServerToken.Split('.').Select(p => p.Length));
        using var host = new HeadlessHost();
        Assert.False(JwtUtility.IsTokenExpired(settings.FakeServerToken));
    }

    [Theory]
    [InlineData("short-key")]
    [InlineData("seventeen-chars!!")]
    [InlineData("ĐĐĐĐĐĐĐĐĐĐĐĐĐĐĐĐ")]
    public void A_store_key_that_is_not_16_bytes_is_refused_without_echoing_it(string key)
    {
        var text = ReadBuiltInText().Replace(KorvelSettings.LoadBuiltIn().StoreKey, key, StringComparison.Ordinal);

        var error = Assert.Throws<InvalidOperationException>(() => KorvelSettings.Parse(text));

        Assert.Contains("\"storeKey\" must be exactly 16 bytes", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(key, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Registering_the_sdk_with_a_bad_store_key_fails_at_start()
    {
        using var host = new HeadlessHost();
        KorvelSettings.Current = KorvelSettings.LoadBuiltIn() with { StoreKey = "too short" };

        Assert.Throws<InvalidOperationException>(() => KorvelStartup.Register(host.Runtime));
    }

    [Fact]
    public void A_settings_file_missing_a_value_names_it()
    {
        var error = Assert.Throws<InvalidOperationException>(() => KorvelSettings.Parse("{\"backendBaseUrl\":\"https://a.b\"}"));

        Assert.Contains("\"probeUrl\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Settings_over_the_bound_are_a_configuration_error_naming_the_file_and_the_bound()
    {
        using var stream = new MemoryStream(new byte[KorvelSettings.MaxFileBytes + 1]);

        var error = Assert.Throws<InvalidDataException>(() => KorvelSettings.Read(stream, KorvelSettings.ResourceName));

        Assert.Equal($"Korvel settings '{KorvelSettings.ResourceName}' could not be read: larger than the {KorvelSettings.MaxFileBytes} bytes allowed.", error.Message);
    }

    private static string ReadBuiltInText()
    {
        using var stream = typeof(KorvelSettings).Assembly.GetManifestResourceStream(KorvelSettings.ResourceName)!;
        return new StreamReader(stream).ReadToEnd();
    }
}
