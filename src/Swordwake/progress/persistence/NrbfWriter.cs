/*
 * Builds one save record as bytes in memory. Each call appends to the same buffer, so the order of
 * calls is the order of bytes, and nothing here checks that a layout, its values and its ids
 * agree. A record opens with its type byte, written by Record; Int32 and Boolean add bare member
 * values that only make sense after the class record announcing them. SaveRecordEncoder starts
 * with Header, closes with MessageEnd and then takes a copy through ToArray.
 */
using System.Formats.Nrbf;
using System.Text;

namespace Utils.Persistence;

/// <summary>
/// Writes the records of an MS-NRBF stream, one call per record: little-endian integers, strings
/// prefixed with their 7-bit encoded UTF-8 length. The caller decides the layout and the object ids.
/// </summary>
internal sealed class NrbfWriter : IDisposable
{
    private readonly MemoryStream buffer = new(128);
    private readonly BinaryWriter output;

    public NrbfWriter() => output = new BinaryWriter(buffer, new UTF8Encoding(false), leaveOpen: true);

    public byte[] ToArray()
    {
        output.Flush();
        return buffer.ToArray();
    }

    public void Header(int rootId)
    {
        Record(SerializationRecordType.SerializedStreamHeader);
        output.Write(rootId);
        output.Write(-1); // header id
        output.Write(1);  // major version
        output.Write(0);  // minor version
    }

    public void Library(int libraryId, string name)
    {
        Record(SerializationRecordType.BinaryLibrary);
        output.Write(libraryId);
        output.Write(name);
    }

    /// <summary>
    /// The member values must follow directly, in the order of the members given here. The library
    /// id comes last, and a Library call must have introduced it.
    /// </summary>
    public void ClassWithMembersAndTypes(int objectId, string className, int libraryId, params NrbfMember[] members)
    {
        Record(SerializationRecordType.ClassWithMembersAndTypes);
        ClassInfoAndTypes(objectId, className, members);
        output.Write(libraryId);
    }

    /// <summary>
    /// Ends without a library id, unlike ClassWithMembersAndTypes, because a system class belongs
    /// to no library record.
    /// </summary>
    public void SystemClassWithMembersAndTypes(int objectId, string className, params NrbfMember[] members)
    {
        Record(SerializationRecordType.SystemClassWithMembersAndTypes);
        ClassInfoAndTypes(objectId, className, members);
    }

    /// <summary>An object whose class layout was already written with the object <paramref name="metadataId"/>.</summary>
    public void ClassWithId(int objectId, int metadataId)
    {
        Record(SerializationRecordType.ClassWithId);
        output.Write(objectId);
        output.Write(metadataId);
    }

    /// <summary>A one-dimensional, zero-based array whose elements are of a system class.</summary>
    public void SystemClassArray(int objectId, int length, string elementClassName)
    {
        Record(SerializationRecordType.BinaryArray);
        output.Write(objectId);
        output.Write((byte)0); // a single-dimension, zero-based array
        output.Write(1); // rank
        output.Write(length);
        output.Write((byte)NrbfBinaryType.SystemClass);
        output.Write(elementClassName);
    }

    public void ObjectString(int objectId, string value)
    {
        Record(SerializationRecordType.BinaryObjectString);
        output.Write(objectId);
        output.Write(value);
    }

    public void Null() => Record(SerializationRecordType.ObjectNull);

    /// <summary>
    /// May point ahead to an object whose record comes later in the stream, as the items record
    /// does with its map.
    /// </summary>
    public void Reference(int objectId)
    {
        Record(SerializationRecordType.MemberReference);
        output.Write(objectId);
    }

    public void MessageEnd() => Record(SerializationRecordType.MessageEnd);

    public void Int32(int value) => output.Write(value);

    public void Boolean(bool value) => output.Write(value);

    public void Dispose()
    {
        output.Dispose();
        buffer.Dispose();
    }

    private void Record(SerializationRecordType type) => output.Write((byte)type);

    /// <summary>
    /// Names, type bytes and extra type details form three separate runs, hence three loops over
    /// the same members. A Primitive member followed by a SystemClass member gives two names, two
    /// type bytes, then one primitive byte and one class name.
    /// </summary>
    private void ClassInfoAndTypes(int objectId, string className, NrbfMember[] members)
    {
        output.Write(objectId);
        output.Write(className);
        output.Write(members.Length);
        foreach (var m in members) output.Write(m.Name);
        foreach (var m in members) output.Write((byte)m.Type);
        foreach (var m in members)
        {
            // Kinds without a case add nothing to the third run. The two class kinds need a
            // ClassName, since BinaryWriter throws on a null string.
            switch (m.Type)
            {
                case NrbfBinaryType.Primitive:
                    output.Write((byte)m.Primitive);
                    break;
                case NrbfBinaryType.SystemClass:
                    output.Write(m.ClassName!);
                    break;
                case NrbfBinaryType.Class:
                    output.Write(m.ClassName!);
                    output.Write(m.LibraryId);
                    break;
            }
        }
    }
}
