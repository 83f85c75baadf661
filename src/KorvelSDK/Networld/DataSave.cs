/*
 * Keeps string pairs in memory and mirrors them, encrypted, into a single host setting. The first
 * access in a host goes through Datas, which calls Load to decrypt the setting and caches the
 * dictionary in KorvelState; later reads use that cache. SetString changes the cache, then Save
 * serializes and encrypts it whole. Integers travel as invariant-culture text through the same
 * path.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Korvel.Modules;
using Starlane.Engine.Core;

namespace Korvel.Networld;

/// <summary>
/// The SDK's encrypted key-value store. All pairs live in one stored setting, "_____DataSave":
/// Base64 of a fresh 16-byte IV followed by AES-128-CBC-PKCS7 of the pairs as compact JSON.
/// Loaded once, rewritten whole on every change.
/// </summary>
public static class DataSave
{
    public const string StoreKey = "_____DataSave";

    /// <summary>Where an entry that could not be read is kept, so the next save cannot destroy it.</summary>
    public const string BackupKey = "_____DataSave.unreadable";

    private const int IvBytes = 16;

    public static bool IsFileExists => Datas.Count > 0;

    public static int GetInt(string key, int defaultValue)
    {
        if (!Datas.TryGetValue(key, out var text))
        {
            return defaultValue;
        }
        // Null or non-integer text falls back to the default, as does a value beyond int: "-5"
        // gives -5, while " 5" and "1.0" give defaultValue.
        return int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;
    }

    public static void SetInt(string key, int value) =>
        SetString(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static string? GetString(string key, string? defaultValue) => Datas.TryGetValue(key, out var text) ? text : defaultValue;

    public static void SetString(string key, string? value)
    {
        Datas[key] = value;
        Save();
    }

    public static void DeleteAll()
    {
        Runtime.Current.Settings.DeleteKey(StoreKey);
        // The cache must be emptied too, or the next SetString would write the old pairs back. The
        // backup entry stays.
        KorvelState.Current.StoreValues?.Clear();
    }

    private static Dictionary<string, string?> Datas => KorvelState.Current.StoreValues ??= Load();

    private static Dictionary<string, string?> Load()
    {
        var settings = Runtime.Current.Settings;
        if (!settings.HasKey(StoreKey))
        {
            return [];
        }
        var stored = settings.GetString(StoreKey);
        try
        {
            var plain = Decrypt(stored, KorvelSettings.Current.StoreKey);
            return JsonSerializer.Deserialize<Dictionary<string, string?>>(plain)
                ?? throw new JsonException("the store holds JSON null");
        }
        catch (Exception e) when (e is FormatException or CryptographicException or JsonException or ArgumentException)
        {
            // Keep the raw text before returning an empty table, since the next Save overwrites
            // StoreKey. A wrong key length and invalid UTF-8 also land here, both as
            // ArgumentException.
            settings.SetString(BackupKey, stored);
            Runtime.Current.Log.Error(e.Message);
            return [];
        }
    }

    private static void Save()
    {
        var plain = JsonSerializer.Serialize(Datas);
        Runtime.Current.Settings.SetString(StoreKey, Encrypt(plain, KorvelSettings.Current.StoreKey));
    }

    internal static string Encrypt(string plainText, string keyText)
    {
        using var aes = CreateCipher(keyText);
        Span<byte> iv = stackalloc byte[IvBytes];
        RandomNumberGenerator.Fill(iv);
        var plain = Encoding.UTF8.GetBytes(plainText);
        // PKCS7 adds 1 to 16 bytes, so the length is always a larger multiple of 16: "{}" (2
        // bytes) becomes 16, and 16 bytes become 32. With the IV in front, "{}" takes 32 bytes
        // before Base64.
        var cipherLength = aes.GetCiphertextLengthCbc(plain.Length);
        var bytes = new byte[IvBytes + cipherLength];
        iv.CopyTo(bytes);
        aes.EncryptCbc(plain, iv, bytes.AsSpan(IvBytes), PaddingMode.PKCS7);
        return Convert.ToBase64String(bytes);
    }

    internal static string Decrypt(string cipherText, string keyText)
    {
        var bytes = Convert.FromBase64String(cipherText);
        // Without this check, slicing off the IV would throw ArgumentOutOfRangeException with a
        // less telling message.
        if (bytes.Length < IvBytes)
        {
            throw new CryptographicException($"The stored data holds {bytes.Length} bytes, fewer than the {IvBytes} of its IV.");
        }
        using var aes = CreateCipher(keyText);
        var plain = aes.DecryptCbc(bytes.AsSpan(IvBytes), bytes.AsSpan(0, IvBytes), PaddingMode.PKCS7);
        // The strict decoder throws on invalid bytes instead of putting replacement characters
        // into the stored values.
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
    }

    /// <summary>
    /// The caller owns the returned cipher and must dispose it.
    /// </summary>
    private static Aes CreateCipher(string keyText)
    {
        var key = Encoding.UTF8.GetBytes(keyText);
        if (key.Length != KorvelSettings.StoreKeyBytes)
        {
            throw new ArgumentException($"The store key must be {KorvelSettings.StoreKeyBytes} bytes; it has {key.Length}.", nameof(keyText));
        }
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
