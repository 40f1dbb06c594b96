/*
 * Checks which entries UIDrawList produces for a UI tree, in what order, and with what clip,
 * colour and scale. Tests build a small tree with Box and UIBuild, and Drawn rebuilds the list and
 * turns each entry into a short name that can be compared as text. The list is one object reused
 * for each build, so entries read by index belong to the latest build.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Engine.Tests.UI;

public class DrawListTests
{
    readonly UiRig rig = new();
    readonly UIDrawList list = new();

    /// <summary>
    /// An entry is named by its kind: a clip shows its rectangle, or "unclip" when clipping ends,
    /// and text shows what is displayed. The rest use their image's name, with "caret" for an entry
    /// that has no image.
    /// </summary>
    List<string> Drawn()
    {
        list.Build(rig.ui);
        var names = new List<string>();
        for (int i = 0; i < list.count; i++)
        {
            var c = list[i];
            names.Add(c.kind switch
            {
                UIDrawKind.Clip => c.clipped ? $"clip {c.rect.x},{c.rect.y},{c.rect.width},{c.rect.height}" : "unclip",
                UIDrawKind.Text => "text " + c.text!.displayText,
                _ => c.image?.name ?? "caret",
            });
        }
        return names;
    }

    UIImage Box(string name, Component parent, float x = 0, float y = 0, float w = 100, float h = 100)
    {
        var image = UIBuild.Image(name, parent);
        image.rectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(w, h));
        return image;
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_each_tree_parents_first_depth_first()
    {
        // Top is added before bottom, so the expected order can come only from the sort numbers,
        // with the rig's own canvas between -1 and 3.
        var top = rig.AddCanvas("top", 3);
        var bottom = rig.AddCanvas("bottom", -1);
        var panel = Box("panel", rig.canvas);
        Box("icon", panel);
        UIBuild.Text("label", panel, "hi").rectTransform.Stretch();
        // Added after panel's children and drawn after them, since a whole subtree is finished
        // before the next sibling starts.
        Box("after", rig.canvas);
        Box("popup", top);
        Box("backdrop", bottom);
        Assert.Equal(new[] { "backdrop", "panel", "icon", "text hi", "after", "popup" }, Drawn());
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_and_hidden_or_faded_out_parts_are_left_out()
    {
        var panel = Box("panel", rig.canvas);
        var group = panel.gameObject.AddComponent<UIGroup>();
        group.alpha = 0.5f;
        var icon = Box("icon", panel);
        icon.color = new Rgba(1, 0, 0, 0.5f);
        // From here on each box is left out for a different reason: inactive, fully transparent,
        // outside the canvas, or filled to 0.
        Box("hidden", panel).gameObject.SetActive(false);
        Box("clear", panel).color = Rgba.clear;
        Box("offscreen", rig.canvas, 2000, 0);
        var empty = Box("empty", panel);
        empty.fillMethod = FillMethod.Horizontal;
        empty.fillAmount = 0f;
        Assert.Equal(new[] { "panel", "icon" }, Drawn());
        // Index 1 is the icon, and its own 0.5 times the group's 0.5 gives 0.25.
        Assert.Equal(0.25f, list[1].color.a);
        group.alpha = 0f;
        Assert.Empty(Drawn());
    }

    [Fact]
    public void Masks_clip_their_subtree_nested_masks_intersect_and_hidden_pages_are_culled()
    {
        var outer = Box("outer", rig.canvas, 100, 100, 500, 500);
        outer.gameObject.AddComponent<UIMask>();
        // Placed relative to outer, so it covers 400 to 900 on each axis. Outer ends at 600, which
        // leaves a shared clip of 200 by 200 from (400, 400).
        var inner = Box("inner", outer, 300, 300, 500, 500);
        inner.gameObject.AddComponent<UIMask>();
        Box("seen", inner, 0, 0, 50, 50);
        // Starts at 400 + 300 = 700, beyond the clip's edge at 600, so it gets no entry.
        Box("culled", inner, 300, 0, 50, 50);
        Box("sibling", rig.canvas);
        // A mask's own image is drawn before its clip begins. Leaving inner brings outer's clip
        // back, and leaving outer ends clipping, so sibling is drawn free of both.
        Assert.Equal(new[] { "outer", "clip 100,100,500,500", "inner", "clip 400,400,200,200", "seen",
            "clip 100,100,500,500", "unclip", "sibling" }, Drawn());
    }

    [Fact]
    public void Text_carries_its_layout_scale_and_faded_colour()
    {
        var label = UIBuild.Text("label", rig.canvas, "a<color=#FF0000>b</color>", 40, TextAnchor.UpperLeft, new Rgba(1, 1, 1, 0.5f));
        label.rectTransform.Place(Vector2.Zero, new Vector2(10, 20), new Vector2(400, 100));
        label.rectTransform.scale = new Vector2(2, 2);
        list.Build(rig.ui);
        var c = list[0];
        Assert.Equal(UIDrawKind.Text, c.kind);
        Assert.Equal(new Vector2(2, 2), c.scale);
        // The colour tag splits the text into two pieces, "a" and "b".
        Assert.Equal(2, c.layout!.pieceCount);
        var red = c.layout.PieceAt(1);
        // The tag gives red but no alpha, so the piece takes the label's 0.5.
        Assert.Equal(new Rgba(1, 0, 0, 0.5f), c.PieceColor(red));
        Assert.Equal(new Rgba(1, 1, 1, 0.5f), c.PieceColor(c.layout.PieceAt(0)));
    }
}
