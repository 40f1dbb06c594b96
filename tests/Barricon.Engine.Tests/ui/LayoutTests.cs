/*
 * Checks how anchors, pivot, position, size and scale become rectangles on the 1080 by 1920
 * reference area, and that repeated layouts stay correct as the tree changes. LayoutTests sets up
 * elements, calls Layout once and compares the result with rectangles worked out by hand.
 * LayoutChangeTests has no such numbers: it runs the same steps on two trees, one laid out after
 * every step and one only at the end, and requires equal results. Rectangles are read only after a
 * Layout call, since that is what places the elements.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Sets the five values directly instead of going through Place or Stretch, so the layout rule
    /// is tested without those helpers. The element hangs straight from the canvas, so its parent
    /// rectangle is the whole reference area.
    /// </summary>
    static RectTransform Laid(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var rig = new UiRig();
        var rt = UIBuild.Node("n", rig.canvas);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = sizeDelta;
        rig.ui.Layout();
        return rt;
    }

    [Theory]
    // Fixed size at the centre, pivot in the middle.
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 440, 910, 200, 100)]
    // Top-left anchor and pivot, moved right and down (y grows downwards).
    [InlineData(0, 0, 0, 0, 0, 0, 30, 40, 200, 100, 30, 40, 200, 100)]
    // Bottom-right corner, pivot bottom-right, moved up and left.
    [InlineData(1, 1, 1, 1, 1, 1, -10, -20, 200, 100, 870, 1800, 200, 100)]
    // Stretched across the width, 100 tall, hanging from the top.
    [InlineData(0, 0, 1, 0, 0.5f, 0, 0, 0, 0, 100, 0, 0, 1080, 100)]
    // Stretched both ways, 50 in from every side.
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -100, -100, 50, 50, 980, 1820)]
    public void Anchors_pivot_position_and_size_place_the_rectangle(float aminX, float aminY, float amaxX, float amaxY,
        float px, float py, float x, float y, float dw, float dh, float ex, float ey, float ew, float eh)
    {
        // The size is the parent's span between the anchors plus the size delta, and the pivot
        // then sits at its anchor point plus the position. Stretched with a delta of -100, the
        // width is 1080 - 100 = 980 and the left edge 540 - 490 = 50. For the bottom-right corner
        // the left edge is 1080 - 10 - 200 = 870.
        var rt = Laid(new(aminX, aminY), new(amaxX, amaxY), new(px, py), new(x, y), new(dw, dh));
        Assert.Equal(new UIRect(ex, ey, ew, eh), rt.rect);
    }

    [Fact]
    public void Stretch_insets_and_nesting_follow_the_parent()
    {
        var rig = new UiRig();
        var panel = UIBuild.Node("panel", rig.canvas).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 400));
        var inner = UIBuild.Node("inner", panel).Stretch(left: 10, top: 20, right: 30, bottom: 40);
        rig.ui.Layout();
        // The panel is centred, so its left edge is (1080 - 600) / 2 = 240 and its top (1920 -
        // 400) / 2 = 760. The insets are taken from that: inner starts at 240 + 10 and 760 + 20,
        // and measures 600 - 40 by 400 - 60.
        Assert.Equal(new UIRect(240, 760, 600, 400), panel.rect);
        Assert.Equal(new UIRect(250, 780, 560, 340), inner.rect);
    }

    [Fact]
    public void Scale_grows_the_element_and_its_children_about_the_pivot_but_not_their_layout_size()
    {
        var rig = new UiRig();
        var panel = UIBuild.Node("panel", rig.canvas).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
        var child = UIBuild.Node("child", panel).Place(Vector2.Zero, Vector2.Zero, new Vector2(50, 50));
        panel.scale = new Vector2(2, 2);
        rig.ui.Layout();
        // Unscaled, the panel would be 200 by 100 at (440, 910). Doubling it about its centre
        // moves the corner out by 100 and 50, to (340, 860). The child keeps to that corner and
        // doubles too, while width still reports the size before scaling.
        Assert.Equal(new UIRect(340, 860, 400, 200), panel.rect);
        Assert.Equal(new UIRect(340, 860, 100, 100), child.rect);
        Assert.Equal(200, panel.width);
        Assert.Equal(50, child.width);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(-2f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Only_a_usable_pixel_scale_is_taken(float asked, float kept)
    {
        var ui = new UIRoot();
        int version = ui.textVersion;
        ui.SetPixelScale(asked);
        Assert.Equal(kept, ui.pixelScale);
        // An accepted scale raises the text version by one, and a refused one must leave it alone.
        // NaN equals nothing, not even itself, so that case also takes the branch that expects no
        // change.
        Assert.Equal(asked == kept ? version + 1 : version, ui.textVersion);
    }
}

// Changes made between layouts, each followed by a layout, end where one layout of the finished
// tree ends: only what changed is placed again, and nothing that changed is missed.
public class LayoutChangeTests
{
    /// <summary>
    /// Two separate trees are built for each case, so everything a step touches has to be reached
    /// through the Tree it receives. The nesting is panel, inner, leaf, with side as a second
    /// branch that a change in the first should not disturb.
    /// </summary>
    sealed class Tree
    {
        public readonly UiRig rig = new();
        public readonly RectTransform panel, inner, leaf, side, loose;

        public Tree()
        {
            panel = UIBuild.Node("panel", rig.canvas).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 400));
            inner = UIBuild.Node("inner", panel).Stretch(left: 10, top: 20, right: 30, bottom: 40);
            leaf = UIBuild.Node("leaf", inner).Place(Vector2.Zero, new Vector2(5, 5), new Vector2(50, 50));
            side = UIBuild.Node("side", rig.canvas).Place(Vector2.One, new Vector2(-10, -10), new Vector2(100, 100));
            // Made outside the scene, kept for cases that add it later.
            loose = new GameObject("loose").AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(7, 9), new Vector2(30, 30));
        }

        // Joins with no rectangle of its own, for the case that gives it one.
        public readonly GameObject plain = new("plain");

        /// <summary>
        /// Read afresh each time, because plain may gain its rectangle during a case. Until then
        /// loose stands in for it, which keeps both trees' lists the same length and in the same
        /// order for the comparison.
        /// </summary>
        public IEnumerable<RectTransform> All =>
            new[] { rig.canvas.rectTransform, panel, inner, leaf, side, loose, plain.GetComponent<RectTransform>() ?? loose };
    }

    /// <summary>
    /// Each array entry is one step, and a layout follows each step in the stepped tree, so how a
    /// case is split matters. When the parent of a hidden element moves, a layout runs while inner
    /// is inactive. Showing inner again must then pick up the panel's new position, although inner
    /// itself was not changed.
    /// </summary>
    static readonly Dictionary<string, Action<Tree>[]> cases = new()
    {
        ["a leaf moves"] = new Action<Tree>[] { t => t.leaf.anchoredPosition = new Vector2(40, 60) },
        ["a parent grows, its children follow"] = new Action<Tree>[] { t => t.panel.sizeDelta = new Vector2(800, 300) },
        ["a parent scales"] = new Action<Tree>[] { t => t.panel.scale = new Vector2(1.5f, 0.5f) },
        ["anchors and pivot in the middle of the tree"] = new Action<Tree>[]
        {
            t => { t.inner.anchorMin = new Vector2(0.2f, 0.1f); t.inner.anchorMax = new Vector2(0.9f, 0.8f); },
            t => t.inner.pivot = new Vector2(0f, 1f),
        },
        ["two branches change in the same frame"] = new Action<Tree>[]
        {
            t => { t.leaf.sizeDelta = new Vector2(70, 20); t.side.anchoredPosition = new Vector2(-50, -80); },
        },
        ["the parent of a hidden element moves"] = new Action<Tree>[]
        {
            t => t.inner.gameObject.SetActive(false),
            t => t.panel.anchoredPosition = new Vector2(100, -200),
            t => t.inner.gameObject.SetActive(true),
        },
        ["a hidden element changes, then is shown"] = new Action<Tree>[]
        {
            t => t.inner.gameObject.SetActive(false),
            t => t.leaf.anchoredPosition = new Vector2(90, 90),
            t => t.panel.scale = new Vector2(2f, 2f),
            t => t.inner.gameObject.SetActive(true),
        },
        ["an element moves to another parent"] = new Action<Tree>[] { t => t.leaf.transform.SetParent(t.side.transform, false) },
        ["an element joins from outside the scene"] = new Action<Tree>[] { t => t.rig.scene.Add(t.loose.gameObject, t.inner.transform) },
        ["an element changes before it joins"] = new Action<Tree>[]
        {
            t => t.loose.sizeDelta = new Vector2(60, 10),
            t => t.rig.scene.Add(t.loose.gameObject, t.leaf.transform),
            t => t.leaf.anchoredPosition = new Vector2(1, 2),
        },
        ["an element gets its rectangle after it joined"] = new Action<Tree>[]
        {
            t => t.rig.scene.Add(t.plain, t.inner.transform),
            t => t.plain.AddComponent<RectTransform>(),
        },
        ["the canvas is hidden while its tree changes"] = new Action<Tree>[]
        {
            t => t.rig.canvas.gameObject.SetActive(false),
            t => t.inner.sizeDelta = new Vector2(-100, -100),
            t => t.rig.canvas.gameObject.SetActive(true),
        },
    };

    /// <summary>
    /// Names stand for the cases because the arrays of delegates cannot be serialized as test data.
    /// </summary>
    public static TheoryData<string> Cases => new(cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Laying_out_after_each_change_ends_where_one_layout_of_the_end_state_does(string name)
    {
        var stepped = new Tree();
        // This first layout places everything once, so the steps act on an already laid-out tree.
        // Without it, the first step would merely be part of the initial layout, and the one-step
        // cases would compare two identical runs.
        stepped.rig.ui.Layout();
        foreach (var step in cases[name])
        {
            step(stepped);
            stepped.rig.ui.Layout();
        }
        var once = new Tree();
        // The same steps run in the same order but with no layout between them, so this tree is
        // placed for the first time in its final state and serves as the reference.
        foreach (var step in cases[name]) step(once);
        once.rig.ui.Layout();
        Assert.Equal(once.All.Select(r => r.rect), stepped.All.Select(r => r.rect));
        // The world scale is compared as well, because equal rectangles do not prove equal scales:
        // 100 units at scale 1 and 50 at scale 2 cover the same width.
        Assert.Equal(once.All.Select(r => r.worldScale), stepped.All.Select(r => r.worldScale));
    }
}
