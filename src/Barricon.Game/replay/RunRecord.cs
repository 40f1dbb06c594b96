namespace Barricon.Game;

// One main-mode run as recorded: what it started from, and three bytes a frame (steering across,
// steering up, each as a whole number from -127 to 127, and the frame's command).
public sealed class RunRecord
{
    public const int BytesPerFrame = 3;
    // Ten minutes of play before the buffer grows, which a run rarely outlasts.
    const int StartFrames = 60 * 60 * 10;

    public string gameVersion = "";
    public int seed;
    public GameDifficulty difficulty;
    public string hero = "";
    public float moveSpeed;
    public bool extraLife;
    public bool daily;
    // Unix time of the run's start, in UTC.
    public long startedAt;
    // Game time at the run's first frame.
    public double startTime;

    // Filled when the run ends.
    public int frameCount;
    public int score;
    public ulong stateHash;
    public float playTime;

    byte[] frames = new byte[StartFrames * BytesPerFrame];

    public ReadOnlySpan<byte> Frames => frames.AsSpan(0, frameCount * BytesPerFrame);

    // The run's length in seconds of play.
    public float seconds => playTime;

    public void Clear()
    {
        frameCount = 0;
        score = 0;
        stateHash = 0;
        playTime = 0f;
    }

    // A new frame, still standing and without a command; grows (rarely) past the buffer.
    public void AddFrame(RunCommand command)
    {
        int at = frameCount * BytesPerFrame;
        if (at + BytesPerFrame > frames.Length) Array.Resize(ref frames, frames.Length * 2);
        frames[at] = 0;
        frames[at + 1] = 0;
        frames[at + 2] = (byte)command;
        frameCount++;
    }

    public void SetSteering(int frame, sbyte x, sbyte y)
    {
        int at = frame * BytesPerFrame;
        frames[at] = (byte)x;
        frames[at + 1] = (byte)y;
    }

    public sbyte SteerX(int frame) => (sbyte)frames[frame * BytesPerFrame];
    public sbyte SteerY(int frame) => (sbyte)frames[frame * BytesPerFrame + 1];
    public RunCommand Command(int frame) => (RunCommand)frames[frame * BytesPerFrame + 2];

    // Takes frames read from a file.
    public void SetFrames(byte[] data, int count)
    {
        frames = data;
        frameCount = count;
    }

    public RunRecord Copy()
    {
        var copy = (RunRecord)MemberwiseClone();
        copy.frames = Frames.ToArray();
        return copy;
    }
}
