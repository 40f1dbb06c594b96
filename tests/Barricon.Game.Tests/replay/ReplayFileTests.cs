/*
 * Checks that a recorded run survives being written to bytes and read back, and that unusable
 * bytes are refused with a reason. Sample makes the run, ReplayFile writes and reads it, and
 * Rehash repairs the closing hash after a deliberate change, so that the checks behind the hash
 * are reached. A refusal leaves the run null and sets a problem text, with otherVersion telling a
 * foreign version from damage.
 */
using System.Buffers.Binary;
using System.Text;
using Barricon.Game.Content;

namespace Barricon.Game.Tests.Replays;

public class ReplayFileTests
{
    static RunRecord Sample()
    {
        var run = new RunRecord
        {
            gameVersion = GameVersion.Text, seed = -12345, difficulty = GameDifficulty.Hell, hero = "a_ch_0001_normal",
            moveSpeed = 3.5f, extraLife = true, daily = true, startedAt = 1_800_000_000, startTime = 12.25,
        };
        for (int i = 0; i < 5000; i++)
        {
            run.AddFrame(i == 100 ? RunCommand.Pause : i == 160 ? RunCommand.Resume : RunCommand.None);
            // The first value steps through -1, 0 and 1 every 50 frames, the second climbs from
            // -127 to 127 and starts over: frame 60 gives 0 and -67. Together they cover the signs
            // and the range while staying regular enough to pack.
            run.SetSteering(i, (sbyte)(i / 50 % 3 - 1), (sbyte)(i % 255 - 127));
        }
        run.score = 4321;
        run.stateHash = 0xfeedfacecafebeef;
        run.playTime = 83.3f;
        return run;
    }

    [Fact]
    public void A_run_comes_back_as_it_was_written_and_packs_small()
    {
        var run = Sample();
        var bytes = ReplayFile.Write(run);
        var back = ReplayFile.Read(bytes, GameVersion.Text).run!;
        Assert.Equal((run.seed, run.difficulty, run.hero, run.moveSpeed, run.extraLife, run.daily, run.startedAt, run.startTime),
            (back.seed, back.difficulty, back.hero, back.moveSpeed, back.extraLife, back.daily, back.startedAt, back.startTime));
        Assert.Equal((run.frameCount, run.score, run.stateHash, run.playTime), (back.frameCount, back.score, back.stateHash, back.playTime));
        Assert.True(run.Frames.SequenceEqual(back.Frames));
        // Less than a quarter of the raw frame bytes, header and hash included.
        Assert.True(bytes.Length < run.frameCount * RunRecord.BytesPerFrame / 4, $"{bytes.Length} bytes");
    }

    /// <summary>
    /// The round's offset passes ten bytes, the last two being the format number, then one byte,
    /// the version text and four more. Cutting 40 bytes takes the old hash too, so Rehash writes
    /// over the last eight that remain.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damaged() => new()
    {
        { "cut short", b => b[..(b.Length / 2)], "do not match its hash" },
        { "one byte changed", b => { b[40] ^= 1; return b; }, "do not match its hash" },
        { "not a replay", b => Encoding.UTF8.GetBytes("hello, this is a text file and nothing more"), "not a replay file" },
        { "empty", _ => Array.Empty<byte>(), "not a replay file" },
        { "frames cut, hash made again", b => Rehash(b[..^40]), "input" },
        { "unknown round, hash made again", b => { b[10 + 1 + GameVersion.Text.Length + 4] = 9; return Rehash(b); }, "round 9" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_refused_with_why(string what, Func<byte[], byte[]> damage, string why)
    {
        // Sample is written anew for each case, so damage done in place cannot reach the next one.
        var read = ReplayFile.Read(damage(ReplayFile.Write(Sample())), GameVersion.Text);
        Assert.True(read.run == null, what);
        Assert.False(read.otherVersion, what);
        Assert.Contains(why, read.problem);
    }

    [Fact]
    public void A_file_of_another_version_is_refused_as_such()
    {
        var run = Sample();
        run.gameVersion = "0.9.0";
        var read = ReplayFile.Read(ReplayFile.Write(run), GameVersion.Text);
        Assert.Null(read.run);
        Assert.True(read.otherVersion);
        Assert.Equal($"recorded by version 0.9.0, this is version {GameVersion.Text}", read.problem);

        // A version that would move a terminal's cursor is printed harmless.
        run.gameVersion = "9\u001b[2J";
        Assert.Equal($"recorded by version 9?[2J, this is version {GameVersion.Text}", ReplayFile.Read(ReplayFile.Write(run), GameVersion.Text).problem);

        var bytes = ReplayFile.Write(Sample());
        // The format number is the two bytes at offset 8. With the hash made again, it is the one
        // thing wrong with the file.
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(8), 7);
        read = ReplayFile.Read(Rehash(bytes), GameVersion.Text);
        Assert.True(read.otherVersion);
        Assert.Contains("file format 7", read.problem);
    }

    // The file's last eight bytes hash the rest: a damage made on purpose, signed again.
    static byte[] Rehash(byte[] bytes)
    {
        // The hash leaves out its own eight bytes. The array is changed in place and handed back.
        var body = bytes.AsSpan(0, bytes.Length - 8);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(bytes.Length - 8), ReplayFile.Fnv(body));
        return bytes;
    }
}
