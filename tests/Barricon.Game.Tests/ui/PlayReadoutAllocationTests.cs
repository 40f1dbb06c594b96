using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game.Tests;

[Collection("Allocation")]
public class PlayReadoutAllocationTests
{
    // Everything on the read-outs changing every few frames, the time every frame, floating
    // numbers coming and going, and the interface laid out and listed for drawing each frame as
    // the window does: warm, nothing is allocated. (The field's own allocation is held by the
    // full-pools test; here the scheduler is quiet.)
    [Fact]
    public void Read_outs_that_change_every_frame_allocate_nothing()
    {
        var game = Field.QuietRun(GameDifficulty.Hell);
        var group = UIManager.instance!.playGameDataUI!;
        Assert.True(group.activeInHierarchy);
        var data = DataManager.instance!;
        var hero = game.gm.player!;
        var texts = CombatTextManager.instance!;
        var draw = new UIDrawList();
        CombatNumbers.Plain(0);

        void Frame(int i)
        {
            data.AddDataPlayScore(7);
            if (i % 5 == 0) data.AddDataPickCoinCount(1);
            // Kept short of full, so the hero's skill never fires: its first shots would grow the
            // bullet pool, which the full-pools test covers.
            if (i % 9 == 0) hero.AddSkillPoint(hero.GetSkillPoint() + 1 >= hero.GetMaxSkillPoint() ? -10 : 1);
            if (i % 30 == 0) hero.hp = 1 + i / 30 % hero.maxHp;
            if (i % 4 == 0) texts.Show(CombatNumbers.Plain(i % 120), new Vector3(i % 7 - 3, 1f, 0f), Rgba.clear, 32, true, Vector3.Zero, 1f);
            if (i % 100 == 0) game.gm.displayLevel++;
            game.Frames(1);
            draw.Build(game.scene.ui);
        }

        // The hero's skill makes its objects the first time it fires: once before measuring.
        hero.UseSkill();
        for (int i = 0; i < 120; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 120; i < 1320; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The score grew a digit on the way.
        Assert.Equal(data.GetDataPlayScore().ToString(), group.GetComponentInChildren<UIPlayScoreDisplay>()!.playScoreText!.text);
        Assert.True(data.GetDataPlayScore() >= 1000);
        Assert.True(draw.count > 20, "the read-outs are listed for drawing");
    }
}
