namespace Starlane.Game;

/// <summary>
/// How one class member is declared in an [MS-NRBF] class record: its binary type byte and,
/// for primitives, the primitive type byte that follows in the additional infos.
/// </summary>
internal readonly record struct NrbfMemberType(byte BinaryType, byte? PrimitiveType)
{
    private const byte PrimitiveBinaryType = 0;
    private const byte StringBinaryType = 1;
    private const byte Int32PrimitiveType = 8;
    private const byte SinglePrimitiveType = 11;

    public static NrbfMemberType String { get; } = new(StringBinaryType, null);

    public static NrbfMemberType Int32 { get; } = new(PrimitiveBinaryType, Int32PrimitiveType);

    public static NrbfMemberType Single { get; } = new(PrimitiveBinaryType, SinglePrimitiveType);

    public static bool HasPrimitiveInfo(byte binaryType) => binaryType == PrimitiveBinaryType;
}
