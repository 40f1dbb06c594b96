using System.Buffers.Binary;

namespace Barricon.Desktop.Sound;

// Samples as floats in -1..1, interleaved when there is more than one channel.
internal sealed record WavData(int sampleRate, int channels, int bitsPerSample, float[] samples)
{
    /// <summary>
    /// A frame is one sample for each channel: 6 samples in stereo make 3 frames.
    /// </summary>
    public int frames => samples.Length / channels;
}

// Where a file's samples lie and how they are stored; version 0 when the file names none.
internal sealed record WavLayout(int format, int channels, int sampleRate, int bitsPerSample, long dataOffset, long dataBytes, ulong version);

// Reads and writes RIFF WAVE files: 16-bit PCM out; 16-bit PCM and 32-bit float in.
internal static class WavFile
{
    const ushort Pcm = 1, IeeeFloat = 3, Extensible = 0xFFFE;
    // Recorders that stream write this size until they are closed; it means "to the end".
    const uint Unknown = 0xFFFFFFFF;

    public static byte[] Encode16(float[] samples, int sampleRate, int channels = 1)
    {
        var header = Header16(sampleRate, channels, samples.Length * 2L);
        var bytes = new byte[header.Length + samples.Length * 2];
        header.CopyTo(bytes, 0);
        var span = bytes.AsSpan(header.Length);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(i * 2)..], ToPcm16(samples[i]));
        return bytes;
    }

    // Everything before the samples of a 16-bit PCM file, with a chunk "vers" holding what the
    // samples were made from when there is a version: other readers pass over it.
    public static byte[] Header16(int sampleRate, int channels, long dataBytes, ulong? version = null)
    {
        int extra = version.HasValue ? 16 : 0;
        var bytes = new byte[44 + extra];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + extra + dataBytes));
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], Pcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        if (version is ulong v)
        {
            "vers"u8.CopyTo(span[36..]);
            BinaryPrimitives.WriteInt32LittleEndian(span[40..], 8);
            BinaryPrimitives.WriteUInt64LittleEndian(span[44..], v);
        }
        "data"u8.CopyTo(span[(36 + extra)..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(40 + extra)..], (uint)dataBytes);
        return bytes;
    }

    /// <summary>
    /// The clamp must come before the cast, which would not saturate. Scaling by 32767 makes -1
    /// into -32767, so -32768 is not produced; Samples divides by 32768, so a written 1 reads back
    /// just below 1.
    /// </summary>
    public static short ToPcm16(float v) => (short)Math.Round(Math.Clamp(v, -1f, 1f) * 32767f);

    // The samples of a well-formed file, or null with the reason when it is not one.
    public static WavData? Decode(ReadOnlySpan<byte> bytes, out string problem)
    {
        var layout = Layout(bytes, bytes.Length, out problem);
        if (layout is null) return null;
        return Samples(bytes.Slice((int)layout.dataOffset, (int)layout.dataBytes), layout.format, layout.channels,
            layout.sampleRate, layout.bitsPerSample, out problem);
    }

    // Where the samples lie in a file of this length whose first bytes are `head` (they must
    // reach the data chunk's start), and how they are stored; null with the reason when the
    // file is not a well-formed one.
    public static WavLayout? Layout(ReadOnlySpan<byte> head, long fileLength, out string problem)
    {
        problem = "";
        if (head.Length < 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
        {
            problem = "not a RIFF WAVE file";
            return null;
        }
        int pos = 12, format = 0, channels = 0, rate = 0, bits = 0;
        ulong version = 0;
        while (pos + 8 <= head.Length)
        {
            var id = head.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(head[(pos + 4)..]);
            int body = pos + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + size > head.Length) { problem = "a short format chunk"; return null; }
                format = BinaryPrimitives.ReadUInt16LittleEndian(head[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(head[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(head[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(head[(body + 14)..]);
                // The extensible form keeps the real format in the first two bytes of its sub-format.
                if (format == Extensible && size >= 40) format = BinaryPrimitives.ReadUInt16LittleEndian(head[(body + 24)..]);
            }
            else if (id.SequenceEqual("vers"u8) && size == 8 && body + 8 <= head.Length)
                version = BinaryPrimitives.ReadUInt64LittleEndian(head[body..]);
            else if (id.SequenceEqual("data"u8))
            {
                if (format == 0) { problem = "data before the format chunk"; return null; }
                long available = fileLength - body;
                if (size != Unknown && size > available) { problem = $"data cut short ({available} of {size} bytes)"; return null; }
                return new WavLayout(format, channels, rate, bits, body, size == Unknown ? available : size, version);
            }
            if (size == Unknown) break;
            pos = (int)Math.Min(body + (long)size + (size & 1), int.MaxValue);
        }
        problem = "no data chunk";
        return null;
    }

    static WavData? Samples(ReadOnlySpan<byte> data, int format, int channels, int rate, int bits, out string problem)
    {
        problem = "";
        // Refusing zero channels here also keeps the divisions below from dividing by zero.
        if (channels is < 1 or > 8 || rate is < 8000 or > 192000)
        {
            problem = $"an unlikely shape ({channels} channels at {rate} Hz)";
            return null;
        }
        if (format == Pcm && bits == 16)
        {
            // The integer divisions drop a trailing part frame: 11 bytes of stereo hold 5 whole
            // samples, of which 4 are kept.
            var samples = new float[data.Length / 2 / channels * channels];
            for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
            return new WavData(rate, channels, bits, samples);
        }
        if (format == IeeeFloat && bits == 32)
        {
            var samples = new float[data.Length / 4 / channels * channels];
            // Floats are taken as stored, with no clamp, so values beyond -1..1 stay as they are.
            for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]);
            return new WavData(rate, channels, bits, samples);
        }
        problem = $"an unsupported encoding (format {format}, {bits} bits)";
        return null;
    }
}
