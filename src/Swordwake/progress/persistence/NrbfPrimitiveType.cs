namespace Utils.Persistence;

/// <summary>The primitive types of the stream format (only those the save records use).</summary>
internal enum NrbfPrimitiveType : byte
{
    Boolean = 1,
    Int32 = 8,
}
