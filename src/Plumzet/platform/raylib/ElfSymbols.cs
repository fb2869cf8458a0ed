/*
 * Walks an ELF file from its header to the section table, then through each symbol-table section
 * and the string table it links to, keeping the values of the names asked for. Names not found are
 * simply absent from the result, so callers look each one up.
 */
using System.Buffers.Binary;

namespace Plumzet.App.Raylib;

/// <summary>Reads the values of named symbols from a 64-bit little-endian ELF file's symbol table.</summary>
internal static class ElfSymbols
{
    /// <summary>
    /// The section type of the full symbol table; the dynamic symbol table has type 11 and is
    /// passed over.
    /// </summary>
    private const int SymbolTable = 2;
    private const int SymbolSize = 24;

    public static Dictionary<string, ulong> Read(string file, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        using var fs = File.OpenRead(file);
        var header = ReadAt(fs, 0, 64);
        // Byte 4 is 2 for 64-bit and byte 5 is 1 for little-endian; the fixed offsets below hold
        // only for that layout.
        if (header.Length < 64 || header[0] != 0x7f || header[1] != (byte)'E' || header[2] != (byte)'L' || header[3] != (byte)'F' || header[4] != 2 || header[5] != 1)
        {
            return found;
        }
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        if (sectionSize < 64 || sectionCount == 0)
        {
            return found;
        }
        var sections = ReadAt(fs, sectionsAt, sectionSize * sectionCount);
        for (var i = 0; i < sectionCount; i++)
        {
            var s = sections.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(s[4..]) != SymbolTable)
            {
                continue;
            }
            // For a symbol table, the link field is the index of the section holding its names.
            var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(s[0x28..]);
            if (link >= sectionCount)
            {
                continue;
            }
            var str = sections.AsSpan(link * sectionSize, sectionSize);
            var strings = ReadAt(fs, (long)BinaryPrimitives.ReadUInt64LittleEndian(str[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(str[0x20..]));
            var table = ReadAt(fs, (long)BinaryPrimitives.ReadUInt64LittleEndian(s[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(s[0x20..]));
            // A partial last entry is ignored: 50 bytes give entries at 0 and 24 only.
            for (var at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
            {
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(table.AsSpan(at));
                // Name offset 0 marks a symbol without a name.
                if (nameAt <= 0 || nameAt >= strings.Length)
                {
                    continue;
                }
                var end = Array.IndexOf(strings, (byte)0, nameAt);
                var name = System.Text.Encoding.ASCII.GetString(strings, nameAt, (end < 0 ? strings.Length : end) - nameAt);
                if (Array.IndexOf(names, name) >= 0)
                {
                    // The value sits 8 bytes into the entry; when a name occurs twice, the later
                    // one wins.
                    found[name] = BinaryPrimitives.ReadUInt64LittleEndian(table.AsSpan(at + 8));
                }
            }
        }
        return found;
    }

    private static byte[] ReadAt(FileStream fs, long offset, int count)
    {
        if (offset < 0 || count < 0 || offset + count > fs.Length)
        {
            return Array.Empty<byte>();
        }
        var buffer = new byte[count];
        fs.Position = offset;
        // Fills the whole buffer or throws, where a plain Read may stop short.
        fs.ReadExactly(buffer);
        return buffer;
    }
}
