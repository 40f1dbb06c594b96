/*
 * Plays the hero selection screen with a small catalogue of six made-up heroes and checks its
 * pages, its paging and the buttons under it. Game builds the screen with that catalogue in place
 * of the game's own hero list, and Page and Pager find the parts to inspect by their object names.
 * Tests then change the save data, the wall clock or the input and let game time pass before
 * reading the screen. A hero's place in the catalogue serves as its page number, its selection
 * index and its index in the free-play list, so reordering the entries changes what the numbered
 * cases mean.
 */
using System.Numerics;
using Barricon.Engine;
using Barricon.Game.Platform;
using static Barricon.Game.Tests.ScreensGame;

namespace Barricon.Game.Tests;

// The hero screen: the pages with their grades and marks, paging chooses the hero, and the
// buttons under it follow how it is played or won.
public class HeroScreenTests
{
    /// <summary>
    /// Grade and purchase condition vary independently here: heroes 2 and 4 are both Unique but are
    /// won differently, and so are the Normal heroes 0, 1 and 5. The tests rely on these contrasts.
    /// </summary>
    static readonly (string id, HeroClass grade, PurchaseCondition condition)[] heroes =
    {
        ("t_ch_0000_normal", HeroClass.Normal, PurchaseCondition.Default),
        ("t_ch_0001_normal", HeroClass.Normal, PurchaseCondition.PrizeAndInAppPurchase),
        ("t_ch_0002_unique", HeroClass.Unique, PurchaseCondition.PrizeAndInAppPurchase),
        ("t_ch_0003_legend", HeroClass.Legend, PurchaseCondition.PrizeAndInAppPurchase),
        ("t_ch_0004_unique", HeroClass.Unique, PurchaseCondition.OnlyInAppPurchase),
        ("t_ch_0005_normal", HeroClass.Normal, PurchaseCondition.Mission),
    };

    /// <summary>
    /// The picture's own colour, which an unlocked page must show and a silhouette must replace.
    /// </summary>
    static readonly Rgba body = new(0.2f, 0.6f, 0.9f, 1f);

    static ScreensGame Game(MemoryPreferenceStore? prefs = null) =>
        new(prefs, s => GameManager.instance!.characterList = Catalogue());

    /// <summary>
    /// Each prefab holds a function that builds a new object when called, so heroes made from the
    /// same entry do not share components.
    /// </summary>
    static Prefab[] Catalogue() => heroes.Select(h => new Prefab(h.id, () =>
    {
        var go = new GameObject(h.id) { tag = "Player" };
        // Characters 5 to 8 of the id are its number, so t_ch_0002_unique is named Hero 0002. The
        // base of 3 hit points is what the extra-life test counts from when it expects 4.
        var p = go.AddComponent<Player>();
        (p.indexName, p.charName, p.heroClass, p.purchaseCondition, p.defaultMaxHp) = (h.id, "Hero " + h.id[5..9], h.grade, h.condition, 3);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = "hex";
        sprite.color = body;
        return go;
    })).ToArray();

    /// <summary>
    /// Pages are objects named by their zero-based number, so page 2 is the third hero.
    /// </summary>
    static UICharacterSelectPage Page(ScreensGame g, int i) =>
        Find(g.ui.characterSelectUI!.transform, i.ToString())!.GetComponent<UICharacterSelectPage>()!;

    static UIPager Pager(ScreensGame g) => Find(g.ui.characterSelectUI!.transform, "Heroes")!.GetComponent<UIPager>()!;

    [Fact]
    public void One_page_per_hero_with_its_grade_and_the_store_only_hero_has_four_stars()
    {
        var g = Game();
        Assert.Equal(heroes.Length, Pager(g).pageCount);
        var stars = Enumerable.Range(0, heroes.Length).Select(i => Page(g, i).heroClassText!.displayText).ToArray();
        // Hero 4 has the same Unique grade as hero 2 but gets four stars instead of two, because
        // its purchase condition overrides the grade.
        Assert.Equal(new[] { "★", "★", "★★", "★★★", "★★★★", "★" }, stars);
        Assert.Equal("Hero 0002", Page(g, 2).nameText!.text);
        // The raw text carries a colour tag, which is why the stars above are compared through
        // displayText.
        Assert.StartsWith("<color=#", Page(g, 3).heroClassText!.text);
    }

