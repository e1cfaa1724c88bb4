/*
 * Parses the file's bytes directly, so the library's code is not run and symbols it does not
 * export can be found too. Find walks the section headers, and for each full symbol table follows
 * its link to the string table holding the names. Slice bounds the sections it reads, giving an
 * empty span for one that does not fit the file.
 */
using System.Buffers.Binary;
using System.Text;

namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>Reads the addresses of named symbols from the symbol table of a 64-bit little-endian ELF shared library.</summary>
internal static class ElfSymbols
{
    private const uint SymbolTableSection = 2;
    private static readonly byte[] Magic = [0x7f, (byte)'E', (byte)'L', (byte)'F'];

    /// <summary>The symbols' addresses relative to the library's load address; names not in the table are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        var file = File.ReadAllBytes(path);
        // 64 bytes is the whole ELF header, so the fixed offsets read below exist; byte 4 being 2
        // means 64-bit, byte 5 being 1 little-endian. Any other file gives an empty result, not an
        // exception.
        if (file.Length < 64 || !file.AsSpan(0, 4).SequenceEqual(Magic) || file[4] != 2 || file[5] != 1) return found;
        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(0x28));
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3A));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(0x3C));
        for (var i = 0; i < sectionCount; i++)
        {
            var header = Slice(file, sections + (long)i * sectionSize, 0x40);
            // Type 2 is the full table, which stripping removes; the dynamic table (type 11) is
            // passed over, so a stripped library yields nothing.
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection) continue;
            var table = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]));
            var entrySize = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x38..]);
            // The link field is a section index: 5 with 64-byte headers means 320 bytes past the
            // first header.
            var linked = Slice(file, sections + (long)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * sectionSize, 0x40);
            // A symbol entry takes 24 bytes; a size of zero would also keep the loop below from
            // advancing.
            if (linked.IsEmpty || entrySize < 24) continue;
            var strings = Slice(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(linked[0x18..]), (long)BinaryPrimitives.ReadUInt64LittleEndian(linked[0x20..]));
            for (var entry = 0; entry + entrySize <= table.Length; entry += entrySize)
            {
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(table[entry..]);
                if (nameAt >= strings.Length) continue;
                var rest = strings[nameAt..];
                var end = rest.IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
                // The value sits 8 bytes into the entry; when a name occurs twice, the later entry
                // wins.
                if (names.Contains(name)) found[name] = BinaryPrimitives.ReadUInt64LittleEndian(table[(entry + 8)..]);
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Slice(byte[] file, long start, long length) =>
        start < 0 || length < 0 || start + length > file.Length ? default : file.AsSpan((int)start, (int)length);
}
