/*
 * Checks how a transform combines its local position, turn and scale with its parents', and how
 * setting world values works back to local ones. Node builds the transforms and Near compares
 * points within Eps. Turns are in degrees, counter-clockwise, with up at (0, 1) for a turn of 0.
 * Two tests compare bits instead, because a transform keeps the sine and cosine of its last turn
 * and reusing them must not change a result.
 */
using System.Numerics;

namespace Barricon.Engine.Tests;

public class TransformTests
{
    const float Eps = 1e-4f;

    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");

    static Transform Node(Vector3 position, float rotation, Transform? parent = null, float scale = 1f)
    {
        var t = new GameObject().transform;
        // With false the world placement is not preserved, and the values set next are plainly
        // local to the parent.
        t.SetParent(parent, false);
        t.localPosition = position;
        t.localRotation = rotation;
        t.localScale = new Vector3(scale, scale, 1);
        return t;
    }

    [Fact]
    public void WorldPlacement_ComposesThroughEveryParent()
    {
        var root = Node(new Vector3(10, 0, 0), 90f);
        var mid = Node(new Vector3(1, 0, 0), 0f, root, 2f);
        var leaf = Node(new Vector3(1, 0, 0), 30f, mid);

        Near(new Vector3(10, 1, 0), mid.position);
        // The leaf's (1, 0) is doubled by mid's scale to (2, 0), turned 90 degrees to (0, 2) and
        // added to mid's (10, 1).
        Near(new Vector3(10, 3, 0), leaf.position);
        Assert.Equal(120f, leaf.rotation, 3);

        leaf.position = new Vector3(0, 0, 0);
        Near(new Vector3(0, 0, 0), leaf.position);
        // Working back from mid: (0, 0) - (10, 1) is (-10, -1), turned back 90 degrees it is (-1,
        // 10), and halved (-0.5, 5).
        Near(new Vector3(-0.5f, 5f, 0), leaf.localPosition);
        leaf.rotation = 0f;
        Assert.Equal(-90f, leaf.localRotation, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-90f, 1f, 0f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(-45f, 0.70710677f, 0.70710677f)]
    public void Up_FollowsRotation(float rotation, float x, float y)
    {
        Near(new Vector2(x, y), Node(Vector3.Zero, rotation).up);
        // A parent's turn adds to the child's.
        var parent = Node(Vector3.Zero, rotation);
        Near(new Vector2(x, y), Node(Vector3.Zero, 0f, parent).up);
    }

    [Fact]
    public void UpAtHand_IsGivenOnlyForTheTurnLastWorkedOut_AndIsThenTheUpAxisBitForBit()
    {
        var t = Node(Vector3.Zero, 0f);
        // Each turn, the up axis read once, then the same turn, a turn of -0 (its own bits), under a parent.
        foreach (float turn in new[] { 33.3f, -120f, 0f, -0f })
        {
            t.localRotation = turn;
            // Holds for the step from 0 to -0 as well. The two are equal as floats, so the kept
            // turn has to be compared by its bits, or the answer for 0 would be handed out for -0.
            Assert.False(t.TryUpAtHand(out _));
            var up = t.up;
            Assert.True(t.TryUpAtHand(out var atHand));
            Assert.Equal((BitConverter.SingleToInt32Bits(up.X), BitConverter.SingleToInt32Bits(up.Y)),
                (BitConverter.SingleToInt32Bits(atHand.X), BitConverter.SingleToInt32Bits(atHand.Y)));
        }
        var child = Node(Vector3.Zero, 0f, t);
        _ = child.up;
        // Under a parent the up axis depends on the parent's turn too, so none is offered even
        // right after up was read.
        Assert.False(child.TryUpAtHand(out _));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(37.5f, 2f)]
    [InlineData(-200f, 0.5f)]
    [InlineData(90f, 0f)]
    public void PointsMapTheSameBitForBit_WhetherTheTurnsTrigIsKeptOrWorkedOutAfresh(float turn, float scale)
    {
        var root = Node(new Vector3(1.5f, -2f, 0.25f), turn, scale: scale);
        var point = new Vector3(0.3f, 0.7f, 1f);
        static (int, int, int) Bits(Vector3 v) =>
            (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));

        // Reading up at another turn replaces what was kept, so on return to the first turn
        // nothing is at hand and the next mapping must work it out.
        void ForgetTrig()
        {
            root.localRotation = turn + 1f;
            _ = root.up;
            root.localRotation = turn;
            Assert.False(root.TryUpAtHand(out _));
        }

        // First with the turn's trig to be worked out, then with it kept from that first time.
        ForgetTrig();
        var fresh = Bits(root.TransformPoint(point));
        Assert.True(root.TryUpAtHand(out _));
        Assert.Equal(fresh, Bits(root.TransformPoint(point)));
        ForgetTrig();
        var freshBack = Bits(root.InverseTransformPoint(point));
        Assert.True(root.TryUpAtHand(out _));
        Assert.Equal(freshBack, Bits(root.InverseTransformPoint(point)));
        // A scale of 0 flattens x and y, so the point can't be recovered; that row checks only
        // that the bits repeat.
        if (scale != 0f) Near(point, root.InverseTransformPoint(root.TransformPoint(point)));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(3f, 4f)]
    [InlineData(-2f, -0.5f)]
    public void SettingUp_TurnsToAtan2MinusNinety(float dx, float dy)
    {
        var t = Node(Vector3.Zero, 17f);
        t.up = new Vector2(dx, dy);

        // Up at a turn of 0 already points at 90 degrees, hence the subtraction: (3, 4) lies at
        // 53.13 and gives -36.87. The result isn't wrapped, as (-2, -0.5) gives about -255.96.
        // Length is ignored, so up reads back normalized.
        Assert.Equal(MathF.Atan2(dy, dx) * 180f / MathF.PI - 90f, t.rotation, 3);
        Near(Vector2.Normalize(new Vector2(dx, dy)), t.up);
    }

