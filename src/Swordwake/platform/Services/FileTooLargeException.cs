using System.Globalization;

namespace Platform.Services;

/// <summary>A file longer than its kind may be: it is treated as damaged and never read whole.</summary>
public sealed class FileTooLargeException : IOException
{
    public FileTooLargeException(long length, int maxLength)
        : base(string.Create(CultureInfo.InvariantCulture, $"it holds {length} bytes or more, over the {maxLength} bytes such a file may hold"))
    {
        Length = length;
        MaxLength = maxLength;
    }

    public long Length { get; }
    public int MaxLength { get; }
}
