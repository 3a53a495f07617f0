using System.Globalization;

namespace Platform.Services;

/// <summary>A file longer than its kind may be: it is treated as damaged and never read whole.</summary>
public sealed class FileTooLargeException : IOException
{
    /// <param name="exact">Whether <paramref name="length"/> is the file's length, or only as far as it was read (it grew while read).</param>
    public FileTooLargeException(long length, int maxLength, bool exact = true)
        : base(string.Create(CultureInfo.InvariantCulture, $"it holds {(exact ? "" : "at least ")}{length} bytes, over the {maxLength} bytes such a file may hold"))
    {
        Length = length;
        MaxLength = maxLength;
    }

    public long Length { get; }
    public int MaxLength { get; }
}
