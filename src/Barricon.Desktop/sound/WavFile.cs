/*
 * Turns float samples into the bytes of a WAVE file and back, wholly in memory. Encode16 writes a
 * fixed 44-byte header and then the samples, each passed through ToPcm16. Decode walks the chunks
 * in file order, remembers the fields of the format chunk, and at the first data chunk hands the
 * bytes to Samples, which checks the shape and converts them. A refused input gives null with a
 * reason, and the reason is empty on success.
 */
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

// Reads and writes RIFF WAVE files: 16-bit PCM out; 16-bit PCM and 32-bit float in.
internal static class WavFile
{
    const ushort Pcm = 1, IeeeFloat = 3, Extensible = 0xFFFE;
    // Recorders that stream write this size until they are closed; it means "to the end".
    const uint Unknown = 0xFFFFFFFF;

    public static byte[] Encode16(float[] samples, int sampleRate, int channels = 1)
    {
        int dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own tag and length field, 8 bytes, hence 44 - 8 = 36 plus
        // the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], Pcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], ToPcm16(samples[i]));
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
        problem = "";
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            problem = "not a RIFF WAVE file";
            return null;
        }
        int pos = 12, format = 0, channels = 0, rate = 0, bits = 0;
        while (pos + 8 <= bytes.Length)
        {
            var id = bytes.Slice(pos, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(pos + 4)..]);
            int body = pos + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                // An int plus a uint is computed as a long, so a huge size cannot wrap round and
                // pass this test.
                if (size < 16 || body + size > bytes.Length) { problem = "a short format chunk"; return null; }
                format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 14)..]);
                // The extensible form keeps the real format in the first two bytes of its sub-format.
                if (format == Extensible && size >= 40) format = BinaryPrimitives.ReadUInt16LittleEndian(bytes[(body + 24)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Zero stands for "no format chunk seen yet", since the samples cannot be read
                // without one.
                if (format == 0) { problem = "data before the format chunk"; return null; }
                long available = bytes.Length - body;
                if (size != Unknown && size > available) { problem = $"data cut short ({available} of {size} bytes)"; return null; }
                // The cast fits: a stated size has just been held to what is available, which is
                // an int length.
                int length = (int)(size == Unknown ? available : size);
                return Samples(bytes.Slice(body, length), format, channels, rate, bits, out problem);
            }
            // An open-ended chunk other than data leaves no position for a next one.
            if (size == Unknown) break;
            // Chunks are padded to an even length, so a size of 5 moves on by 6.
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
