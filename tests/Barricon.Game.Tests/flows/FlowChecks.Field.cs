using System.Text;
using Barricon.Engine;

namespace Barricon.Game.Tests.Flows;

// Invariants 5 and 7 as the field and the screens show them: a way on from every screen, a run's
// field never left empty, the pools' own counts, what is logged.
public sealed partial class FlowChecks
{
    void WatchWayOn()
    {
        wayWatched = !flow.adShowing && !HasWayOn();
        noWayFrames = wayWatched ? noWayFrames + 1 : 0;
        if (noWayFrames > NoWayFrames)
            Fault(5, $"for {NoWayFrames / 60} s in {GameManager.gameState} no button could be pressed and Back did nothing");
    }

    static bool IsTrouble(string line) =>
        line.Contains("exception", StringComparison.OrdinalIgnoreCase) || line.Contains("error", StringComparison.OrdinalIgnoreCase);

    static bool FieldIsEmpty()
    {
        var p = ObjectPoolManager.instance!;
        return FlowScreen.Active(p.enemy, p.ghost, p.bossDummy, p.bossA, p.bossB, p.bossC, p.bossD, p.bossE) == 0;
    }

    // Invariant 7: each counter is kept by the objects themselves; a missed deactivation shows.
    void PoolCountersMatchField()
    {
        var p = ObjectPoolManager.instance!;
        var counted = (p.activeEnemyCount, p.activeBossCount, p.activeBulletCount, p.activeLaserAimCount,
            p.activeCoinCount, p.activeGoldKeyCount, p.activeSkillPointCount);
        var inPlay = (FlowScreen.Active(p.enemy), FlowScreen.Active(p.bossDummy, p.bossA, p.bossB, p.bossC, p.bossD, p.bossE),
            FlowScreen.Active(p.bullet, p.charm), FlowScreen.Active(p.laserAim), FlowScreen.Active(p.coin),
            FlowScreen.Active(p.goldKey), FlowScreen.Active(p.skillPoint));
        if (counted != inPlay) Fault(7, $"the pools count {counted} in play, the field has {inPlay}");
    }

    // In a run or a training the field holds its one hero, in a match the two sides', and never
    // a preview.
    void HeroesMatchPlay()
    {
        var state = GameManager.gameState;
        if (state == GameState.Pause) state = pausedFrom;
        int wanted = state is GameState.Playing or GameState.Traning or GameState.ContinueAsk ? 1 : state == GameState.PVPStart ? 2 : -1;
        if (wanted < 0) return;
        var field = gm.playGroundT!;
        int heroes = 0, previews = 0;
        for (int i = 0; i < field.childCount; i++)
        {
            var hero = field.GetChild(i).gameObject.GetComponent<Player>();
            if (hero == null || !hero.gameObject.activeInHierarchy) continue;
            if (hero.isPreviewMode) previews++;
            else heroes++;
        }
        if (previews > 0 || heroes > wanted) Fault(7, $"in {state} the field holds {heroes} heroes and {previews} previews");
    }

    void PoolsEmpty()
    {
        var p = ObjectPoolManager.instance!;
        var busy = new StringBuilder();
        foreach (var pool in p.Pools)
        {
            int n = FlowScreen.Active(pool);
            if (n > 0) busy.Append($" {n} {pool.kind}");
        }
        if (busy.Length > 0) Fault(7, $"after the run, still in play:{busy}");
    }

    // Invariant 5: a button the pointer reaches, or Back has something to do.
    bool HasWayOn()
    {
        if (FlowScreen.Buttons(flow.scene.ui).Count > 0) return true;
        var ui = UIManager.instance!;
        var selection = PopupManager.instance?.selectionPopupGroup;
        return (selection != null && selection.visible) || UIGuide.isShowing ||
               Shown(ui.giftMenuUI) || Shown(ui.storeUI) || Shown(ui.characterSelectUI) || Shown(ui.menuUI) ||
               Shown(ui.difficultySelectUI) || Shown(ui.pauseMenuUI) || Shown(ui.playGameUI) || Shown(ui.gameOverUI);
    }

    static bool Shown(GameObject? group) => group != null && group.active;
}
