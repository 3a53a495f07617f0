/*
 * Pairs each member's name with its kind through factories that fill in just the extra details
 * that kind carries, leaving the rest at their defaults.
 */
namespace Utils.Persistence;

/// <summary>A member of a class record: its name and the type information written for it.</summary>
internal readonly record struct NrbfMember(string Name, NrbfBinaryType Type, NrbfPrimitiveType Primitive = default, string? ClassName = null, int LibraryId = 0)
{
    /// <summary>
    /// The primitive type is passed explicitly because the default, 0, is neither Boolean (1) nor
    /// Int32 (8).
    /// </summary>
    public static NrbfMember Int32(string name) => new(name, NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32);
    public static NrbfMember Boolean(string name) => new(name, NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean);
    public static NrbfMember String(string name) => new(name, NrbfBinaryType.String);
    /// <summary>
    /// No library is named, so LibraryId stays 0.
    /// </summary>
    public static NrbfMember SystemClass(string name, string className) => new(name, NrbfBinaryType.SystemClass, ClassName: className);
    public static NrbfMember Class(string name, string className, int libraryId) => new(name, NrbfBinaryType.Class, ClassName: className, LibraryId: libraryId);
}
