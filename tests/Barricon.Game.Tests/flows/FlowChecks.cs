using Barricon.Engine;

namespace Barricon.Game.Tests.Flows;

// A broken invariant: its number and what was seen.
public sealed class FlowFault : Exception
{
    public FlowFault(string message) : base(message) { }
}

// What the game must keep to, whatever a person presses and however fast, checked on the game and
// on the saved data after every frame and every step:
// 1. The state moves only along the state table; a pause resumes to the state it paused.
// 2. Each run ends exactly once; the lifetime totals and the interstitial count move once per
//    run, by that run's own amounts.
// 3. A round's clear, its unlock of the next round and its first-clear reward come only from a
//    main-mode run of that round that beat its fifth boss; its best record only from main-mode
//    runs of that round.
// 4. Every first clear is paid, once, by the time anything else is played.
// 5. A run reaches the continue question or the result; every screen has a way on or back, and
//    what it lights can be pressed (ShownScreen).
// 6. The wallet and the bought extra hit point change only for causes the rules give.
// 7. No error is logged; after a run every pool is back to nothing in play.
// Listeners on the event bus note what happened; the faults they see are raised after the frame.
public sealed partial class FlowChecks
{
    // How long a screen may show no way on (the result and the continue question come 2 s late),
    // a run's field may stay empty, and the continue question may stay open.
    const int NoWayFrames = 5 * 60, EmptyFieldFrames = 40 * 60, ContinueFrames = 20 * 60;
    // What a game over owes lands within this (the clear's mark at 1 s, its payment at 3 s).
    const int SettleFrames = 4 * 60;

    enum Session { None, Run, Training, Match }

    FlowGame flow = null!;
    readonly List<string> faults = new();
    readonly FrameEvents events = new();
    readonly WalletLedger ledger = new();

    GameState last, pausedFrom;
    Session session;
    bool runOpen, extraLifeAtStart;
    GameDifficulty runRound;
    float playTimeTotal;
    int blockingTotal, interstitialCount;
    bool attached, closing;

    // Rounds whose fifth boss fell in a main-mode run, and rounds a main-mode run may have just
    // written the best record of.
    readonly bool[] earned = new bool[MissionData.Rounds];
    readonly bool[] recordMayChange = new bool[PrefKeys.record.Length];
    readonly string[] records = new string[PrefKeys.record.Length];
    readonly bool[] cleared = new bool[MissionData.Rounds], rewarded = new bool[MissionData.Rounds];
    readonly bool[] unlocked = new bool[PrefKeys.unlock.Length];

    List<string>? log;
    int logSeen;
    long gameOverFrame = long.MinValue / 2;
    bool poolsMustBeEmpty;
    int noWayFrames, emptyFieldFrames, continueFrames;
    // A step ended on a screen with no way on: it is looked at every frame until one shows.
    bool wayWatched;

    static DataManager data => DataManager.instance!;
    static GameManager gm => GameManager.instance!;

    // A new scene: the game has made its first frame; listen to it and take what it loaded.
    public void Attach(FlowGame game)
    {
        flow = game;
        foreach (var e in GameEventManager.All)
        {
            var list = e;
            e.Add(() => OnEvent(list));
        }
        last = GameManager.gameState;
        session = Session.None;
        runOpen = false;
        if (attached) Fault(2, Totals("the saves gave back"));
        playTimeTotal = data.publicData.totalPlayTime;
        blockingTotal = data.publicData.totalBlockingCount;
        interstitialCount = AdsManager.instance!.interstitialWatchGameCount;
        if (!ReferenceEquals(log, flow.game.log))
        {
            log = flow.game.log;
            logSeen = 0;
        }
        Fault(6, ledger.Attach(flow.game));
        ReadFlags(attached);
        for (int d = 0; d < records.Length; d++) records[d] = RecordText(d);
        attached = true;
        Raise();
    }

    // The window is closing: the game may end a run where it stands (under a pause too) to save
    // what it owes. The run still going ends with it.
    public void Closing() => closing = true;

    public void Closed()
    {
        closing = false;
        runOpen = false;
        session = Session.None;
    }

    // The player erased the saves (the options' reset): what was earned, owed and kept starts
    // again from a first start.
    public void SavesErased()
    {
        Array.Clear(earned);
        playTimeTotal = data.publicData.totalPlayTime;
        blockingTotal = data.publicData.totalBlockingCount;
        ledger.Erased(flow.game);
        ReadFlags(false);
        for (int d = 0; d < records.Length; d++) records[d] = RecordText(d);
    }

    public void AdWatched(int reward) => ledger.AdWatched(reward, flow.scene.clock.time);

    // A run ended a moment ago: what it owes may still be on its way.
    public bool settling => !runOpen && flow.frames - gameOverFrame < SettleFrames;

    // The game was left alone long enough for anything pending to land.
    public void AtRest()
    {
        if (!runOpen) OwedClearsPaid("the game was left alone for a while");
        Raise();
    }

