using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Starlane.Game;

/// <summary>
/// Reads the declared member types of the first class record in a stream that the decoder has
/// already accepted. The decoder checks values against their declarations but does not expose
/// the declarations, and a member declared as Object could carry a string or a boxed number
/// just as well; the save file is only ours when the declarations match too.
/// </summary>
internal static class NrbfClassScanner
{
    private const int HeaderLength = 17;

    public static bool TryReadFirstClassMemberTypes(byte[] payload, [NotNullWhen(true)] out List<NrbfMemberType>? types)
    {
        types = null;
        using var reader = new BinaryReader(new MemoryStream(payload, writable: false), Encoding.UTF8);
        if (payload.Length < HeaderLength)
        {
            return false;
        }

        reader.BaseStream.Position = HeaderLength;
        var recordType = (NrbfRecordType)reader.ReadByte();
        if (recordType == NrbfRecordType.BinaryLibrary)
        {
            reader.ReadInt32();
            reader.ReadString();
            recordType = (NrbfRecordType)reader.ReadByte();
        }

        if (recordType != NrbfRecordType.ClassWithMembersAndTypes)
        {
            return false;
        }

        reader.ReadInt32();
        reader.ReadString();
        var count = reader.ReadInt32();
        if (count < 0 || count > PlayerDataLayout.Members.Count)
        {
            return false;
        }

        for (var i = 0; i < count; i++)
        {
            reader.ReadString();
        }

        var binaryTypes = reader.ReadBytes(count);
        if (binaryTypes.Length != count)
        {
            return false;
        }

        types = new List<NrbfMemberType>(count);
        foreach (var binaryType in binaryTypes)
        {
            // Only primitive declarations are followed by one byte; the others we accept carry none,
            // and any other kind is already a mismatch, so reading its extra info is not needed.
            byte? primitive = NrbfMemberType.HasPrimitiveInfo(binaryType) ? reader.ReadByte() : null;
            types.Add(new NrbfMemberType(binaryType, primitive));
        }

        return true;
    }
}
