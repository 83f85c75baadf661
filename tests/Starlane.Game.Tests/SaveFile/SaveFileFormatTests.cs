/*
 * Pins down the bytes that PlayerDataWriter emits. A round trip cannot reveal a writer and reader
 * that share the same mistake, so these tests decode the stream with .NET's own NrbfDecoder and
 * compare the default record with a byte list assembled by hand. A last test covers strings too
 * long for a one-byte length prefix, which the hand-made list does not handle.
 */
using System.Formats.Nrbf;
using System.Text;

namespace Starlane.Game.Tests;

public class SaveFileFormatTests
{
    /// <summary>
    /// The accented letters in UserName take more than one byte each in UTF-8, so a length prefix
    /// counted in characters would break decoding. The null member exercises the null record, and
    /// 123.5 is exact in binary, which allows a plain equality check.
    /// </summary>
    private static PlayerData Sample() => new()
    {
        UnlockedIndexs = "1,0,1,0,0,1",
        UpgradeIndexs = "1,0,0,2:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0",
        SelectedIndex = 2,
        UserName = "Đã chơi",
        BaseMapIndexs = "0,3,0,0,0,0",
        EmissionIndexs = null,
        Coin = 123.5f,
    };

    [Fact]
    public void Saved_stream_decodes_independently_as_the_player_data_class()
    {
        var bytes = PlayerDataWriter.ToBytes(Sample());

        using var stream = new MemoryStream(bytes);
        // The stream is left open because its length and position are read at the end, which would
        // throw once it was disposed.
        var root = NrbfDecoder.DecodeClassRecord(stream, leaveOpen: true);

        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, root.RecordType);
        Assert.Equal("PlayerData", root.TypeName.FullName);
        Assert.Equal(
            ["UnlockedIndexs", "UpgradeIndexs", "SelectedIndex", "UserName", "BaseMapIndexs", "EmissionIndexs", "Coin"],
            root.MemberNames);
        Assert.Equal("1,0,1,0,0,1", root.GetString("UnlockedIndexs"));
        Assert.Equal("1,0,0,2:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0:0,0,0,0", root.GetString("UpgradeIndexs"));
        Assert.Equal(2, root.GetInt32("SelectedIndex"));
        Assert.Equal("Đã chơi", root.GetString("UserName"));
        Assert.Equal("0,3,0,0,0,0", root.GetString("BaseMapIndexs"));
        Assert.Null(root.GetString("EmissionIndexs"));
        Assert.Equal(123.5f, root.GetSingle("Coin"));
        // The decoder must have used up the whole stream, so nothing may follow the end record.
        Assert.Equal(stream.Length, stream.Position);
    }

    [Fact]
    public void Strings_are_object_string_records_and_nulls_are_null_records()
    {
        using var stream = new MemoryStream(PlayerDataWriter.ToBytes(Sample()));
        var root = NrbfDecoder.DecodeClassRecord(stream);

        // Looks at the stored record itself, since GetString returns only the text and not how it
        // was written.
        Assert.Equal(SerializationRecordType.BinaryObjectString, root.GetSerializationRecord("UserName")!.RecordType);
        Assert.IsType<int>(root.GetRawValue("SelectedIndex"));
        Assert.IsType<float>(root.GetRawValue("Coin"));
        Assert.Null(root.GetRawValue("EmissionIndexs"));
    }

    [Fact]
    public void Default_record_has_the_exact_byte_layout()
    {
        var expected = new List<byte>();
        void Int(int value) => expected.AddRange(BitConverter.GetBytes(value));
        void Text(string value)
        {
            var utf8 = Encoding.UTF8.GetBytes(value);
            Assert.True(utf8.Length < 128, "one-byte length prefix in this fixture");
            expected.Add((byte)utf8.Length);
            expected.AddRange(utf8);
        }

        // SerializedStreamHeader: root id 1, header id -1, version 1.0.
        expected.Add(0); Int(1); Int(-1); Int(1); Int(0);
        // BinaryLibrary 2.
        expected.Add(12); Int(2); Text("Starlane.Game");
        // ClassWithMembersAndTypes: object 1, name, 7 members, binary types, primitive infos, library 2.
        expected.Add(5); Int(1); Text("PlayerData"); Int(7);
        foreach (var name in new[] { "UnlockedIndexs", "UpgradeIndexs", "SelectedIndex", "UserName", "BaseMapIndexs", "EmissionIndexs", "Coin" })
        {
            Text(name);
        }

        expected.AddRange([1, 1, 0, 1, 1, 1, 0]); // String, String, Primitive, String, String, String, Primitive
        // Only members typed Primitive have an entry here, in member order: SelectedIndex, then
        // Coin.
        expected.AddRange([8, 11]);              // Int32, Single
        // Closes the class record with the id of its library, which must match the id given in the
        // library record above.
        Int(2);
        // Values: BinaryObjectString 3 "0", BinaryObjectString 4 "", Int32 0, BinaryObjectString 5 "YOUR NAME",
        // ObjectNull, ObjectNull, Single -1.
        expected.Add(6); Int(3); Text("0");
        // An empty string still takes an object id and a zero length, whereas a null takes one
        // byte and no id. That is why UserName gets id 5.
        expected.Add(6); Int(4); Text("");
        Int(0);
        expected.Add(6); Int(5); Text("YOUR NAME");
        expected.Add(10);
        expected.Add(10);
        expected.AddRange(BitConverter.GetBytes(-1f));
        // MessageEnd.
        expected.Add(11);

        Assert.Equal(expected.ToArray(), PlayerDataWriter.ToBytes(new PlayerData()));
    }

    [Fact]
    public void Long_strings_use_a_multi_byte_length_prefix()
    {
        // Lengths from 128 to 16383 need two prefix bytes, and 300 is 2 × 128 + 44. The 0x78 bytes
        // in the pattern below are "x", tying the prefix to the start of this name.
        var name = new string('x', 300);
        var bytes = PlayerDataWriter.ToBytes(new PlayerData { UserName = name });

        Assert.True(PlayerDataReader.TryRead(bytes, out var data, out var error), error);
        Assert.Equal(name, data.UserName);
        // 300 is written as its low seven bits with the continuation bit (0xAC), then 2.
        Assert.Contains("AC-02-78-78", BitConverter.ToString(bytes), StringComparison.Ordinal);
    }
}
