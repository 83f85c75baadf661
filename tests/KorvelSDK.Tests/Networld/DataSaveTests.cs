using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Korvel.Modules;
using Korvel.Networld;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Xunit;

namespace KorvelSDK.Tests.Networld;

public sealed class DataSaveTests : IDisposable
{
    private readonly SdkHost _sdk = new();

    public void Dispose() => _sdk.Dispose();

    private string Stored => _sdk.Runtime.Settings.GetString(DataSave.StoreKey);

    [Fact]
    public void The_entry_is_base64_of_the_iv_and_the_aes_cbc_ciphertext_of_compact_json()
    {
        DataSave.SetInt("Coin", -12);
        DataSave.SetString("GameData", "Đã xong");
        DataSave.SetString("Nothing", null);

        var bytes = Convert.FromBase64String(Stored);
        Assert.Equal(0, (bytes.Length - 16) % 16);
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(KorvelSettings.Current.StoreKey);
        var plain = aes.DecryptCbc(bytes.AsSpan(16), bytes.AsSpan(0, 16), PaddingMode.PKCS7);
        Assert.Equal("{\"Coin\":\"-12\",\"GameData\":\"\\u0110\\u00E3 xong\",\"Nothing\":null}", Encoding.UTF8.GetString(plain));
        Assert.Equal("-12", DataSave.GetString("Coin", ""));
        Assert.Equal(-12, DataSave.GetInt("Coin", 0));
    }

    [Fact]
    public void Every_save_takes_a_fresh_iv_and_a_new_process_reads_the_same_pairs()
    {
        DataSave.SetInt("Coin", 5);
        var first = Stored;
        DataSave.SetInt("Coin", 5);

        Assert.NotEqual(first, Stored);
        Assert.Equal(DataSave.Decrypt(first, KorvelSettings.Current.StoreKey), DataSave.Decrypt(Stored, KorvelSettings.Current.StoreKey));
        var folder = _sdk.Runtime.Environment.PersistentDataPath;
        _sdk.Host.Step();
        // The frame hands the file to the background writer; this waits for the disk.
        _sdk.Runtime.Settings.Save();
        using var next = new SdkHost(persistentDataPath: folder);
        Assert.Equal(5, DataSave.GetInt("Coin", 0));
    }

    [Fact]
    public void A_fresh_device_has_no_store_until_the_first_set()
    {
        Assert.False(DataSave.IsFileExists);
        Assert.Equal(0, DataSave.GetInt("Coin", 0));
        Assert.False(_sdk.Runtime.Settings.HasKey(DataSave.StoreKey));
    }

    [Theory]
    [InlineData("not base64 at all")]
    [InlineData("AAECAwQFBgcICQ==")]
    [InlineData("AAECAwQFBgcICQoLDA0ODxAREhMUFRYXGBkaGxwdHh8=")]
    public void An_unreadable_entry_loads_empty_and_is_kept_under_the_backup_key(string entry)
    {
        _sdk.Runtime.Settings.SetString(DataSave.StoreKey, entry);

        Assert.Equal(0, DataSave.GetInt("Coin", 0));
        Assert.Single(_sdk.Log.Messages(LogLevel.Error));
        DataSave.SetInt("Coin", 3);

        Assert.Equal(entry, _sdk.Runtime.Settings.GetString(DataSave.BackupKey));
        Assert.Equal("{\"Coin\":\"3\"}", DataSave.Decrypt(Stored, KorvelSettings.Current.StoreKey));
    }

    [Fact]
    public void A_value_that_is_not_a_number_reads_as_the_default()
    {
        DataSave.SetString("Coin", "twelve");

        Assert.Equal(7, DataSave.GetInt("Coin", 7));
    }

    [Fact]
    public void Delete_all_removes_the_entry_and_the_next_set_writes_it_again()
    {
        DataSave.SetInt("Coin", 1);
        DataSave.DeleteAll();

        Assert.False(DataSave.IsFileExists);
        Assert.Equal(-1, DataSave.GetInt("Coin", -1));
        Assert.False(_sdk.Runtime.Settings.HasKey(DataSave.StoreKey));
        DataSave.SetInt("Exp", 2);
        Assert.Equal("{\"Exp\":\"2\"}", DataSave.Decrypt(Stored, KorvelSettings.Current.StoreKey));
    }

    [Fact]
    public void The_store_key_is_never_written_to_the_log()
    {
        _sdk.Runtime.Settings.SetString(DataSave.StoreKey, "broken");
        DataSave.SetInt("Coin", 1);

        Assert.DoesNotContain(KorvelSettings.Current.StoreKey, _sdk.AllLogText, StringComparison.Ordinal);
        Assert.IsType<JsonObject>(JsonNode.Parse(DataSave.Decrypt(Stored, KorvelSettings.Current.StoreKey)));
    }
}
