using System.Buffers.Binary;

namespace Barricon.Desktop.UI;

// What can be handed to the rasteriser: a single .ttf or .otf face whose table directory is whole.
// The rasteriser reads the tables without bounds checks, so a truncated or mislabelled file has to
// be turned away before it gets there.
public static class FaceFile
{
    static readonly string[] requiredTables = { "cmap", "head", "hhea", "hmtx", "maxp" };

    public static bool HasFaceName(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    public static bool LooksWhole(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return false;
        uint version = BinaryPrimitives.ReadUInt32BigEndian(file);
        // TrueType outlines, CFF outlines ("OTTO") or Apple's "true".
        if (version != 0x00010000 && version != 0x4F54544F && version != 0x74727565) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables == 0 || 12 + 16 * tables > file.Length) return false;
        int found = 0;
        for (int i = 0; i < tables; i++)
        {
            var record = file.Slice(12 + 16 * i, 16);
            ulong offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            ulong length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > (ulong)file.Length) return false;
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            if (Array.IndexOf(requiredTables, tag) >= 0) found++;
        }
        return found == requiredTables.Length;
    }
}