    [Fact]
    public void Locked_heroes_are_dark_silhouettes_with_a_lock_unless_their_free_play_runs()
    {
        var g = Game();
        var first = Page(g, 0);
        Assert.Equal(body.WithAlpha(1f), first.image!.color);
        Assert.False(first.lockIcon!.active || first.waysGroup!.active);
        var locked = Page(g, 1);
        // The silhouette is the hero's own picture with another tint, not a separate image.
        Assert.Equal("hex", locked.image!.sprite);
        Assert.Equal(locked.silhouetteColor, locked.image.color);
        Assert.True(locked.lockIcon!.active && locked.waysGroup!.active);

        // A free-play window for every hero (as the video would open one): playable for now, still to be won.
        for (int i = 0; i < g.dm.freePlayUtcTimeList.Count; i++) g.dm.freePlayUtcTimeList[i] = Utility.ConvertToUnixTimestamp(g.game.wallClock.UtcNow);
        // The times were written straight into the data with no call to the screen; a little over
        // a second is enough for the pages to pick the change up.
        g.Seconds(1.05f);
        Assert.Equal(body.WithAlpha(1f), locked.image.color);
        Assert.False(locked.lockIcon.active);
        // Free play lifts the lock but does not make the hero owned, so the ways to win it stay
        // until the unlock below.
        Assert.True(locked.waysGroup.active);
        g.dm.UnlockToCharacter("t_ch_0002_unique");
        g.Seconds(1.05f);
        Assert.Equal(body.WithAlpha(1f), Page(g, 2).image!.color);
        Assert.False(Page(g, 2).waysGroup!.active);
    }

