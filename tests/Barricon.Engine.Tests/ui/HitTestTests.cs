/*
 * Checks which object the pointer is over when several overlap. Candidates are compared by canvas
 * sort order first and by drawing order within a canvas, and those that are hidden, disabled, not
 * raycast targets or clipped by a mask drop out. The first tests move the pointer and read the
 * hovered object. The Still cases instead leave the pointer where it is and change the scene
 * beneath it, so the hovered object has to be worked out again without any pointer movement.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void The_last_drawn_target_under_the_pointer_wins()
    {
        var rig = new UiRig();
        var back = rig.Button("back", 100, 100, 400, 400);
        var front = rig.Button("front", 200, 200, 100, 100);
        var child = UIBuild.Image("child", back);
        child.rectTransform.Place(Vector2.Zero, new Vector2(150, 150), new Vector2(100, 100));
        // The child is placed relative to back, so it covers 250 to 350 on the screen. This point
        // lies in back, child and front together; (320, 320) lies in the first two, and (150, 150)
        // in back alone.
        rig.Hover(250, 250);
        // front is a later sibling of back, so it is over back's child too.
        Assert.Same(front.gameObject, rig.events.hovered);
        rig.Hover(320, 320);
        Assert.Same(child.gameObject, rig.events.hovered);
        rig.Hover(150, 150);
        Assert.Same(back.gameObject, rig.events.hovered);
        rig.Hover(700, 700);
        Assert.Null(rig.events.hovered);
        Assert.False(rig.events.isPointerOverUI);
    }

    [Fact]
    public void A_higher_canvas_is_hit_first_whatever_the_order_they_were_made_in()
    {
        var rig = new UiRig();
        var popup = rig.AddCanvas("popup", 10);
        var under = rig.Button("under", 0, 0, 500, 500);
        var over = rig.Button("over", 0, 0, 500, 500, popup);
        var low = rig.AddCanvas("low", -5);
        rig.Button("lowest", 0, 0, 500, 500, low);
        rig.Hover(100, 100);
        Assert.Same(over.gameObject, rig.events.hovered);
        // At -10 the popup falls below the main canvas, which also stays above the canvas at -5,
        // so the button on the main canvas is now the topmost.
        popup.sortOrder = -10;
        rig.Hover(101, 100);
        Assert.Same(under.gameObject, rig.events.hovered);
    }

    [Fact]
    public void Non_targets_hidden_objects_disabled_graphics_and_the_letterbox_bars_are_not_hit()
    {
        var rig = new UiRig();
        var back = rig.Button("back", 0, 0, 500, 500);
        // The glass, the hidden button and the switched-off image are all made after back and
        // cover the same area. Each is ruled out by a different property, so if one check were
        // lost, that object would be hovered instead of back.
        var glass = UIBuild.Image("glass", rig.canvas);
        glass.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(500, 500));
        glass.raycastTarget = false;
        var hidden = rig.Button("hidden", 0, 0, 500, 500);
        hidden.gameObject.SetActive(false);
        var off = UIBuild.Image("off", rig.canvas);
        off.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(500, 500));
        off.enabled = false;
        rig.Hover(100, 100);
        Assert.Same(back.gameObject, rig.events.hovered);

        // The letterbox bars lie outside the reference area.
        rig.Hover(-40, 100);
        Assert.Null(rig.events.hovered);
    }

    [Fact]
    public void A_mask_hides_its_children_from_the_pointer_outside_its_rectangle()
    {
        var rig = new UiRig();
        var view = UIBuild.ScrollView("view", rig.canvas);
        view.rectTransform.Place(Vector2.Zero, new Vector2(0, 0), new Vector2(400, 400));
        view.content!.sizeDelta = new Vector2(0, 1000);
        var row = rig.Button("row", 0, 600, 400, 100, view.content);
        var below = rig.Button("below", 0, 500, 400, 400);
        rig.Hover(100, 650);
        Assert.Same(below.gameObject, rig.events.hovered);
        // Scrolling by 300 moves the row from 600–700 up to 300–400, inside the view's 400 units
        // of height. The pointer at 350 now finds it, and the button at 500 and lower plays no
        // part there.
        view.scrollPosition = 300;
        rig.Hover(100, 350);
        Assert.Same(row.gameObject, rig.events.hovered);
    }

    // A pointer held still over a target, and something changing under it: the next frame sees it.
    sealed class Still
    {
        public readonly UiRig rig = new();
        public readonly RectTransform holder;
        public readonly UIButton first, target;
        public readonly UICanvas low;

        public Still()
        {
            first = rig.Button("first", 0, 0, 500, 500);
            // The holder is only 50 units wide while its child is 500, and the pointer rests at
            // 100. Without a mask the child is still hit beyond its parent's edge; adding a mask
            // to the holder is enough to take it away.
            holder = UIBuild.Node("holder", rig.canvas).Place(Vector2.Zero, Vector2.Zero, new Vector2(50, 50));
            target = rig.Button("target", 0, 0, 500, 500, holder);
            low = rig.AddCanvas("low", -1);
            rig.Button("over", 0, 0, 500, 500, low);
            // Here target, first and the button on the lower canvas all lie under the pointer, and
            // target wins. Removing target exposes first; turning off the main canvas removes both
            // and exposes "over".
            rig.Hover(100, 100);
        }
    }

    /// <summary>
    /// Each case pairs a change with the name of the object expected under the pointer afterwards.
    /// A change must act only on the Still it is given, since the dictionary is shared by all the
    /// cases.
    /// </summary>
    static readonly Dictionary<string, (Action<Still> change, string? after)> stillCases = new()
    {
        ["the target moves away"] = (s => s.target.rectTransform.anchoredPosition = new Vector2(600, 0), "first"),
        ["its parent moves away"] = (s => s.holder.anchoredPosition = new Vector2(0, 600), "first"),
        ["it shrinks"] = (s => s.target.rectTransform.scale = new Vector2(0.1f, 0.1f), "first"),
        ["it is hidden"] = (s => s.target.gameObject.SetActive(false), "first"),
        ["its parent is hidden"] = (s => s.holder.gameObject.SetActive(false), "first"),
        ["its graphic is turned off"] = (s => s.target.GetComponent<UIImage>()!.enabled = false, "first"),
        ["it stops being a target"] = (s => s.target.GetComponent<UIImage>()!.raycastTarget = false, "first"),
        ["it is destroyed"] = (s => s.rig.scene.Destroy(s.target.gameObject), "first"),
        ["its parent starts clipping it"] = (s => s.holder.gameObject.AddComponent<UIMask>(), "first"),
        ["an element is stacked on top of it"] = (s => { s.first.transform.SetParent(null, false); s.first.transform.SetParent(s.rig.canvas.transform, false); }, "first"),
        ["its clipping parent shrinks away from the pointer"] = (s =>
        {
            s.holder.gameObject.AddComponent<UIMask>();
            s.holder.sizeDelta = new Vector2(500, 500);
            // A frame runs with the mask at full size, so the target is still hit through it. The
            // shrinking that follows is then the only change that can take it away.
            s.rig.Frames();
            s.holder.sizeDelta = new Vector2(50, 50);
        }, "first"),
        ["a button turned off on top of it is turned on"] = (s =>
        {
            var cover = s.rig.Button("cover", 0, 0, 500, 500).GetComponent<UIImage>()!;
            cover.enabled = false;
            // The cover has to go through a frame while disabled, so that turning it on is tested
            // as a change to an element already in place, unlike the case that adds a new button.
            s.rig.Frames();
            cover.enabled = true;
        }, "cover"),
        ["a new button covers it"] = (s => s.rig.Button("cover", 0, 0, 500, 500), "cover"),
        ["a lower canvas comes on top"] = (s => s.low.sortOrder = 10, "over"),
        ["its canvas is turned off"] = (s => s.rig.canvas.enabled = false, "over"),
        ["its canvas is hidden"] = (s => s.rig.canvas.gameObject.SetActive(false), "over"),
    };

    /// <summary>
    /// Only the names are handed to xUnit, because delegates cannot be serialized as test data; the
    /// test looks the case up again by name.
    /// </summary>
    public static TheoryData<string> StillCases => new(stillCases.Keys);

    [Theory]
    [MemberData(nameof(StillCases))]
    public void A_still_pointer_is_over_what_is_there_after_a_change(string name)
    {
        var s = new Still();
        // Confirms the starting point, since a case would prove nothing if target were not hovered
        // before the change.
        Assert.Equal("target", s.rig.events.hovered?.name);
        var (change, after) = stillCases[name];
        change(s);
        // A destroyed object goes at the end of its frame.
        s.rig.Frames(2);
        Assert.Equal(after, s.rig.events.hovered?.name);
    }
}
