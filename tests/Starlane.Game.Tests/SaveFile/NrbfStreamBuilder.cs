using System.Text;

namespace Starlane.Game.Tests;

/// <summary>
/// Writes hand-made [MS-NRBF] streams, record by record, for the reader's negative cases.
/// Byte values are those of the public format description.
/// </summary>
internal sealed class NrbfStreamBuilder
{
    public const byte Primitive = 0;
    public const byte String = 1;
    public const byte Object = 2;
    public const byte Int32Type = 8;
    public const byte Int64Type = 9;
    public const byte SingleType = 11;

    private readonly List<byte> _bytes = [];

    public NrbfStreamBuilder Header(int rootId = 1)
    {
        Write((byte)0);
        Write(rootId);
        Write(-1);
        Write(1);
        Write(0);
        return this;
    }

    public NrbfStreamBuilder Library(int id = 2, string name = "Starlane.Game")
    {
        Write((byte)12);
        Write(id);
        Write(name);
        return this;
    }

    /// <summary>A class-with-members-and-types record; each member is (name, binary type, primitive type or null).</summary>
    public NrbfStreamBuilder Class(string name, params (string Name, byte Type, byte? Primitive)[] members)
    {
        Write((byte)5);
        Write(1);
        Write(name);
        Write(members.Length);
        foreach (var member in members)
        {
            Write(member.Name);
        }

        foreach (var member in members)
        {
            Write(member.Type);
        }

        foreach (var member in members)
        {
            if (member.Primitive is { } primitive)
            {
                Write(primitive);
            }
        }

        Write(2);
        return this;
    }

    public NrbfStreamBuilder ObjectString(int id, string value)
    {
        Write((byte)6);
        Write(id);
        Write(value);
        return this;
    }

    public NrbfStreamBuilder Null()
    {
        Write((byte)10);
        return this;
    }

    public NrbfStreamBuilder Int32(int value)
    {
        Write(value);
        return this;
    }

    public NrbfStreamBuilder Int64(long value)
    {
        Write(value);
        return this;
    }

    public NrbfStreamBuilder Single(float value)
    {
        Write(value);
        return this;
    }

    /// <summary>A boxed primitive, as a member declared Object carries it.</summary>
    public NrbfStreamBuilder PrimitiveTyped(byte primitiveType, int value)
    {
        Write((byte)8);
        Write(primitiveType);
        Write(value);
        return this;
    }

    /// <summary>An object array holding one element, which the caller writes next.</summary>
    public NrbfStreamBuilder ObjectArray(int id, int length)
    {
        Write((byte)16);
        Write(id);
        Write(length);
        return this;
    }

    public NrbfStreamBuilder PrimitiveArray(int id, int length, byte primitiveType)
    {
        Write((byte)15);
        Write(id);
        Write(length);
        Write(primitiveType);
        return this;
    }

    public NrbfStreamBuilder Raw(params byte[] bytes)
    {
        Write(bytes);
        return this;
    }

    public NrbfStreamBuilder End()
    {
        Write((byte)11);
        return this;
    }

    public byte[] ToArray() => [.. _bytes];

    private void Write(byte value) => _bytes.Add(value);

    private void Write(byte[] values) => _bytes.AddRange(values);

    private void Write(int value) => _bytes.AddRange(BitConverter.GetBytes(value));

    private void Write(long value) => _bytes.AddRange(BitConverter.GetBytes(value));

    private void Write(float value) => _bytes.AddRange(BitConverter.GetBytes(value));

    /// <summary>LengthPrefixedString: UTF-8 byte count in 7-bit groups, low group first.</summary>
    private void Write(string value)
    {
        var utf8 = Encoding.UTF8.GetBytes(value);
        var length = (uint)utf8.Length;
        while (length >= 0x80)
        {
            _bytes.Add((byte)(length | 0x80));
            length >>= 7;
        }

        _bytes.Add((byte)length);
        _bytes.AddRange(utf8);
    }

    /// <summary>The seven members as the save file declares them.</summary>
    public static (string, byte, byte?)[] PlayerDataMembers() =>
    [
        ("UnlockedIndexs", String, null),
        ("UpgradeIndexs", String, null),
        ("SelectedIndex", Primitive, Int32Type),
        ("UserName", String, null),
        ("BaseMapIndexs", String, null),
        ("EmissionIndexs", String, null),
        ("Coin", Primitive, SingleType),
    ];

    /// <summary>A well-formed save of the default record, built by hand; variants start from here.</summary>
    public static NrbfStreamBuilder DefaultSaveUpToValues(params (string, byte, byte?)[] members) =>
        new NrbfStreamBuilder().Header().Library().Class("PlayerData", members.Length == 0 ? PlayerDataMembers() : members);
}
