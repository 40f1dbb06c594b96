/*
 * Checks how DrawPlan turns a scene's drawables into a sorted list and into batches, runs of
 * neighbours that share a blend mode. The tests fill a scene, call Build on its Drawables and
 * compare strings: Order lists the names in drawing order, Batches writes the runs as start, count
 * and blend letter. Drawables that would show nothing must be missing from both, or they would
 * split the runs around them. Two tests build the same plan twice, so Build has to follow the
 * scene's present state and carry nothing over.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Desktop.Tests;

public class DrawPlanTests
{
    /// <summary>
    /// Places the sprites at the same spot and size, so they differ in name, sorting order and
    /// blending alone. The name is what Order prints later.
    /// </summary>
    static SpriteRenderer Add(Scene scene, string name, int order, bool additive = false)
    {
        var s = TestScenes.Sprite(scene, "circle", Vector2.Zero, 1f, Rgba.white, order, additive);
        s.gameObject.name = name;
        return s;
    }

    /// <summary>
    /// Reads the plan by index up to count, so entries left beyond count by an earlier build would
    /// not show here. An empty plan gives an empty string.
    /// </summary>
    static string Order(DrawPlan plan)
    {
        var names = new List<string>();
        for (int i = 0; i < plan.count; i++) names.Add(plan[i].name);
        return string.Join(" ", names);
    }

    static string Batches(DrawPlan plan)
    {
        var runs = new List<string>();
        for (int i = 0; i < plan.batchCount; i++)
        {
            var b = plan.GetBatch(i);
            // The start is an index into the plan: "1+2A" means entries 1 and 2 are drawn together
            // with additive blending.
            runs.Add($"{b.start}+{b.count}{(b.additive ? "A" : "N")}");
        }
        return string.Join(" ", runs);
    }

    /// <summary>
    /// The pairs a, c (order 2) and b, e (order -5) must keep the sequence in which they were
    /// added, which an unstable sort would not promise.
    /// </summary>
    [Fact]
    public void Sorts_by_order_keeping_list_order_for_ties()
    {
        var scene = new Scene();
        Add(scene, "a", 2);
        Add(scene, "b", -5);
        Add(scene, "c", 2);
        Add(scene, "d", 0);
        Add(scene, "e", -5);
        // The two extreme orders catch a comparison done by subtraction: 2 - int.MinValue
        // overflows to a negative number and would put g after a.
        Add(scene, "f", int.MaxValue);
        Add(scene, "g", int.MinValue);
        var plan = new DrawPlan();
        plan.Build(scene.Drawables);
        Assert.Equal("g b e d a c f", Order(plan));
    }

    /// <summary>
    /// In "N A A N" the blending changes after entry 0 and after entry 2, which gives runs starting
    /// at 0, 1 and 3 with lengths 1, 2 and 1.
    /// </summary>
    [Theory]
    [InlineData("N N N", "0+3N")]
    [InlineData("N A A N", "0+1N 1+2A 3+1N")]
    [InlineData("A N A N", "0+1A 1+1N 2+1A 3+1N")]
    [InlineData("A", "0+1A")]
    [InlineData("", "")]
    public void Breaks_batches_only_where_blending_changes(string blends, string expected)
    {
        var scene = new Scene();
        // Without RemoveEmptyEntries the empty row would split into one empty string and add a
        // normal sprite, where the row means an empty scene.
        var kinds = blends.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < kinds.Length; i++) Add(scene, $"s{i}", i, kinds[i] == "A");
        var plan = new DrawPlan();
        plan.Build(scene.Drawables);
        Assert.Equal(expected, Batches(plan));
    }

    /// <summary>
    /// The hidden drawables are additive and sorted between two normal sprites, so a single one
    /// slipping through would turn the one run "0+2N" into three.
    /// </summary>
    [Fact]
    public void Leaves_out_what_is_hidden_or_would_draw_nothing_so_batches_stay_whole()
    {
        var scene = new Scene();
        Add(scene, "first", 0);
        Add(scene, "inactive", 1, additive: true).gameObject.SetActive(false);
        Add(scene, "disabled", 2, additive: true).enabled = false;

        var parent = new GameObject("parent");
        scene.Add(parent);
        // The child stays active and enabled itself; its parent being inactive is what hides it.
        var child = Add(scene, "child of inactive", 3, additive: true);
        child.transform.SetParent(parent.transform);
        parent.SetActive(false);

        var lineObject = new GameObject("one-point line");
        var line = lineObject.AddComponent<LineRenderer>();
        line.additive = true;
        line.sortingOrder = 4;
        // One point makes no segment, so there is nothing to draw although the line is active.
        line.SetPositionCount(1);
        scene.Add(lineObject);

        var burstObject = new GameObject("idle burst");
        var burst = burstObject.AddComponent<ParticleBurst>();
        burst.additive = true;
        burst.sortingOrder = 5;
        scene.Add(burstObject);

        Add(scene, "last", 6);
        var plan = new DrawPlan();
        plan.Build(scene.Drawables);
        Assert.Equal("first last", Order(plan));
        Assert.Equal("0+2N", Batches(plan));

        // The same plan is built again with orders 3, 4 and 5 now visible and 1 and 2 still
        // hidden, hence one additive run of three at index 1. The burst must count right after
        // Play, with no scene step between.
        line.SetPositionCount(2);
        burst.Play();
        parent.SetActive(true);
        plan.Build(scene.Drawables);
        Assert.Equal("first child of inactive one-point line idle burst last", Order(plan));
        Assert.Equal("0+1N 1+3A 4+1N", Batches(plan));
    }

    // Clear colours show nothing, yet a software renderer would fill their whole quad.
    [Theory]
    [InlineData("sprite", 0f, 0f, false)]
    [InlineData("sprite", 0.01f, 0f, true)]
    [InlineData("gauge", 0f, 0f, false)]
    [InlineData("gauge", 0f, 1f, true)]
    [InlineData("gauge", 1f, 0f, true)]
    [InlineData("line", 0f, 0f, false)]
    [InlineData("line", 0f, 0.5f, true)]
    public void Leaves_out_what_is_clear(string kind, float alpha, float otherAlpha, bool kept)
    {
        var scene = new Scene();
        Add(scene, "first", 0);
        Drawable middle;
        switch (kind)
        {
            case "sprite":
                middle = Add(scene, "middle", 1, additive: true);
                ((SpriteRenderer)middle).color = Rgba.white.WithAlpha(alpha);
                break;
            case "gauge":
                var gauge = Add(scene, "middle", 1, additive: true);
                gauge.sprite = "gauge";
                // The main colour stays opaque, so the row with both alphas at 0 shows that a
                // gauge is judged by its background and bar colours.
                gauge.color = Rgba.white;
                gauge.bgColor = Rgba.white.WithAlpha(alpha);
                gauge.barColor = Rgba.white.WithAlpha(otherAlpha);
                middle = gauge;
                break;
            default:
                var go = new GameObject("middle");
                var line = go.AddComponent<LineRenderer>();
                line.additive = true;
                line.sortingOrder = 1;
                line.SetPositionCount(2);
                // A line is clear only when both ends are: from 0 to 0.5 it still shows along its
                // length.
                line.startColor = Rgba.white.WithAlpha(alpha);
                line.endColor = Rgba.white.WithAlpha(otherAlpha);
                scene.Add(go);
                middle = line;
                break;
        }
        Add(scene, "last", 2);
        var plan = new DrawPlan();
        plan.Build(scene.Drawables);
        Assert.Equal(kept ? "first middle last" : "first last", Order(plan));
        Assert.Equal(kept ? "0+1N 1+1A 2+1N" : "0+2N", Batches(plan));
    }

    [Fact]
    public void Grows_for_a_crowd_and_shrinks_again()
    {
        var scene = new Scene();
        var all = new List<SpriteRenderer>();
        // Orders run backwards, so s699 has order 0 and comes first. Alternating blending makes
        // every entry a batch of its own, the largest batch count 700 drawables can give.
        for (int i = 0; i < 700; i++) all.Add(Add(scene, $"s{i}", 699 - i, additive: i % 2 == 0));
        var plan = new DrawPlan();
        plan.Build(scene.Drawables);
        Assert.Equal(700, plan.count);
        Assert.Equal(700, plan.batchCount);
        Assert.Equal("s699", plan[0].name);

        // Left are s0 (order 699, additive) and s1 (order 698, normal), so s1 leads. Nothing of
        // the 700 earlier entries or batches may remain.
        for (int i = 2; i < 700; i++) all[i].gameObject.SetActive(false);
        plan.Build(scene.Drawables);
        Assert.Equal("s1 s0", Order(plan));
        Assert.Equal("0+1N 1+1A", Batches(plan));
    }
}
