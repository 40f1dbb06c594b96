/*
 * Runs the icon writer into a throwaway folder and reads the results back byte by byte. The PNG of
 * each size is decoded and compared with the pixels that AppIconArt paints. The ICO and ICNS
 * containers are then walked by their own headers, so a wrong length or offset shows up as a
 * failed decode or a wrong width. A second test gives the writer an impossible folder and checks
 * its exit code and its single log line.
 */
using System.Buffers.Binary;
using System.Text;
using Barricon.Desktop.Art;
using StbImageSharp;

namespace Barricon.Desktop.Tests.Art;

// The icon files a release ships, as other programs read them.
public class AppIconFilesTests
{
    [Fact]
    public void Each_size_decodes_to_the_painted_pixels_and_the_ico_and_icns_hold_their_sizes()
    {
        string folder = Path.Combine(Path.GetTempPath(), "barricon-icons-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, AppIconFiles.Write(folder, _ => { }));
            foreach (int size in AppIconArt.Sizes)
            {
                var png = File.ReadAllBytes(Path.Combine(folder, $"{size}x{size}", "barricon.png"));
                var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
                Assert.Equal((size, size), (image.Width, image.Height));
                Assert.Equal(AppIconArt.Rgba(size), image.Data);
            }
            // The tile is opaque in the middle and clear in the corners, at every size.
            var small = AppIconArt.Rgba(16);
            // Byte (8 * 16 + 8) * 4 + 3 is the alpha of pixel (8, 8), and byte 3 is the alpha of
            // the top left pixel.
            Assert.Equal((255, 0), (small[(8 * 16 + 8) * 4 + 3], small[3]));

            var ico = File.ReadAllBytes(Path.Combine(folder, "barricon.ico"));
            Assert.Equal((0, 1, AppIconArt.Sizes.Length), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)), (int)BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4))));
            for (int i = 0; i < AppIconArt.Sizes.Length; i++)
            {
                // The ICO header takes 6 bytes and each directory entry 16, so entry 2 starts at
                // byte 38.
                var entry = ico.AsSpan(6 + 16 * i);
                // The width is a single byte, which cannot hold 256; the format writes 0 for it.
                int size = entry[0] == 0 ? 256 : entry[0];
                int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
                Assert.Equal(AppIconArt.Sizes[i], size);
                Assert.Equal(size, ImageResult.FromMemory(ico[offset..(offset + length)], ColorComponents.RedGreenBlueAlpha).Width);
            }

            var icns = File.ReadAllBytes(Path.Combine(folder, "barricon.icns"));
            Assert.Equal(("icns", icns.Length), (Encoding.ASCII.GetString(icns, 0, 4), BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4))));
            var kinds = new List<(string, int)>();
            // A chunk's length counts its own 8-byte header, so adding it lands on the next chunk.
            for (int at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
            {
                int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
                kinds.Add((Encoding.ASCII.GetString(icns, at, 4), ImageResult.FromMemory(icns[(at + 8)..(at + length)], ColorComponents.RedGreenBlueAlpha).Width));
            }
            Assert.Equal([("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512)], kinds);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_one_log_line_and_exit_1()
    {
        // GetTempFileName creates the file, and no folder can be made beneath a file.
        string file = Path.GetTempFileName();
        try
        {
            var lines = new List<string>();
            Assert.Equal(1, AppIconFiles.Write(Path.Combine(file, "icons"), lines.Add));
            Assert.StartsWith("icons: cannot write into ", Assert.Single(lines));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
