/*
 * Looks up requested symbol names in an ELF image by walking its section headers. The path
 * overload loads the whole file and passes its bytes to the span overload, which follows each
 * symbol table's link to its string table and collects the matches. Section headers and contents
 * are cut out through Slice, so a range outside the file ends the lookup with null.
 */
using System.Buffers.Binary;
using System.Text;

namespace FiveDays.Platform.Input;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared object: the addresses, relative to the
/// object's link base, of functions it does not export. Null where the file is not such an object or has been
/// stripped.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int SymbolSize = 24;
    private const int SectionHeaderSize = 64;

    public static Dictionary<string, ulong>? Read(string path, IReadOnlyCollection<string> names)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // An unreadable file gives the same null as a malformed one.
            return null;
        }
        return Read(file, names);
    }

    /// <summary>
    /// An image without a symbol table yields an empty dictionary, not null; names not found are
    /// simply absent.
    /// </summary>
    public static Dictionary<string, ulong>? Read(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names)
    {
        // "\x7fELF", 64-bit, little-endian.
        if (file.Length < 64 || file[0] != 0x7f || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F' || file[4] != 2 || file[5] != 1) return null;
        ulong sectionTable = U64(file, 0x28);
        int sectionCount = U16(file, 0x3C);
        var found = new Dictionary<string, ulong>();
        for (int s = 0; s < sectionCount; s++)
        {
            if (!Slice(file, sectionTable + (ulong)(s * SectionHeaderSize), SectionHeaderSize, out var header)) return null;
            if (U32(header, 0x04) != SymbolTableType) continue;
            // The link field is the section index of the string table that holds this table's
            // names.
            uint link = U32(header, 0x28);
            if (!Slice(file, sectionTable + link * SectionHeaderSize, SectionHeaderSize, out var stringHeader)) return null;
            if (!Slice(file, U64(header, 0x18), U64(header, 0x20), out var symbols)) return null;
            if (!Slice(file, U64(stringHeader, 0x18), U64(stringHeader, 0x20), out var strings)) return null;
            // A partial last entry is ignored: 50 bytes hold entries at 0 and 24 only.
            for (int i = 0; i + SymbolSize <= symbols.Length; i += SymbolSize)
            {
                var symbol = symbols.Slice(i, SymbolSize);
                uint nameAt = U32(symbol, 0);
                ulong value = U64(symbol, 8);
                // Undefined symbols, such as imports, have value 0 and no address to report.
                if (value == 0 || nameAt >= strings.Length) continue;
                var rest = strings[(int)nameAt..];
                int end = rest.IndexOf((byte)0);
                // Skips empty names (0) and unterminated ones (-1).
                if (end <= 0) continue;
                var name = Encoding.ASCII.GetString(rest[..end]);
                // If a name occurs twice, the later entry wins.
                if (names.Contains(name)) found[name] = value;
            }
        }
        return found;
    }

    private static bool Slice(ReadOnlySpan<byte> file, ulong offset, ulong length, out ReadOnlySpan<byte> slice)
    {
        // Subtracting avoids the wraparound that offset + length could suffer; passing also proves
        // both fit an int.
        if (offset > (ulong)file.Length || length > (ulong)file.Length - offset)
        {
            slice = default;
            return false;
        }
        slice = file.Slice((int)offset, (int)length);
        return true;
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);

    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);

    private static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