    // Hero number; the boxes it comes out of. A Unique hero comes out of both.
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(3, false, true)]
    [InlineData(4, false, false)]
    [InlineData(5, false, false)]
    public void A_page_not_owned_shows_the_boxes_its_grade_comes_out_of(int hero, bool normalBox, bool specialBox)
    {
        // The grade picks the box only for heroes that can be won as prizes: Normal the normal
        // box, Legend the special one, Unique both. Heroes 4 and 5 show none, although their
        // grades alone would give them one.
        var page = Page(Game(), hero);
        Assert.Equal(normalBox, page.normalBoxIcon!.active);
        Assert.Equal(specialBox, page.specialBoxIcon!.active);
    }

    [Fact]
    public void A_page_not_owned_shows_the_stores_price_of_the_hero()
    {
        // Built without the test catalogue, since page 12 lies beyond its six heroes.
        var g = new ScreensGame();
        var marble = Page(g, 12);
        Assert.True(marble.waysGroup!.active && marble.normalBoxIcon!.active && marble.specialBoxIcon!.active);
        Assert.Equal("$ 0.99", marble.priceText!.text);
    }

    [Fact]
    public void The_new_mark_shows_on_a_playable_hero_until_it_has_played()
    {
        var g = Game();
        g.dm.UnlockToCharacter("t_ch_0001_normal");
        g.Seconds(1.05f);
        Assert.True(Page(g, 1).newIcon!.active);
        Assert.False(Page(g, 2).newIcon!.active);
        // The starting hero counts as seen once the screen has asked about it.
        Assert.False(Page(g, 0).newIcon!.active);

        // A whole run is played, from difficulty selection to game over and back, because the
        // unlock alone leaves the mark on.
        g.gm.SetCharacterIndex(1, 1);
        g.gm.DifficultySelect();
        g.gm.PlayGameEasy();
        g.gm.GameOver();
        g.gm.CharSelect();
        g.Seconds(1.05f);
        Assert.False(Page(g, 1).newIcon!.active);
    }

    // Hero number, then the group its buttons are in.
    [Theory]
    [InlineData(0, "PlayBtnGroupPlayable")]
    [InlineData(1, "PlayBtnGroupNprizeAndInAppPurchase")]
    [InlineData(2, "PlayBtnGroupNSprizeAndInAppPurchase")]
    [InlineData(3, "PlayBtnGroupSprizeAndInAppPurchase")]
    [InlineData(4, "PlayBtnGroupOnlyInAppPurchase")]
    [InlineData(5, "PlayBtnGroupMission")]
    public void Paging_chooses_the_hero_and_its_buttons(int hero, string group)
    {
        var g = Game();
        var pager = Pager(g);
        // The pointer drags the strip a page at a time.
        for (int i = 0; i < hero; i++)
        {
            // The drag starts at the strip's centre and moves 480 units left in eight steps, each
            // with its own frame so that the pager sees a movement and not one jump. Hero 3 takes
            // three such drags; hero 0 takes none and checks the opening page.
            var at = pager.rectTransform.rect.center;
            g.scene.input.SetPointer(at, true);
            g.Frames(1);
            for (int s = 1; s <= 8; s++)
            {
                g.scene.input.SetPointer(at - new Vector2(60f * s, 0f), true);
                g.Frames(1);
            }
            g.scene.input.SetPointer(at - new Vector2(480f, 0f), false);
            // Gives the strip time to settle on the new page before the next drag or the checks.
            g.Seconds(0.6f);
        }
        Assert.Equal(hero, g.gm.selectCharacterIndex);
        var groups = g.ui.characterSelectUI!.transform.Find("Actions")!;
        // Lists every active group rather than testing the expected one, so a group left on from
        // an earlier page fails the test too.
        var shown = Enumerable.Range(0, groups.childCount).Select(groups.GetChild).Where(t => t.gameObject.active).Select(t => t.gameObject.name);
        Assert.Equal(new[] { group }, shown);
        // The label counts from one: hero 2 reads 3 / 6.
        Assert.Equal($"{hero + 1} / {heroes.Length}", Find(g.ui.characterSelectUI!.transform, "PageNumber")!.GetComponent<UIText>()!.text);
    }

    [Fact]
    public void The_keys_and_the_pad_shoulders_page_and_winning_a_hero_brings_its_start_button()
    {
        var g = Game();
        // The selection goes from 0 to 1 with the key, to 2 with the right shoulder and back to 1
        // with the left.
        g.Tap(Key.Right);
        g.Seconds(0.6f);
        g.Tap(Key.PadR1);
        g.Seconds(0.6f);
        Assert.Equal(2, g.gm.selectCharacterIndex);
        g.Tap(Key.PadL1);
        g.Seconds(0.6f);
        Assert.Equal(1, g.gm.selectCharacterIndex);
        Assert.True(Shown(g.ui.playBtnGroupNprizeAndInAppPurchase));
        // The video's offer under the locked hero, lit for the keys.
        Assert.Equal("AdPlay", g.events.focused?.name);

        g.dm.UnlockToCharacter("t_ch_0001_normal");
        // Checked with no time passed: the unlock itself swaps the button group, while the focus
        // gets two frames to move to the new button.
        Assert.True(Shown(g.ui.playBtnGroupPlayable));
        g.Frames(2);
        Assert.Equal("Start", g.events.focused?.name);
    }

    [Fact]
    public void Under_a_locked_hero_select_shows_while_its_free_play_lasts_then_the_wait_then_the_video()
    {
        var g = Game();
        g.gm.SetCharacterIndex(1, 1);
        var group = g.ui.playBtnGroupNprizeAndInAppPurchase!.transform;
        // Joins the names of the active buttons, so none or two at once fails as surely as the
        // wrong one.
        string Showing() => string.Join(",", new[] { "SelectDifficulty", "WaitAd", "AdPlay" }.Where(n => group.Find(n)!.gameObject.active));
        g.Frames(1);
        Assert.Equal("AdPlay", Showing());

        var start = Utility.ConvertToUnixTimestamp(g.game.wallClock.UtcNow);
        // The list holds the moment free play began, in Unix seconds; the phases after it are
        // measured against the wall clock.
        g.dm.freePlayUtcTimeList[1] = start;
        g.Seconds(1.05f);
        Assert.Equal("SelectDifficulty", Showing());
        Assert.StartsWith("SELECT", group.Find("SelectDifficulty")!.gameObject.GetComponentInChildren<UIText>()!.text);
        // One second past the end of free play, which starts the wait. The later advance by
        // freePlayWaitTimeSec carries the clock beyond both spans together, and the video is
        // offered again.
        g.game.wallClock.Advance(TimeSpan.FromSeconds(g.dm.freePlayTimeSec + 1));
        g.Seconds(1.05f);
        Assert.Equal("WaitAd", Showing());
        Assert.False(group.Find("WaitAd")!.gameObject.GetComponent<UIButton>()!.interactable);
        g.game.wallClock.Advance(TimeSpan.FromSeconds(g.dm.freePlayWaitTimeSec));
        g.Seconds(1.05f);
        Assert.Equal("AdPlay", Showing());
    }

    [Fact]
    public void The_extra_life_bought_with_coins_takes_its_buttons_away_until_the_next_run_uses_it()
    {
        var prefs = new MemoryPreferenceStore();
        // Set before the game is built so that it starts with these coins. The extra life costs
        // 100, which leaves the 50 checked below.
        prefs.SetInt("coin", 150);
        var g = Game(prefs);
        var addHp = g.ui.playBtnGroupPlayable!.transform.Find("AddHpBtnGroup")!.gameObject;
        Assert.True(addHp.active);
        var watchers = new List<UIAddHpDisplay>();
        g.ui.playBtnGroupPlayable.GetComponents(watchers);
        Assert.Single(watchers);
        g.Press(g.Button(g.ui.characterSelectUI!, "AddHpByCoin"), Hand.Pad);
        Assert.Equal(50, g.dm.GetCoin());
        Assert.Equal(1, g.dm.GetAddionalHp());
        Assert.False(addHp.active);
        // The preview is made again with the extra life; the gift overlay shows it, its lit button closes it.
        Assert.Equal(4, g.gm.player!.maxHp);
        var overlay = UIGiftManager.instance!;
        Assert.True(overlay.gameObject.active);
        g.Press(overlay.transform.Find("GiftNext")!.gameObject.GetComponent<UIButton>()!, Hand.Pad);
        Assert.False(overlay.gameObject.active);

        g.Press(g.Button(g.ui.characterSelectUI!, "Start"), Hand.Pad);
        g.Press(g.Button(g.ui.difficultySelectUI!, "Round Easy"), Hand.Pad);
        // The extra life is spent when the run starts, not when it ends.
        Assert.Equal(0, g.dm.GetAddionalHp());
        g.gm.GameOver();
        g.gm.CharSelect();
        // The offer is read after a frame back on the hero screen, which lets the group show its
        // buttons again.
        g.Frames(1);
        Assert.True(addHp.active);
    }
}
