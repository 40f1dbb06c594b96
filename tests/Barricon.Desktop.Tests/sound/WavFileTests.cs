/*
 * Checks WavFile in both directions: what Encode16 writes reads back, a float recording built byte
 * by byte is understood, and broken files give null with a reason. The broken files are mostly cut
 * or patched from a good one, so they rely on the plain layout of 12 bytes of RIFF header, 24 of
 * format chunk and 8 of data chunk header before the samples.
 */
using System.Buffers.Binary;
using Barricon.Desktop.Sound;

namespace Barricon.Desktop.Tests.Sound;

public class WavFileTests
{
    [Fact]
    public void SixteenBitFilesReadBackAsWritten()
    {
        float[] samples = { 0f, 0.5f, -0.5f, 0.999f, -1f, 0.25f };
        var wav = WavFile.Decode(WavFile.Encode16(samples, 44100), out string problem);
        Assert.Equal("", problem);
        Assert.NotNull(wav);
        Assert.Equal((44100, 1, 16, samples.Length), (wav.sampleRate, wav.channels, wav.bitsPerSample, wav.frames));
        // One 16-bit step is about 0.00003, so the tolerance covers the rounding.
        for (int i = 0; i < samples.Length; i++) Assert.Equal(samples[i], wav.samples[i], 0.0001f);
    }

    // The form a recorder writes while it runs: extensible float, sizes still unknown.
    [Fact]
    public void AStreamedStereoFloatRecordingReadsToTheEndOfTheFile()
    {
        var bytes = new List<byte>();
        void Text(string s) => bytes.AddRange(System.Text.Encoding.ASCII.GetBytes(s));
        void U32(uint v) { var b = new byte[4]; BinaryPrimitives.WriteUInt32LittleEndian(b, v); bytes.AddRange(b); }
        void U16(ushort v) { var b = new byte[2]; BinaryPrimitives.WriteUInt16LittleEndian(b, v); bytes.AddRange(b); }
        // The format chunk's 40 bytes are 16 of basic fields, 2 for the extension's size and 22 of
        // extension.
        Text("RIFF"); U32(0xFFFFFFFF); Text("WAVEfmt "); U32(40);
        // In order: extensible format, 2 channels, 48000 frames a second, bytes a second, 8 bytes
        // a frame, 32 bits a sample, 22 bytes of extension, 32 valid bits, and a mask for the
        // front left and right speakers.
        U16(0xFFFE); U16(2); U32(48000); U32(48000 * 8); U16(8); U16(32); U16(22); U16(32); U32(3);
        // The float sub-format's identifier.
        U32(3); U16(0); U16(0x10); bytes.AddRange(new byte[] { 0x80, 0, 0, 0xAA, 0, 0x38, 0x9B, 0x71 });
        Text("data"); U32(0xFFFFFFFF);
        // Five values in two channels are two whole frames and one left over.
        foreach (float v in new[] { 0.1f, -0.1f, 0.2f, -0.2f, 0.3f })
        {
            var b = new byte[4];
            BinaryPrimitives.WriteSingleLittleEndian(b, v);
            bytes.AddRange(b);
        }

        var wav = WavFile.Decode(bytes.ToArray(), out _);
        Assert.NotNull(wav);
        Assert.Equal((48000, 2, 32), (wav.sampleRate, wav.channels, wav.bitsPerSample));
        // A half frame at the end is left out.
        Assert.Equal(new[] { 0.1f, -0.1f, 0.2f, -0.2f }, wav.samples);
    }

    [Theory]
    [InlineData("empty", "not a RIFF WAVE file")]
    [InlineData("text", "not a RIFF WAVE file")]
    [InlineData("cut", "data cut short")]
    [InlineData("no data", "no data chunk")]
    [InlineData("eight bits", "unsupported encoding")]
    public void BrokenFilesAreRefusedWithTheReason(string damage, string reason)
    {
        byte[] good = WavFile.Encode16(new float[100], 44100);
        // The good file has 44 bytes of header and 200 of samples. Cutting at 120 leaves 76 sample
        // bytes where 200 are announced; cutting at 36 ends it just before the data chunk.
        byte[] bytes = damage switch
        {
            "empty" => Array.Empty<byte>(),
            "text" => System.Text.Encoding.ASCII.GetBytes("this is not a sound at all, only some words"),
            "cut" => good[..120],
            "no data" => good[..36],
            _ => EightBits(good),
        };
        Assert.Null(WavFile.Decode(bytes, out string problem));
        Assert.Contains(reason, problem);
    }

    static byte[] EightBits(byte[] good)
    {
        var b = (byte[])good.Clone();
        // Offset 34 holds the bits per sample: 12 bytes of RIFF header, 8 of chunk header and 14
        // of earlier fields. The patch goes into a copy, so the caller's array stays intact.
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(34), 8);
        return b;
    }
}
