using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Platform;

namespace Barricon.Game;

// Records each main-mode run, or plays one back. Its step comes first in every frame: a run starts
// there, and a player's command given during a frame (a button, a key, a video's end) waits there
// for the next one, so in play and in a replay each takes effect at the same point of its frame.
// A run starts with a seed of its own and pooled objects made for it, so nothing played before
// it (the menus, earlier runs) changes its course.
public sealed class RunRecorder : Behaviour, IUpdate
{
    // None in a scene the game's builder did not make.
    public static RunRecorder? instance { get => SceneRegistry.Current.runRecorder; private set => SceneRegistry.Current.runRecorder = value; }

    // Set before the first frame: the runs go there as they end.
    public IReplayStore? store;
    // Set before the first frame: this scene plays that run back instead.
    public RunRecord? playing;
    // The replay mark's speed, which whoever steps the replay keeps up to date.
    public UIText? speedLabel;

    readonly RunRecord recording = new();
    readonly RunCommand[] waiting = new RunCommand[16];
    int waitingCount;
    GameDifficulty? startAsked;
    int? seedAsked;
    bool dailyAsked;
    bool inRun, playbackAsked;
    int frame;
    GameEvent onGameOver = null!;

    public bool recordingRuns => store != null && playing == null;
    public bool isPlayback => playing != null;
    // The run played back reached its game over; its result is in finished.
    public bool playbackDone { get; private set; }
    public RunRecord? finished { get; private set; }
    // Frames of the run so far.
    public int runFrame => frame;

    protected override void Awake()
    {
        instance = this;
        onGameOver = GameOver;
    }

    protected override void Start() => GameEventManager.GameOver.Add(onGameOver);

    protected override void OnDestroy()
    {
        GameEventManager.GameOver.Remove(onGameOver);
        if (instance == this) instance = null;
    }

    // A player's command: true when it was taken to be done at the next frame (or, in a replay,
    // dropped: the replay makes its own), false when the caller does it now.
    public static bool Takes(RunCommand command)
    {
        var r = instance;
        if (r == null) return false;
        if (r.isPlayback) return true;
        if (!r.recordingRuns || !r.inRun || r.waitingCount == r.waiting.Length) return false;
        r.waiting[r.waitingCount++] = command;
        return true;
    }

    // A main-mode run asked for: true when it starts at the next frame. A daily run comes with
    // its seed, and says whether it is the day's scored attempt.
    public static bool TakesStart(GameDifficulty difficulty, int? seed = null, bool daily = false)
    {
        var r = instance;
        if (r == null || GameManager.instance?.gameMode != GameMode.Original) return false;
        if (r.isPlayback) return true;
        if (!r.recordingRuns || r.inRun) return false;
        r.startAsked = difficulty;
        r.seedAsked = seed;
        r.dailyAsked = daily;
        return true;
    }

    public void Update()
    {
        if (playing != null) { PlayBack(playing); return; }
        if (startAsked is { } d)
        {
            startAsked = null;
            Begin(d);
            return;
        }
        if (!inRun) return;
        var command = RunCommand.None;
        if (waitingCount > 0)
        {
            command = waiting[0];
            waitingCount--;
            Array.Copy(waiting, 1, waiting, 0, waitingCount);
        }
        recording.AddFrame(command);
        frame++;
        Apply(command);
    }

    void Begin(GameDifficulty difficulty)
    {
        var gm = GameManager.instance!;
        var data = DataManager.instance!;
        recording.Clear();
        recording.gameVersion = gm.version;
        recording.seed = seedAsked ?? Random.Range(int.MinValue, int.MaxValue);
        recording.daily = dailyAsked;
        recording.difficulty = difficulty;
        recording.hero = gm.GetCharacterInListAsIndexNumber(gm.selectCharacterIndex).Get<Player>()?.indexName ?? "";
        recording.moveSpeed = data.GetPlayerMoveSpeed();
        recording.extraLife = data.GetAddionalHp() == 1;
        recording.startedAt = (long)Utility.ConvertToUnixTimestamp(scene.wallClock.UtcNow);
        recording.startTime = Time.timeExact;
        StartRun(recording);
        recording.AddFrame(RunCommand.None);
    }

    void StartRun(RunRecord run)
    {
        scene.random.Reseed(run.seed);
        ObjectPoolManager.instance?.RenewAll();
        inRun = true;
        frame = 1;
        GameManager.instance!.StartRun(run.difficulty);
    }

    // The replay scene: from the hero screen to round selection (which clears the field), then the
    // run as it began, then its frames.
    void PlayBack(RunRecord run)
    {
        var gm = GameManager.instance;
        if (playbackDone || gm == null) return;
        if (!inRun)
        {
            if (!playbackAsked)
            {
                if (GameManager.gameState != GameState.CharacterSelect) return;
                playbackAsked = true;
                gm.selectCharacterIndex = HeroIndex(gm, run.hero);
                gm.DifficultySelect();
                return;
            }
            scene.clock.SetTime(run.startTime);
            StartRun(run);
            return;
        }
        if (frame >= run.frameCount)
        {
            // A run that goes on past its recorded end has already gone astray.
            Finish(reachedGameOver: false);
            return;
        }
        frame++;
        Apply(run.Command(frame - 1));
    }

    public static int HeroIndex(GameManager gm, string indexName)
    {
        var list = gm.GetCharacterList();
        for (int i = 0; i < list.Length; i++)
            if (list[i].Get<Player>()?.indexName == indexName) return i;
        return -1;
    }

    static void Apply(RunCommand command)
    {
        var gm = GameManager.instance;
        if (gm == null || command == RunCommand.None) return;
        gm.Apply(command);
    }

    // The hero's steering of this frame: recorded in play, taken from the record in a replay. It
    // is held to 255 steps across each axis, so what the record says is what was played.
    public Vector2 Steer(Vector2 live)
    {
        if (!inRun) return live;
        if (playing != null) return new Vector2(playing.SteerX(frame - 1) / 127f, playing.SteerY(frame - 1) / 127f);
        sbyte x = Quantise(live.X), y = Quantise(live.Y);
        recording.SetSteering(frame - 1, x, y);
        return new Vector2(x / 127f, y / 127f);
    }

    static sbyte Quantise(float v) => (sbyte)MathF.Round(Math.Clamp(v, -1f, 1f) * 127f);

    // The window closes in the middle of a run: what was played is not a whole run, and not kept.
    public void Abandon() => inRun = false;

    void GameOver()
    {
        if (inRun) Finish(reachedGameOver: true);
    }

    void Finish(bool reachedGameOver)
    {
        inRun = false;
        var result = playing != null ? playing.Copy() : recording;
        var data = DataManager.instance;
        // A replay that outlasts its record never matches it.
        result.frameCount = reachedGameOver ? frame : frame + 1;
        result.score = data?.currentPlayData.playScore ?? 0;
        result.playTime = data?.currentPlayData.playTime ?? 0f;
        result.stateHash = RunState.Hash(scene);
        if (playing == null)
        {
            store?.Save(recording.Copy());
            // The pooled objects this run's start dropped had lived a whole run, so they died in
            // the collector's oldest generation, which it seldom visits: a session's memory grew by
            // a set of them a run. The game over is a pause in play, where a collection goes unseen.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return;
        }
        finished = result;
        playbackDone = true;
    }
}

