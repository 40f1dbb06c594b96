/*
 * Checks a strip of full-width pages turned by dragging, wheel, keys or GoTo. The constructor
 * builds five pages 1080 wide and records each page change in order, and a new instance per test
 * case keeps that list separate. Input only starts a glide, so tests run Settle before they read
 * the resting page. The changes list matters as much as the final page: pages passed on the way
 * are reported too, and a drag that falls back reports nothing.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

public class PagerTests
{
    readonly UiRig rig = new();
    readonly UIPager pager;
    readonly List<int> changes = new();

    public PagerTests()
    {
        pager = UIBuild.Pager("heroes", rig.canvas, 1080);
        pager.rectTransform.Stretch();
        for (int i = 0; i < 5; i++) UIBuild.Image("page" + i, pager.content!, "hero" + i);
        pager.onPageChanged.Add(changes.Add);
        rig.Frames();
    }

    /// <summary>
    /// 120 frames are two seconds, enough for the glides in these tests to end.
    /// </summary>
    void Settle() => rig.Frames(120);

    [Theory]
    // Short of the swipe distance: back to where it was. Past it: the next page that way.
    // Past half a page: the nearest. Far: the nearest, however many pages away. Backwards at the start: stays.
    [InlineData(100, 0, new int[0])]
    [InlineData(200, 1, new[] { 1 })]
    [InlineData(700, 1, new[] { 1 })]
    [InlineData(1700, 2, new[] { 1, 2 })]
    [InlineData(-400, 0, new int[0])]
    public void A_drag_comes_to_rest_on_a_whole_page(float leftwards, int page, int[] heard)
    {
        // Leftward travel moves forward through the pages. 700 is 0.65 of a page and 1700 is 1.57
        // pages, which round to 1 and 2. 200 is only 0.19, yet counts as a swipe and turns one
        // page.
        rig.Drag(800, 900, 800 - leftwards, 900, 10);
        Settle();
        Assert.Equal(page, pager.currentPage);
        Assert.Equal(page * 1080f, pager.position);
        Assert.False(pager.isGliding);
        Assert.Equal(heard, changes);
        // The strip moves left as the position grows, so its offset is the negative of it.
        Assert.Equal(-page * 1080f, pager.content!.anchoredPosition.X);
    }

    [Fact]
    public void A_swipe_back_from_a_later_page_goes_one_page_back()
    {
        pager.GoTo(3, instant: true);
        // Drops whatever the jump reported, so only the swipe is left to compare.
        changes.Clear();
        rig.Drag(300, 900, 500, 900, 10);
        Settle();
        Assert.Equal(2, pager.currentPage);
        Assert.Equal(new[] { 2 }, changes);
    }

    [Fact]
    public void The_wheel_turns_one_page_a_notch_and_stops_at_the_ends()
    {
        rig.Hover(500, 900);
        for (int i = 0; i < 6; i++)
        {
            // The notches come on successive frames with no settling between, so they must add up.
            // Six from page 0 would pass the end and are held at page 4, with no repeated report
            // of it.
            rig.input.AddScroll(-1);
            rig.Frames();
        }
        Settle();
        Assert.Equal(4, pager.currentPage);
        rig.input.AddScroll(1);
        rig.Frames();
        Settle();
        Assert.Equal(3, pager.currentPage);
        Assert.Equal(new[] { 1, 2, 3, 4, 3 }, changes);
    }

    [Theory]
    [InlineData(Key.Right, Key.Left)]
    [InlineData(Key.PadRight, Key.PadLeft)]
    public void Arrow_keys_and_the_d_pad_turn_pages(Key next, Key previous)
    {
        rig.Tap(next);
        rig.Tap(next);
        Settle();
        Assert.Equal(2, pager.currentPage);
        rig.Tap(previous);
        Settle();
        Assert.Equal(1, pager.currentPage);
        // Keys work without anything in focus, and turning pages must not take the focus.
        Assert.Null(rig.events.focused);
    }

    [Fact]
    public void Keys_do_not_turn_pages_while_typing_or_under_a_popup()
    {
        var field = UIBuild.InputField("coupon", rig.AddCanvas("menu", 1), "code");
        field.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 100));
        rig.Click(100, 50);
        Assert.Same(field, rig.events.focused);
        rig.Tap(Key.Right);
        Settle();
        Assert.Equal(0, pager.currentPage);

        // Lets go of the field first, so that the cover alone can explain why the next key press
        // does nothing.
        rig.events.Focus(null);
        var cover = UIBuild.Image("cover", rig.AddCanvas("popup", 2), "", new Rgba(0, 0, 0, 0.5f));
        cover.rectTransform.Stretch();
        rig.Tap(Key.Right);
        Settle();
        Assert.Equal(0, pager.currentPage);
        // The field is still there on its higher canvas, but covers only a corner. It does not
        // block the keys as the full-screen cover did.
        cover.gameObject.SetActive(false);
        rig.Tap(Key.Right);
        Settle();
        Assert.Equal(1, pager.currentPage);
    }

    [Fact]
    public void It_glides_on_real_time_through_a_pause_and_reports_every_page_it_passes()
    {
        // A stopped game clock must not freeze the glide.
        rig.scene.clock.timeScale = 0f;
        pager.GoTo(3);
        Assert.True(pager.isGliding);
        Settle();
        Assert.Equal(3, pager.currentPage);
        Assert.Equal(new[] { 1, 2, 3 }, changes);
    }

    [Fact]
    public void Pages_are_laid_side_by_side_and_new_ones_join_the_strip()
    {
        UIBuild.Image("page5", pager.content!, "hero5");
        // The page was added after the constructor's layout, so a frame has to pass before the
        // pager counts and places it.
        rig.Frames();
        Assert.Equal(6, pager.pageCount);
        var last = pager.content!.transform.GetChild(5).gameObject.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(5 * 1080, 0), last.anchoredPosition);
        // Past the last index, so it is held at 5. The strip then sits at -5400, which brings the
        // last page's rectangle to x 0.
        pager.GoTo(9, instant: true);
        Assert.Equal(5, pager.currentPage);
        rig.ui.Layout();
        Assert.Equal(new UIRect(0, 0, 1080, 1920), last.rect);
    }
}
