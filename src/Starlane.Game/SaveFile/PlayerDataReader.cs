using System.Diagnostics.CodeAnalysis;
using System.Formats.Nrbf;

namespace Starlane.Game;

/// <summary>
/// Reads the save file's [MS-NRBF] stream back into a <see cref="PlayerData"/>. The file is
/// untrusted input: only the one class record with the seven expected members and member types
/// is accepted, and every other stream is a failure with a reason, never an exception.
/// </summary>
public static class PlayerDataReader
{
    /// <summary>A real save is a few hundred bytes; anything far larger is not ours.</summary>
    public const int MaxPayloadBytes = 64 * 1024;

    public static bool TryRead(byte[] payload, [NotNullWhen(true)] out PlayerData? data, out string error)
    {
        ArgumentNullException.ThrowIfNull(payload);
        data = null;
        if (payload.Length > MaxPayloadBytes)
        {
            error = $"Save data is {payload.Length} bytes, more than the {MaxPayloadBytes} allowed.";
            return false;
        }

        if (!NrbfDecoder.StartsWithPayloadHeader(payload))
        {
            error = "Save data does not start with a binary serialisation header.";
            return false;
        }

        try
        {
            return TryDecode(payload, out data, out error);
        }
        catch (Exception exception)
        {
            // The decoder reports malformed streams with several exception types; all mean the same here.
            data = null;
            error = $"Save data is not a valid object stream: {exception.Message}";
            return false;
        }
    }

    private static bool TryDecode(byte[] payload, [NotNullWhen(true)] out PlayerData? data, out string error)
    {
        data = null;
        using var stream = new MemoryStream(payload, writable: false);
        var decoded = NrbfDecoder.Decode(stream, options: null, leaveOpen: true);
        if (stream.Position != stream.Length)
        {
            error = "Save data has bytes after the end of the object stream.";
            return false;
        }

        if (decoded is not ClassRecord root)
        {
            error = $"Save data holds a {decoded.RecordType} record, not the '{PlayerDataLayout.ClassName}' class.";
            return false;
        }

        if (root.RecordType != SerializationRecordType.ClassWithMembersAndTypes
            || root.TypeName.FullName != PlayerDataLayout.ClassName)
        {
            error = $"Save data holds a '{Printable(root.TypeName.FullName)}' record, not '{PlayerDataLayout.ClassName}'.";
            return false;
        }

        if (!root.MemberNames.SequenceEqual(PlayerDataLayout.Members.Select(member => member.Name)))
        {
            error = $"Save data has the members [{Printable(string.Join(", ", root.MemberNames))}], not those of '{PlayerDataLayout.ClassName}'.";
            return false;
        }

        if (!NrbfClassScanner.TryReadFirstClassMemberTypes(payload, out var memberTypes)
            || !memberTypes.SequenceEqual(PlayerDataLayout.Members.Select(member => member.Type)))
        {
            error = $"Save data declares other member types than those of '{PlayerDataLayout.ClassName}'.";
            return false;
        }

        var coin = root.GetSingle(PlayerDataLayout.Coin);
        if (!float.IsFinite(coin))
        {
            error = $"Save data holds a coin value that is not a number: {coin}.";
            return false;
        }

        data = new PlayerData
        {
            UnlockedIndexs = root.GetString(PlayerDataLayout.UnlockedIndexs),
            UpgradeIndexs = root.GetString(PlayerDataLayout.UpgradeIndexs),
            SelectedIndex = root.GetInt32(PlayerDataLayout.SelectedIndex),
            UserName = root.GetString(PlayerDataLayout.UserName),
            BaseMapIndexs = root.GetString(PlayerDataLayout.BaseMapIndexs),
            EmissionIndexs = root.GetString(PlayerDataLayout.EmissionIndexs),
            Coin = coin,
        };
        error = string.Empty;
        return true;
    }

    /// <summary>Names come from the file: keep them short and free of control characters before they reach a log.</summary>
    private static string Printable(string text)
    {
        const int MaxLength = 200;
        var clean = new string(text.Take(MaxLength).Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return text.Length > MaxLength ? clean + "..." : clean;
    }
}
