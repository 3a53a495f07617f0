using System.Text;

namespace Swordwake.Desktop;

/// <summary>
/// Finds functions inside the loaded raylib library that it does not export (its own copy of GLFW), by
/// reading the library file's ELF symbol table and placing the symbols at the address the library was
/// loaded at, measured on one exported function. Linux only; anything unexpected gives null.
/// </summary>
internal static class NativeSymbols
{
    private const uint SymbolTableSection = 2;

    /// <summary>The address of <paramref name="name"/> in the library loaded from <paramref name="path"/>, given where its export <paramref name="anchor"/> is.</summary>
    public static nint? Find(string path, string anchor, nint anchorAddress, string name)
    {
        try
        {
            var symbols = Read(File.ReadAllBytes(path), anchor, name);
            if (symbols is not { } s) return null;
            return anchorAddress - (nint)s.anchor + (nint)s.wanted;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The library file that the process mapped whose name contains <paramref name="fileName"/>.</summary>
    public static string? MappedFile(string fileName)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                var slash = line.IndexOf('/', StringComparison.Ordinal);
                if (slash >= 0 && line.AsSpan(slash).EndsWith(fileName, StringComparison.Ordinal)) return line[slash..];
            }
        }
        catch (IOException) { }
        return null;
    }

    private static (ulong anchor, ulong wanted)? Read(byte[] elf, string anchor, string name)
    {
        // 64-bit little-endian ELF only.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[4] != 2 || elf[5] != 1) return null;
        var sectionsAt = (long)BitConverter.ToUInt64(elf, 0x28);
        int entrySize = BitConverter.ToUInt16(elf, 0x3A), count = BitConverter.ToUInt16(elf, 0x3C);
        for (var i = 0; i < count; i++)
        {
            var header = (int)(sectionsAt + (long)i * entrySize);
            if (BitConverter.ToUInt32(elf, header + 4) != SymbolTableSection) continue;
            var offset = (long)BitConverter.ToUInt64(elf, header + 0x18);
            var size = (long)BitConverter.ToUInt64(elf, header + 0x20);
            var link = (int)BitConverter.ToUInt32(elf, header + 0x28);
            var symbolSize = (long)BitConverter.ToUInt64(elf, header + 0x38);
            var strings = (long)BitConverter.ToUInt64(elf, (int)(sectionsAt + (long)link * entrySize) + 0x18);
            ulong? anchorAt = null, wantedAt = null;
            for (var at = offset; at + symbolSize <= offset + size; at += symbolSize)
            {
                var value = BitConverter.ToUInt64(elf, (int)at + 8);
                if (value == 0) continue;
                var symbol = NameAt(elf, strings + BitConverter.ToUInt32(elf, (int)at));
                if (symbol == anchor) anchorAt = value;
                else if (symbol == name) wantedAt = value;
            }
            return anchorAt is { } a && wantedAt is { } w ? (a, w) : null;
        }
        return null;
    }

    private static string NameAt(byte[] elf, long at)
    {
        var end = (int)at;
        while (end < elf.Length && elf[end] != 0) end++;
        return Encoding.ASCII.GetString(elf, (int)at, end - (int)at);
    }
}
