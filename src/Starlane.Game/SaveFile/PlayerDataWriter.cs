/*
 * Serialises a PlayerData into the byte sequence that PlayerDataReader accepts. ToBytes collects
 * in memory what Write sends to a stream. Write emits the records strictly in order:
 * WriteClassHeader declares names and types from PlayerDataLayout.Members, then the values follow
 * without names, so their hand-written order has to match that table. WriteString handles each
 * text member.
 */
using System.Text;

namespace Starlane.Game;

/// <summary>
/// Writes one <see cref="PlayerData"/> as an [MS-NRBF] object stream: header, library record,
/// one class-with-members-and-types record, the member values inline, message end.
/// </summary>
public static class PlayerDataWriter
{
    public static byte[] ToBytes(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var buffer = new MemoryStream(256);
        Write(data, buffer);
        return buffer.ToArray();
    }

    /// <summary>
    /// The output stays open for the caller, who owns it; disposing the writer only flushes it.
    /// </summary>
    public static void Write(PlayerData data, Stream output)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(output);

        // BinaryWriter.Write(string) emits a 7-bit encoded byte count followed by UTF-8,
        // which is exactly the format's LengthPrefixedString.
        using var writer = new BinaryWriter(output, new UTF8Encoding(false), leaveOpen: true);

        writer.Write((byte)NrbfRecordType.SerializedStreamHeader);
        writer.Write(PlayerDataLayout.RootId);
        writer.Write(PlayerDataLayout.HeaderId);
        writer.Write(PlayerDataLayout.MajorVersion);
        writer.Write(PlayerDataLayout.MinorVersion);

        writer.Write((byte)NrbfRecordType.BinaryLibrary);
        writer.Write(PlayerDataLayout.LibraryId);
        writer.Write(PlayerDataLayout.LibraryName);

        WriteClassHeader(writer);

        // Ids are taken only by strings that are present. If UpgradeIndexs is null, UnlockedIndexs
        // gets FirstStringId and UserName gets FirstStringId + 1.
        var nextStringId = PlayerDataLayout.FirstStringId;
        WriteString(writer, data.UnlockedIndexs, ref nextStringId);
        WriteString(writer, data.UpgradeIndexs, ref nextStringId);
        // Primitive members go out as bare values with no record byte, because the class header
        // has already declared their type.
        writer.Write(data.SelectedIndex);
        WriteString(writer, data.UserName, ref nextStringId);
        WriteString(writer, data.BaseMapIndexs, ref nextStringId);
        WriteString(writer, data.EmissionIndexs, ref nextStringId);
        writer.Write(data.Coin);

        writer.Write((byte)NrbfRecordType.MessageEnd);
    }

    private static void WriteClassHeader(BinaryWriter writer)
    {
        var members = PlayerDataLayout.Members;
        writer.Write((byte)NrbfRecordType.ClassWithMembersAndTypes);
        writer.Write(PlayerDataLayout.RootId);
        writer.Write(PlayerDataLayout.ClassName);
        writer.Write(members.Count);
        foreach (var (name, _) in members)
        {
            writer.Write(name);
        }

        // The format wants all the type bytes together, then the extra type details, so these
        // loops can't be merged. Members without a primitive type add nothing to the second list.
        foreach (var (_, type) in members)
        {
            writer.Write(type.BinaryType);
        }

        foreach (var (_, type) in members)
        {
            if (type.PrimitiveType is { } primitive)
            {
                writer.Write(primitive);
            }
        }

        writer.Write(PlayerDataLayout.LibraryId);
    }

    private static void WriteString(BinaryWriter writer, string? value, ref int nextId)
    {
        // Null has its own record, which keeps it distinct from an empty string when the file is
        // read back.
        if (value is null)
        {
            writer.Write((byte)NrbfRecordType.ObjectNull);
            return;
        }

        writer.Write((byte)NrbfRecordType.BinaryObjectString);
        writer.Write(nextId++);
        writer.Write(value);
    }
}
