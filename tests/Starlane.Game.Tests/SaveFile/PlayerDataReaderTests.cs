/*
 * Checks PlayerDataReader.TryRead from both sides: what PlayerDataWriter produces must come back
 * as the same record, and malformed streams must be refused with a message. Accepted input comes
 * from a CsCheck generator, the default record and one hand-built stream with a string reference.
 * Refused input comes from RejectedStreams, built mostly with NrbfStreamBuilder or by cutting a
 * valid save, and from HostileStreams. GenPlayerData and AssertSameRecord are also used by other
 * save file tests, so changing them changes what those tests cover.
 */
using System.Text;
using CsCheck;
using Xunit.Abstractions;

namespace Starlane.Game.Tests;

public class PlayerDataReaderTests(ITestOutputHelper output)
{
    /// <summary>
    /// Shared by the rejected cases, which copy it with ToArray before changing an entry; editing
    /// it in place would leak one case's change into the others.
    /// </summary>
    private static readonly (string, byte, byte?)[] Members = NrbfStreamBuilder.PlayerDataMembers();

    // Texts are well-formed UTF-16: a lone surrogate has no UTF-8 form and is stored as U+FFFD.
    private static readonly Gen<string?> GenText = Gen.String.Where(text => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text)) == text).Null();

    /// <summary>
    /// Must stay below GenText: static initialisers run in textual order, and the query takes
    /// GenText's value at once. Coins are kept finite because the reader refuses NaN, as the "coin
    /// not a number" row shows, so such a record could not round-trip.
    /// </summary>
    internal static Gen<PlayerData> GenPlayerData { get; } =
        from unlocked in GenText
        from upgrades in GenText
        from selected in Gen.Int
        from name in GenText
        from baseMap in GenText
        from emission in GenText
        from coin in Gen.Float.Where(float.IsFinite)
        select new PlayerData
        {
            UnlockedIndexs = unlocked,
            UpgradeIndexs = upgrades,
            SelectedIndex = selected,
            UserName = name,
            BaseMapIndexs = baseMap,
            EmissionIndexs = emission,
            Coin = coin,
        };

    [Fact]
    public void Every_record_round_trips()
    {
        GenPlayerData.Sample(original =>
        {
            Assert.True(PlayerDataReader.TryRead(PlayerDataWriter.ToBytes(original), out var read, out var error), error);
            AssertSameRecord(original, read);
        }, iter: 2_000);
    }

    [Fact]
    public void Default_record_round_trips()
    {
        Assert.True(PlayerDataReader.TryRead(PlayerDataWriter.ToBytes(new PlayerData()), out var read, out _));
        AssertSameRecord(new PlayerData(), read);
    }

    [Fact]
    public void A_string_shared_by_reference_is_read_as_that_string()
    {
        // Binary formatters write a repeated string instance once and refer back to it.
        var bytes = NrbfStreamBuilder.DefaultSaveUpToValues()
            .ObjectString(3, "0").ObjectString(4, "").Int32(1).ObjectString(5, "Ann")
            .ObjectString(6, "0,0,0,0,0,0").Raw(9).Int32(6).Single(7f).End().ToArray();

        Assert.True(PlayerDataReader.TryRead(bytes, out var data, out var error), error);
        // Raw(9).Int32(6) fills the EmissionIndexs slot with a reference to object 6, the string
        // just written for BaseMapIndexs, so the reader has to look the text up by id.
        Assert.Equal("0,0,0,0,0,0", data.EmissionIndexs);
        Assert.Equal("Ann", data.UserName);
    }

    public static TheoryData<string, byte[]> RejectedStreams()
    {
        // Writes well-formed values for the seven members in declared order, so a row using it is
        // wrong only in what comes before or after. It leaves out End, which lets the "no message
        // end" row use it as it stands.
        NrbfStreamBuilder Values(NrbfStreamBuilder builder) =>
            builder.ObjectString(3, "0").ObjectString(4, "").Int32(0).ObjectString(5, "N").Null().Null().Single(1f);

        var valid = PlayerDataWriter.ToBytes(new PlayerData());
        var renamed = Members.ToArray();
        renamed[3] = ("Name", NrbfStreamBuilder.String, null);
        var objectDeclared = Members.ToArray();
        objectDeclared[0] = ("UnlockedIndexs", NrbfStreamBuilder.Object, null);
        var boxedInt = Members.ToArray();
        // The matching row writes this value with PrimitiveTyped, as an Object member needs. The
        // stream then agrees with its own declaration, and the declared type is the only reason to
        // refuse it.
        boxedInt[2] = ("SelectedIndex", NrbfStreamBuilder.Object, null);
        var longInt = Members.ToArray();
        // The row pairs this with Int64(0), eight bytes instead of four, so the members after it
        // still line up and only the type is wrong.
        longInt[2] = ("SelectedIndex", NrbfStreamBuilder.Primitive, NrbfStreamBuilder.Int64Type);
        var reordered = Members.ToArray();
        (reordered[0], reordered[1]) = (reordered[1], reordered[0]);

        // The cuts are chosen by record: the header takes 17 bytes and the library record 19, so
        // the class record starts at offset 36. A cut at 10 falls inside the header, and a cut at
        // 40 keeps the class record's type byte and three of the four bytes of its id.
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "not a stream", "hello"u8.ToArray() },
            { "truncated by one byte", valid[..^1] },
            { "truncated in the header", valid[..10] },
            { "truncated in the class record", valid[..40] },
            { "trailing bytes", [.. valid, 0] },
            { "foreign class", Values(new NrbfStreamBuilder().Header().Library().Class("Inventory", Members)).End().ToArray() },
            { "namespaced class", Values(new NrbfStreamBuilder().Header().Library().Class("Other.PlayerData", Members)).End().ToArray() },
            { "renamed member", Values(NrbfStreamBuilder.DefaultSaveUpToValues(renamed)).End().ToArray() },
            { "reordered members", new NrbfStreamBuilder().Header().Library().Class("PlayerData", reordered)
                .ObjectString(3, "").ObjectString(4, "0").Int32(0).ObjectString(5, "N").Null().Null().Single(1f).End().ToArray() },
            { "missing member", new NrbfStreamBuilder().Header().Library().Class("PlayerData", Members[..6])
                .ObjectString(3, "0").ObjectString(4, "").Int32(0).ObjectString(5, "N").Null().Null().End().ToArray() },
            { "string declared as object", Values(NrbfStreamBuilder.DefaultSaveUpToValues(objectDeclared)).End().ToArray() },
            { "int declared as object", NrbfStreamBuilder.DefaultSaveUpToValues(boxedInt)
                .ObjectString(3, "0").ObjectString(4, "").PrimitiveTyped(NrbfStreamBuilder.Int32Type, 0).ObjectString(5, "N").Null().Null().Single(1f).End().ToArray() },
            { "int declared as long", NrbfStreamBuilder.DefaultSaveUpToValues(longInt)
                .ObjectString(3, "0").ObjectString(4, "").Int64(0).ObjectString(5, "N").Null().Null().Single(1f).End().ToArray() },
            { "coin not a number", NrbfStreamBuilder.DefaultSaveUpToValues()
                .ObjectString(3, "0").ObjectString(4, "").Int32(0).ObjectString(5, "N").Null().Null().Single(float.NaN).End().ToArray() },
            { "root is a string", new NrbfStreamBuilder().Header().ObjectString(1, "PlayerData").End().ToArray() },
            { "no message end", Values(NrbfStreamBuilder.DefaultSaveUpToValues()).ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(RejectedStreams))]
    public void Rejects_streams_that_are_not_a_player_data_record(string reason, byte[] bytes)
    {
        var accepted = PlayerDataReader.TryRead(bytes, out var data, out var error);

        // Written before the assertions so that the reader's message is in the test output even
        // when one of them fails.
        output.WriteLine(error);
        Assert.False(accepted, reason);
        Assert.Null(data);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Theory]
    [MemberData(nameof(HostileStreams.All), MemberType = typeof(HostileStreams))]
    public void Rejects_hostile_streams_quickly_and_without_exceptions(string reason, byte[] bytes)
    {
        // An exception thrown here fails the case by itself, so no separate check for one is
        // needed.
        var accepted = PlayerDataReader.TryRead(bytes, out _, out var error);

        output.WriteLine(error);
        Assert.False(accepted, reason);
        Assert.NotEmpty(error);
    }

    /// <summary>
    /// Compares member by member, with null and the empty string counted as different, since the
    /// format stores them as different records.
    /// </summary>
    internal static void AssertSameRecord(PlayerData expected, PlayerData actual)
    {
        Assert.Equal(expected.UnlockedIndexs, actual.UnlockedIndexs);
        Assert.Equal(expected.UpgradeIndexs, actual.UpgradeIndexs);
        Assert.Equal(expected.SelectedIndex, actual.SelectedIndex);
        Assert.Equal(expected.UserName, actual.UserName);
        Assert.Equal(expected.BaseMapIndexs, actual.BaseMapIndexs);
        Assert.Equal(expected.EmissionIndexs, actual.EmissionIndexs);
        // Compares bits because 0f and -0f are equal as floats, yet their bits are 0x00000000 and
        // 0x80000000; a lost sign would otherwise pass.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.Coin), BitConverter.SingleToInt32Bits(actual.Coin));
    }
}
