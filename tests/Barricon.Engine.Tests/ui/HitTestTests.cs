/*
 * Checks which object the pointer lands on when UI elements overlap. Each test builds its own
 * UiRig, places elements in reference units, moves the pointer with Hover and reads
 * rig.events.hovered. Canvas sort order decides first, then drawing order within a canvas, where
 * later siblings cover earlier ones and their children. Elements are compared by reference, so it
 * must be the very object that was built.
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
        // The offset is from back's corner, so child spans 250 to 350 on both axes and overlaps
        // front, which spans 200 to 300.
        child.rectTransform.Place(Vector2.Zero, new Vector2(150, 150), new Vector2(100, 100));
        rig.Hover(250, 250);
        // front is a later sibling of back, so it is over back's child too.
        Assert.Same(front.gameObject, rig.events.hovered);
        // 320 is past front's edge at 300 but still inside child, so the child wins over its
        // parent.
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
        // This drops popup below the canvas at -5 as well, so the hit test has to read the current
        // sort order, not the one given at creation.
        popup.sortOrder = -10;
        rig.Hover(101, 100);
        Assert.Same(under.gameObject, rig.events.hovered);
    }

    [Fact]
    public void Non_targets_hidden_objects_disabled_graphics_and_the_letterbox_bars_are_not_hit()
    {
        var rig = new UiRig();
        var back = rig.Button("back", 0, 0, 500, 500);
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
        // 1000 of content in a view 400 tall leaves 600 to scroll, so the 300 set below is within
        // range.
        view.content!.sizeDelta = new Vector2(0, 1000);
        var row = rig.Button("row", 0, 600, 400, 100, view.content);
        var below = rig.Button("below", 0, 500, 400, 400);
        // The row covers y 600 to 700 and contains this point, but the view ends at 400. The
        // masked row must let the hit through to the button behind it.
        rig.Hover(100, 650);
        Assert.Same(below.gameObject, rig.events.hovered);
        // Scrolling by 300 lifts the row to y 300 to 400, inside the view and clear of the other
        // button, which starts at 500.
        view.scrollPosition = 300;
        rig.Hover(100, 350);
        Assert.Same(row.gameObject, rig.events.hovered);
    }
}