    void OnEvent(GameEventList e)
    {
        var to = GameManager.gameState;
        if (to != last)
        {
            bool allowed = last == GameState.Pause ? to == pausedFrom || to == GameState.CharacterSelect : StateTable.Allows(last, to);
            if (!allowed && !closing)
                Fault(1, $"{e.name} moved the state from {last} to {to}" + (last == GameState.Pause ? $" (the pause came from {pausedFrom})" : ""));
            if (to == GameState.Pause) pausedFrom = last;
            last = to;
        }
        var mode = gm.gameMode;
        events.any = true;
        switch (e.name)
        {
            case nameof(GameEventManager.GameStart):
                events.gameStarts++;
                if (mode == GameMode.Original) events.originalRunStarts++;
                if (runOpen) Fault(2, "a run started while the last one had not ended");
                OwedClearsPaid("the next run started");
                runOpen = true;
                session = Session.Run;
                runRound = gm.gameDifficulty;
                extraLifeAtStart = mode == GameMode.Original && data.publicData.addHp;
                events.extraLifeUsed |= extraLifeAtStart;
                break;
            case nameof(GameEventManager.TraningStart):
            case nameof(GameEventManager.GuideTraningStart):
                OwedClearsPaid("a training started");
                session = Session.Training;
                break;
            case nameof(GameEventManager.PVPStart):
                session = Session.Match;
                break;
            case nameof(GameEventManager.ClearLevel):
                if (runOpen && session == Session.Run && mode == GameMode.Original && !GameManager.infiniteMode &&
                    gm.displayLevel >= 5 && MissionData.HasRound(runRound))
                    earned[(int)runRound] = true;
                break;
            case nameof(GameEventManager.GameContinueAsk):
                MayRecord(mode);
                break;
            case nameof(GameEventManager.GameContinue):
                events.gameContinues++;
                break;
            case nameof(GameEventManager.GameOver):
                if (!runOpen)
                {
                    Fault(2, "a second game over came for a run that had already ended");
                    break;
                }
                MayRecord(mode);
                playTimeTotal += data.currentPlayData.playTime;
                blockingTotal += data.currentPlayData.blockingCount;
                interstitialCount--;
                runOpen = false;
                gameOverFrame = flow.frames;
                break;
            case nameof(GameEventManager.DifficultySelect):
                // With the ads bought off, the count is left to run down.
                if (interstitialCount <= 0 && !data.GetRemoveAds())
                {
                    var ads = AdsManager.instance!;
                    int min = (int)ads.interstitialWatchGameCountMinMax.X, max = (int)ads.interstitialWatchGameCountMinMax.Y + 1;
                    interstitialCount = ads.interstitialWatchGameCount;
                    if (interstitialCount < min || interstitialCount > max)
                        Fault(2, $"the runs before the next interstitial were drawn as {interstitialCount}, not {min} to {max}");
                }
                poolsMustBeEmpty = true;
                break;
            case nameof(GameEventManager.CharSelect):
                events.charSelects++;
                if (runOpen) Fault(2, "hero selection came while a run was still going");
                session = Session.None;
                if (mode == GameMode.Original) poolsMustBeEmpty = true;
                break;
            case nameof(GameEventManager.PVPCharSelect):
                session = Session.None;
                poolsMustBeEmpty = true;
                break;
        }
    }

    // The lifetime totals are the runs' own amounts added up.
    string? Totals(string what)
    {
        var p = data.publicData;
        if (MathF.Abs(p.totalPlayTime - playTimeTotal) <= 0.01f && p.totalBlockingCount == blockingTotal) return null;
        return $"{what} {p.totalPlayTime} s and {p.totalBlockingCount} blocks; the runs add up to {playTimeTotal} and {blockingTotal}";
    }

    public void AfterFrame()
    {
        var state = GameManager.gameState;
        if (state != last) Fault(1, $"the state moved from {last} to {state} without its event");
        if (flow.scene.clock.timeScale == 0f && state != GameState.Pause && !closing) Fault(5, $"time stands still in {state}");

        Fault(2, Totals("the lifetime totals are"));
        if (AdsManager.instance!.interstitialWatchGameCount != interstitialCount)
            Fault(2, $"the runs before the next interstitial are {AdsManager.instance.interstitialWatchGameCount}; the runs played make it {interstitialCount}");

        Fault(6, ledger.AfterFrame(flow.game, events));
        if (extraLifeAtStart && events.originalRunStarts > 0)
        {
            var hero = gm.player;
            if (hero != null && hero.GetMaxHp() != hero.GetDefaultMaxHp() + 1)
                Fault(6, $"the run used the extra life up, but the hero has {hero.GetMaxHp()} hit points of {hero.GetDefaultMaxHp()}");
            extraLifeAtStart = false;
        }
        ReadFlags(true);

        for (; logSeen < log!.Count; logSeen++)
            if (IsTrouble(log[logSeen])) Fault(7, $"the log says \"{log[logSeen]}\"");
        if (poolsMustBeEmpty) PoolsEmpty();
        poolsMustBeEmpty = false;

        bool playing = state == GameState.Playing && gm.gameMode != GameMode.PVP;
        emptyFieldFrames = playing && FieldIsEmpty() ? emptyFieldFrames + 1 : 0;
        if (emptyFieldFrames > EmptyFieldFrames) Fault(5, $"the run's field has been empty for {EmptyFieldFrames / 60} s");
        continueFrames = state == GameState.ContinueAsk ? continueFrames + 1 : 0;
        if (wayWatched) WatchWayOn();
        if (continueFrames > ContinueFrames) Fault(5, $"the continue question has been open for {ContinueFrames / 60} s");
        events.Clear();
        Raise();
    }

    public void AfterStep()
    {
        RecordsFromRunsOnly();
        PoolCountersMatchField();
        HeroesMatchPlay();
        if (!wayWatched) WatchWayOn();
        if (!flow.adShowing)
            foreach (var problem in ShownScreen.Problems(flow.scene)) Fault(5, $"in {GameManager.gameState}: {problem}");
        Raise();
    }

    void Fault(int invariant, string? what)
    {
        if (what != null) faults.Add($"invariant {invariant}: {what}");
    }

    void Raise()
    {
        if (faults.Count == 0) return;
        var message = string.Join("; ", faults);
        faults.Clear();
        throw new FlowFault(message);
    }
}