    [Fact]
    public void SettingUp_UnderATurnedParent_SetsTheWorldAxis()
    {
        var parent = Node(Vector3.Zero, 40f);
        var child = Node(Vector3.Zero, 0f, parent);

        child.up = new Vector2(1, 0);

        Assert.Equal(-90f, child.rotation, 3);
        // The local turn is the world turn less the parent's: -90 - 40 = -130.
        Assert.Equal(-130f, child.localRotation, 3);
    }

    [Fact]
    public void SetParent_KeepsWorldPlacement_UnlessAskedNotTo()
    {
        var parent = Node(new Vector3(1, 1, 0), 90f, scale: 2f);
        var kept = Node(new Vector3(3, 4, 0), 10f);
        var moved = Node(new Vector3(3, 4, 0), 10f);

        kept.SetParent(parent);
        moved.SetParent(parent, false);

        Near(new Vector3(3, 4, 0), kept.position);
        Assert.Equal(10f, kept.rotation, 3);
        // From the parent, (3, 4) lies at (2, 3); turned back 90 degrees that is (3, -2), and
        // halved (1.5, -1). The moved node keeps (3, 4) as its local position instead, which
        // doubles to (6, 8), turns to (-8, 6) and lands at (-7, 7).
        Near(new Vector3(1.5f, -1f, 0), kept.localPosition);
        Near(new Vector3(3, 4, 0), moved.localPosition);
        Near(new Vector3(-7, 7, 0), moved.position);

        kept.SetParent(null);
        Near(new Vector3(3, 4, 0), kept.position);
        Assert.Equal(10f, kept.localRotation, 3);
        Assert.Equal(1, parent.childCount);
    }

    [Fact]
    public void SetParent_RefusesToMakeAnObjectItsOwnDescendant()
    {
        var root = Node(Vector3.Zero, 0f);
        var child = Node(Vector3.Zero, 0f, root);

        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
        // The refusal leaves the existing link as it was; a loop of parents would have no root for
        // world placement to end at.
        Assert.Same(root, child.parent);
    }
}
