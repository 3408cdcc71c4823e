/*
 * Numbers the records of the binary stream; the values are part of the format, so the gaps must
 * stay and no member may be renumbered.
 */
namespace Engine.Serialization;

/// <summary>The record type numbers the writer uses.</summary>
internal enum RecordCode : byte
{
    SerializedStreamHeader = 0,
    ClassWithId = 1,
    SystemClassWithMembersAndTypes = 4,
    ClassWithMembersAndTypes = 5,
    BinaryObjectString = 6,
    BinaryArray = 7,
    MemberReference = 9,
    ObjectNull = 10,
    MessageEnd = 11,
    BinaryLibrary = 12,
    ObjectNullMultiple256 = 13,
    ObjectNullMultiple = 14,
    ArraySinglePrimitive = 15,
    ArraySingleString = 17,
}
