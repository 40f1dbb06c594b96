/*
 * Writes the painted icon as loose PNG files and packs the same PNG bytes into two container
 * files. Write drives the work and asks its local Png function for each picture. Ico and Icns only
 * lay out the bytes they are handed, each building its whole file in memory before anything of it
 * reaches the disk.
 */
using System.Buffers.Binary;

namespace Barricon.Desktop.Art;

// --icons DIR: the icon files a release ships. <N>x<N>/barricon.png for each usual size (laid out
// as an icon theme's folders), barricon.ico for Windows and barricon.icns for macOS.
public static class AppIconFiles
{
    public const string Name = "barricon";

    // The macOS icon's kinds of entry, each a PNG of its size.
    static readonly (string type, int size)[] IcnsEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)];

    /// <summary>
    /// Returns the exit code: 0 when all is written, 1 after an I/O or access failure, which is
    /// logged; files written before it stay.
    /// </summary>
    public static int Write(string folder, Action<string> log)
    {
        try
        {
            var pngs = new Dictionary<int, byte[]>();
            // Keeps each encoded picture by size, so 16 px, wanted by a folder and both
            // containers, is painted once; 512 px is first painted for the .icns.
            byte[] Png(int size) => pngs.TryGetValue(size, out var png) ? png : pngs[size] = PngFile.Encode(size, size, AppIconArt.Rgba(size));
            foreach (int size in AppIconArt.Sizes)
            {
                string dir = Path.Combine(folder, $"{size}x{size}");
                Directory.CreateDirectory(dir);
                File.WriteAllBytes(Path.Combine(dir, Name + ".png"), Png(size));
            }
            File.WriteAllBytes(Path.Combine(folder, Name + ".ico"), Ico(AppIconArt.Sizes.Select(s => (s, Png(s))).ToList()));
            File.WriteAllBytes(Path.Combine(folder, Name + ".icns"), Icns(IcnsEntries.Select(e => (e.type, Png(e.size))).ToList()));
            log($"icons: {AppIconArt.Sizes.Length} sizes from {AppIconArt.Sizes[0]} to {AppIconArt.Sizes[^1]} px, {Name}.ico and {Name}.icns written to {folder}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"icons: cannot write into {folder} ({e.Message})");
            return 1;
        }
    }

    // An icon directory whose entries are PNG pictures (read by Windows since Vista).
    static byte[] Ico(List<(int size, byte[] png)> pictures)
    {
        // The first picture follows the 6-byte header and one 16-byte entry per picture: with
        // eight, at 6 + 128 = 134.
        int offset = 6 + 16 * pictures.Count;
        var file = new byte[offset + pictures.Sum(p => p.png.Length)];
        // Type 1 marks an icon; the two reserved bytes before it stay zero.
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), (ushort)pictures.Count);
        for (int i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            var entry = file.AsSpan(6 + 16 * i);
            entry[0] = entry[1] = (byte)(size >= 256 ? 0 : size); // 0 means 256
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits a pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(file, offset);
            offset += png.Length;
        }
        return file;
    }

    /// <summary>
    /// An 8-byte file header, then for each entry its type, length and PNG; numbers are big-endian
    /// here, unlike in the .ico.
    /// </summary>
    static byte[] Icns(List<(string type, byte[] png)> entries)
    {
        var file = new byte[8 + entries.Sum(e => 8 + e.png.Length)];
        "icns"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), file.Length);
        int at = 8;
        foreach (var (type, png) in entries)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(file, at);
            // The length includes the entry's own 8-byte header: a 1000-byte PNG is recorded as
            // 1008, the same step that moves to the next entry.
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }
}
