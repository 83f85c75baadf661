/*
 * Builds named byte arrays that serve as theory data for tests of reading saved player data. The
 * oversized entry is just zero bytes; the others are put together with NrbfStreamBuilder and each
 * goes to an extreme at one point, such as a length or count the stream cannot back up. Where the
 * first member has to hold something unusual, it is redeclared as Object before the values are
 * written.
 */
namespace Starlane.Game.Tests;

/// <summary>Streams built to exhaust a naive reader: deep nesting, huge declared lengths, many records.</summary>
internal static class HostileStreams
{
    /// <summary>
    /// The oversized entry is one byte longer than MaxPayloadBytes, the smallest size past the
    /// bound.
    /// </summary>
    public static TheoryData<string, byte[]> All() => new()
    {
        { "deep nesting", DeepNesting(depth: 5_000) },
        { "huge string length", HugeStringLength() },
        { "huge array length", HugeArrayLength() },
        { "many records", ManyRecords(count: 9_000) },
        { "oversized", new byte[PlayerDataReader.MaxPayloadBytes + 1] },
        { "member count past the stream", MemberCountPastTheStream() },
    };

    /// <summary>The first member declared Object, holding arrays nested inside arrays.</summary>
    private static byte[] DeepNesting(int depth)
    {
        var members = NrbfStreamBuilder.PlayerDataMembers();
        members[0] = ("UnlockedIndexs", NrbfStreamBuilder.Object, null);
        var builder = NrbfStreamBuilder.DefaultSaveUpToValues(members);
        for (var i = 0; i < depth; i++)
        {
            // Each array has one element, the next array, with ids from 10 to 5009 at a depth of
            // 5,000. The Null after the loop fills the innermost one, and the remaining members
            // follow it.
            builder.ObjectArray(id: 10 + i, length: 1);
        }

        return builder.Null().ObjectString(3, "").Int32(0).Null().Null().Null().Single(0f).End().ToArray();
    }

    /// <summary>
    /// The declared length is far greater than the two characters that follow, so a reader must not
    /// reserve memory by it.
    /// </summary>
    private static byte[] HugeStringLength() =>
        NrbfStreamBuilder.DefaultSaveUpToValues()
            .Raw(6, 3, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 0x07, (byte)'a', (byte)'b')
            .ToArray();

    /// <summary>
    /// Declares int.MaxValue integers, about 8 GB at four bytes each, but supplies two.
    /// </summary>
    private static byte[] HugeArrayLength()
    {
        var members = NrbfStreamBuilder.PlayerDataMembers();
        members[0] = ("UnlockedIndexs", NrbfStreamBuilder.Object, null);
        return NrbfStreamBuilder.DefaultSaveUpToValues(members)
            .PrimitiveArray(id: 3, length: int.MaxValue, NrbfStreamBuilder.Int32Type)
            .Int32(1).Int32(2)
            .ToArray();
    }

    /// <summary>An object array of thousands of strings standing in for the first member.</summary>
    private static byte[] ManyRecords(int count)
    {
        var members = NrbfStreamBuilder.PlayerDataMembers();
        members[0] = ("UnlockedIndexs", NrbfStreamBuilder.Object, null);
        // The declared length equals the number of strings written, so the lengths agree and the
        // sheer count is what strains the reader.
        var builder = NrbfStreamBuilder.DefaultSaveUpToValues(members).ObjectArray(id: 3, length: count);
        for (var i = 0; i < count; i++)
        {
            builder.ObjectString(100 + i, "");
        }

        return builder.ObjectString(4, "").Int32(0).Null().Null().Null().Single(0f).End().ToArray();
    }

    /// <summary>
    /// Ends right after the class name and a member count of int.MaxValue, so not one member name
    /// follows.
    /// </summary>
    private static byte[] MemberCountPastTheStream() =>
        new NrbfStreamBuilder().Header().Library()
            .Raw(5, 1, 0, 0, 0, 10, (byte)'P', (byte)'l', (byte)'a', (byte)'y', (byte)'e', (byte)'r', (byte)'D', (byte)'a', (byte)'t', (byte)'a')
            .Int32(int.MaxValue)
            .ToArray();
}
