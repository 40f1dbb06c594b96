using System.IO.Compression;
using System.Text;

namespace Barricon.Game;

// The replay file, all numbers little-endian:
//   "BRCNRPLY"              8 bytes, the magic
//   format                  u16, this layout's number (FormatVersion)
//   game version            u8 length + UTF-8; a run replays only on the version that played it
//   seed                    i32, the run's own seed
//   round                   u8, GameDifficulty
//   hero                    u8 length + UTF-8, the hero's index name
//   move speed              f32
//   flags                   u8: 1 extra life, 2 daily run
//   started at              i64, Unix seconds (UTC)
//   start time              f64, game time at the run's first frame
//   frames, score           i32, i32
//   state hash              u64, every moving object's place at the game over
//   play time               f32, seconds
//   input length            i32, then that many bytes: the frames (3 bytes each) under Deflate
//   hash                    u64, FNV-1a of every byte before it
public static class ReplayFile
{
    public const ushort FormatVersion = 1;
    public const string Extension = ".replay";
    // A ten-minute run packs into a few kilobytes; anything this big was never ours.
    public const int MaxFileBytes = 4 << 20;
    const int MaxFrames = 60 * 60 * 60 * 4;
    static readonly byte[] magic = "BRCNRPLY"u8.ToArray();

    public static byte[] Write(RunRecord run)
    {
        var output = new MemoryStream();
        var w = new BinaryWriter(output);
        w.Write(magic);
        w.Write(FormatVersion);
        WriteText(w, run.gameVersion);
        w.Write(run.seed);
        w.Write((byte)run.difficulty);
        WriteText(w, run.hero);
        w.Write(run.moveSpeed);
        w.Write((byte)((run.extraLife ? 1 : 0) | (run.daily ? 2 : 0)));
        w.Write(run.startedAt);
        w.Write(run.startTime);
        w.Write(run.frameCount);
        w.Write(run.score);
        w.Write(run.stateHash);
        w.Write(run.playTime);
        var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(run.Frames);
        w.Write((int)packed.Length);
        w.Write(packed.GetBuffer(), 0, (int)packed.Length);
        w.Flush();
        w.Write(Fnv(output.GetBuffer().AsSpan(0, (int)output.Length)));
        return output.ToArray();
    }

    // The run, or why the bytes are not one this game can replay.
    public static ReplayRead Read(byte[] bytes, string thisVersion)
    {
        if (bytes.Length > MaxFileBytes) return ReplayRead.Damaged("it is too large to be a replay");
        if (bytes.Length < magic.Length + 2 + 8 || !bytes.AsSpan(0, magic.Length).SequenceEqual(magic))
            return ReplayRead.Damaged("it is not a replay file");
        int body = bytes.Length - 8;
        if (BitConverter.ToUInt64(bytes, body) != Fnv(bytes.AsSpan(0, body)))
            return ReplayRead.Damaged("its contents do not match its hash");
        try
        {
            var r = new BinaryReader(new MemoryStream(bytes, 0, body));
            r.ReadBytes(magic.Length);
            ushort format = r.ReadUInt16();
            if (format != FormatVersion) return ReplayRead.OtherVersion($"file format {format}, this game reads format {FormatVersion}");
            var run = new RunRecord { gameVersion = ReadText(r) };
            if (run.gameVersion != thisVersion)
                return ReplayRead.OtherVersion($"recorded by version {Printable(run.gameVersion)}, this is version {thisVersion}");
            run.seed = r.ReadInt32();
            byte round = r.ReadByte();
            if (round > (byte)GameDifficulty.Infinite) return ReplayRead.Damaged($"round {round} does not exist");
            run.difficulty = (GameDifficulty)round;
            run.hero = ReadText(r);
            run.moveSpeed = r.ReadSingle();
            byte flags = r.ReadByte();
            run.extraLife = (flags & 1) != 0;
            run.daily = (flags & 2) != 0;
            run.startedAt = r.ReadInt64();
            run.startTime = r.ReadDouble();
            int frames = r.ReadInt32();
            run.score = r.ReadInt32();
            run.stateHash = r.ReadUInt64();
            run.playTime = r.ReadSingle();
            int packedLength = r.ReadInt32();
            if (frames < 1 || frames > MaxFrames) return ReplayRead.Damaged($"it holds {frames} frames");
            if (!float.IsFinite(run.moveSpeed) || !double.IsFinite(run.startTime) || run.startTime < 0)
                return ReplayRead.Damaged("its settings are out of range");
            if (packedLength < 0 || packedLength != body - (int)r.BaseStream.Position)
                return ReplayRead.Damaged("its input is cut short");
            var data = new byte[frames * RunRecord.BytesPerFrame];
            using (var inflate = new DeflateStream(new MemoryStream(bytes, (int)r.BaseStream.Position, packedLength), CompressionMode.Decompress))
            {
                int got = 0, n;
                while (got < data.Length && (n = inflate.Read(data, got, data.Length - got)) > 0) got += n;
                if (got != data.Length || inflate.ReadByte() >= 0) return ReplayRead.Damaged("its input does not hold the frames it says");
            }
            for (int i = 2; i < data.Length; i += RunRecord.BytesPerFrame)
                if (data[i] > (byte)RunCommand.Release) return ReplayRead.Damaged($"frame {i / 3} holds an unknown command");
            run.SetFrames(data, frames);
            run.frameCount = frames;
            return ReplayRead.Of(run);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or DecoderFallbackException or ArgumentException)
        {
            return ReplayRead.Damaged("it ends early or holds bad data");
        }
    }

    static void WriteText(BinaryWriter w, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > byte.MaxValue) throw new ArgumentException($"'{text}' is too long for a replay");
        w.Write((byte)bytes.Length);
        w.Write(bytes);
    }

    static string ReadText(BinaryReader r)
    {
        int length = r.ReadByte();
        var bytes = r.ReadBytes(length);
        if (bytes.Length != length) throw new EndOfStreamException();
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
    }

    // A text from a file, fit to print on a terminal: control characters become '?'.
    public static string Printable(string text)
    {
        var chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (char.IsControl(chars[i])) chars[i] = '?';
        return new string(chars);
    }

    public static ulong Fnv(ReadOnlySpan<byte> bytes)
    {
        ulong h = 14695981039346656037UL;
        foreach (byte b in bytes) h = (h ^ b) * 1099511628211UL;
        return h;
    }
}

// What reading a replay file gave: the run, or a damaged file, or one of another version.
public sealed record ReplayRead(RunRecord? run, bool otherVersion, string problem)
{
    public static ReplayRead Of(RunRecord run) => new(run, false, "");
    public static ReplayRead Damaged(string why) => new(null, false, why);
    public static ReplayRead OtherVersion(string why) => new(null, true, why);
}
