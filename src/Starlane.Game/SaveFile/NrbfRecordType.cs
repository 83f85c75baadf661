namespace Starlane.Game;

/// <summary>The [MS-NRBF] record type bytes that the save file uses.</summary>
internal enum NrbfRecordType : byte
{
    SerializedStreamHeader = 0,
    ClassWithMembersAndTypes = 5,
    BinaryObjectString = 6,
    ObjectNull = 10,
    MessageEnd = 11,
    BinaryLibrary = 12,
}
