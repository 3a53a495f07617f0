using Platform.Services;

namespace Utils.Persistence;

/// <summary>
/// Reads one save file as often as asked (the shop checks the balance every frame) without leaving
/// garbage: the file's bytes go into a buffer kept between reads, and bytes the same as the ones last
/// decoded give that record again, as do the bytes the game itself last saved (see <see cref="Saved"/>), so
/// a balance saved after a pickup is not decoded again. The file is still read every time, so a change to
/// it shows at once. Only for records that are values, as the same record is handed out again.
/// </summary>
internal sealed class SaveFileReader<T>(Func<Stream, T> decode) where T : struct
{
    private byte[] buffer = new byte[256];
    private byte[] decodedBytes = [];
    private int decodedLength;
    private T decoded;
    private bool hasDecoded;

    /// <summary>The decoded record, or <paramref name="missingDefault"/> when there is no file; failures as <see cref="SaveFile.Load{T}"/>.</summary>
    public T Load(IFileSystem files, string path, T missingDefault)
    {
        try
        {
            if (!files.FileExists(path)) return SaveFile.NoFile(files, path, missingDefault);
            var length = files.ReadAll(path, ref buffer, DataFileLimits.SaveFile);
            var bytes = buffer.AsSpan(0, length);
            if (hasDecoded && bytes.SequenceEqual(decodedBytes.AsSpan(0, decodedLength))) return decoded;
            hasDecoded = false;
            T record;
            using (var stream = new MemoryStream(buffer, 0, length, writable: false)) record = decode(stream);
            Remember(bytes, record);
            return record;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw SaveFile.LoadFailure(path, e);
        }
    }

    /// <summary>
    /// The file now holds <paramref name="bytes"/>, written for <paramref name="record"/>: reading those bytes
    /// back gives it without decoding them. Any other bytes in the file are decoded as ever.
    /// </summary>
    public void Saved(ReadOnlySpan<byte> bytes, T record) => Remember(bytes, record);

    private void Remember(ReadOnlySpan<byte> bytes, T record)
    {
        // The copy is kept in one array, grown only for a longer record.
        if (decodedBytes.Length < bytes.Length) decodedBytes = new byte[Math.Max(bytes.Length, 2 * decodedBytes.Length)];
        bytes.CopyTo(decodedBytes);
        decodedLength = bytes.Length;
        decoded = record;
        hasDecoded = true;
    }
}
