using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Barricon.Desktop;

// The baked atlas kept under <data folder>/cache, so a start reads it instead of painting it again.
// The file holds the version of the art it was baked from, where each picture lies, every mip
// level as raw RGBA and a hash of the places and pixels. A file of another version, the wrong size or with
// pixels that do not match their hash is not used (one log line) and the atlas is baked again.
public sealed class AtlasCache
{
    public const string FileName = "atlas.bin";
    static readonly byte[] Magic = "BARRATL1"u8.ToArray();
    const int MaxHeight = 16384;

    readonly Action<string> log;

    public AtlasCache(string folder, Action<string> log)
    {
        path = Path.Combine(folder, FileName);
        this.log = log;
    }

    public string path { get; }

    public sealed record Baked(int height, Dictionary<string, Rectangle> regions, Color[][] levels);

    // The cached atlas of this version, or null (with one log line saying why when there is a file).
    public Baked? Load(byte[] version, int width, int pictures)
    {
        // What a save killed half way left (8 to 40 MB each).
        Store.StaleTempFiles.Remove(path, log);
        if (!File.Exists(path)) return null;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var reader = new BinaryReader(file);
            var hasher = new Hash();
            string? problem = ReadHeader(reader, hasher, version, width, pictures, out int height, out var regions, out ulong hash);
            if (problem == null)
            {
                // The length is checked before anything is allocated for a header that may lie.
                long expected = file.Position + 4L * LevelSizes(width, height).Sum();
                if (file.Length != expected) problem = $"{file.Length} bytes instead of {expected}";
                else
                {
                    var levels = LevelSizes(width, height).Select(n => GC.AllocateUninitializedArray<Color>(n)).ToArray();
                    foreach (var level in levels)
                    {
                        var bytes = MemoryMarshal.AsBytes(level.AsSpan());
                        file.ReadExactly(bytes);
                        hasher.Append(bytes);
                    }
                    if (hasher.value != hash) problem = "its contents do not match their hash";
                    else return new Baked(height, regions, levels);
                }
            }
            log($"render: the cached atlas {path} is not used ({problem}); baking it again");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            log($"render: cannot read the cached atlas {path} ({e.Message}); baking it again");
        }
        return null;
    }

    static string? ReadHeader(BinaryReader reader, Hash hasher, byte[] version, int width, int pictures,
        out int height, out Dictionary<string, Rectangle> regions, out ulong hash)
    {
        height = 0;
        hash = 0;
        regions = new Dictionary<string, Rectangle>();
        if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) return "not an atlas file";
        if (!reader.ReadBytes(version.Length).AsSpan().SequenceEqual(version)) return "baked from another version of the art";
        int w = reader.ReadInt32();
        height = reader.ReadInt32();
        int count = reader.ReadInt32();
        if (w != width || height < 1 || height > MaxHeight || height % AtlasPacker.Grid != 0)
            return $"a {w}x{height} atlas";
        if (count != pictures) return $"{count} pictures instead of {pictures}";
        for (int i = 0; i < count; i++)
        {
            string name = reader.ReadString();
            var r = new Rectangle(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            if (r.X < 0 || r.Y < 0 || r.Width <= 0 || r.Height <= 0 || r.Right > width || r.Bottom > height || !regions.TryAdd(name, r))
                return $"picture '{name}' lies outside the atlas or twice";
            Append(hasher, name, r);
        }
        hash = reader.ReadUInt64();
        return null;
    }

    // Written aside and moved into place, so a crash never leaves half a file under the real name;
    // the temporary name is the process's own, so two games starting at once do not mix their files.
    public void Save(byte[] version, int width, Baked baked)
    {
        string temp = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            using (var writer = new BinaryWriter(file))
            {
                writer.Write(Magic);
                writer.Write(version);
                writer.Write(width);
                writer.Write(baked.height);
                writer.Write(baked.regions.Count);
                var hasher = new Hash();
                foreach (var (name, r) in baked.regions)
                {
                    Append(hasher, name, r);
                    writer.Write(name);
                    writer.Write(r.X);
                    writer.Write(r.Y);
                    writer.Write(r.Width);
                    writer.Write(r.Height);
                }
                foreach (var level in baked.levels) hasher.Append(MemoryMarshal.AsBytes(level.AsSpan()));
                writer.Write(hasher.value);
                foreach (var level in baked.levels) writer.Write(MemoryMarshal.AsBytes(level.AsSpan()));
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"render: cannot write the cached atlas {path} ({e.Message}); the next start bakes it again");
            try { File.Delete(temp); } catch (Exception x) when (x is IOException or UnauthorizedAccessException) { }
        }
    }

    // A 64-bit hash in four lanes, each word folded in by xor, multiply and rotate (all
    // invertible, so any changed word changes the result). Compiled optimised at once: it reads
    // the whole atlas on every start.
    internal sealed class Hash
    {
        const ulong Prime = 0x9E3779B97F4A7C15;
        ulong a = 1, b = 2, c = 3, d = 4, length;

        public ulong value
        {
            get
            {
                ulong r = a ^ BitOperations.RotateLeft(b, 17) ^ BitOperations.RotateLeft(c, 29) ^ BitOperations.RotateLeft(d, 43) ^ length;
                return (r ^ (r >> 33)) * Prime;
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Append(ReadOnlySpan<byte> bytes)
        {
            var words = MemoryMarshal.Cast<byte, ulong>(bytes);
            int i = 0;
            for (; i + 4 <= words.Length; i += 4)
            {
                a = BitOperations.RotateLeft((a ^ words[i]) * Prime, 31);
                b = BitOperations.RotateLeft((b ^ words[i + 1]) * Prime, 31);
                c = BitOperations.RotateLeft((c ^ words[i + 2]) * Prime, 31);
                d = BitOperations.RotateLeft((d ^ words[i + 3]) * Prime, 31);
            }
            for (; i < words.Length; i++) a = BitOperations.RotateLeft((a ^ words[i]) * Prime, 31);
            for (int j = words.Length * 8; j < bytes.Length; j++) a = BitOperations.RotateLeft((a ^ bytes[j]) * Prime, 31);
            length += (ulong)bytes.Length;
        }
    }

    static void Append(Hash hasher, string name, Rectangle r)
    {
        hasher.Append(System.Text.Encoding.UTF8.GetBytes(name));
        Span<int> place = stackalloc int[] { r.X, r.Y, r.Width, r.Height };
        hasher.Append(MemoryMarshal.AsBytes(place));
    }

    // The pixel count of every mip level, level 0 the full picture and each next one half of it.
    static IEnumerable<int> LevelSizes(int width, int height)
    {
        int w = width, h = height;
        while (true)
        {
            yield return w * h;
            if (w == 1 && h == 1) yield break;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
    }
}
