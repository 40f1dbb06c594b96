/*
 * Tests which pairs of colliders a scene reports as touching, and when it says so. A test sets up
 * probes whose callbacks write lines such as "A.Enter:B" into the shared calls list, changes
 * something, steps the scene and reads the lines back through Contacts. The early tests cover the
 * life of a contact and the layer matrix, the middle ones the geometry of circles, boxes and
 * capsules under transforms, and the last ones compare crowded scenes with a plain test of pairs.
 * Reading the lines empties the list, so a check speaks only of the steps since the one before.
 */
using System.Numerics;

namespace Barricon.Engine.Tests;

public class ContactTests
{
    readonly List<string> calls = new();
    readonly Scene scene = new();

    /// <summary>
    /// Keeps the order in which the calls came and drops those of other kinds. Tests that do not
    /// care about order sort the result; the one on cell order compares it as it comes.
    /// </summary>
    string[] Contacts() => calls.Take().Where(c => c.Contains(".Enter:") || c.Contains(".Exit:")).ToArray();

    [Fact]
    public void Overlap_EntersOnce_NoRepeatWhileOverlapping_ExitsOnceWhenItEnds()
    {
        Kit.Circle(scene, calls, "A", 0, 0, 0.5f);
        var b = Kit.Circle(scene, calls, "B", -3, 0, 0.5f);
        var log = new List<(int frame, string call)>();

        for (int f = 1; f <= 60; f++)
        {
            // The place is worked out from f, not added up, so rounding does not build up before
            // the frames where the distance is just 1. Touching counts as contact: at frame 40 the
            // circles still meet, and the exit comes at 41.
            b.transform.localPosition = new Vector3(-3 + f * 0.1f, 0, 0);
            scene.Step();
            foreach (var c in Contacts()) log.Add((f, c));
        }

        // B's centre reaches x = -1 on frame 20 and x = 1 on frame 40.
        Assert.Equal(new[]
        {
            (20, "A.Enter:B"), (20, "B.Enter:A"),
            (41, "A.Exit:B"), (41, "B.Exit:A"),
        }, log.OrderBy(e => e.frame).ThenBy(e => e.call, StringComparer.Ordinal).ToArray());
    }

    public static TheoryData<string> WaysOutOfPlay => new() { "deactivate object", "disable collider" };

    static void SetInPlay(Probe p, string way, bool inPlay)
    {
        if (way == "deactivate object") p.gameObject.SetActive(inPlay);
        else p.GetComponent<CircleCollider>()!.enabled = inPlay;
    }

    [Theory]
    [MemberData(nameof(WaysOutOfPlay))]
    public void LeavingPlay_DropsTheContactSilently_AndComingBackGivesAFreshEnter(string way)
    {
        Kit.Circle(scene, calls, "A", 0, 0, 0.5f);
        var b = Kit.Circle(scene, calls, "B", 0.5f, 0, 0.5f);
        scene.Step();
        Assert.Equal(2, Contacts().Length);

        SetInPlay(b, way, false);
        // Leaving play is not moving apart: neither side hears an exit, in this pass or the two
        // after it.
        scene.Steps(3);
        Assert.Empty(Contacts());

        SetInPlay(b, way, true);
        scene.Step();
        Assert.Equal(new[] { "A.Enter:B", "B.Enter:A" }, Contacts().Order());
        scene.Steps(3);
        Assert.Empty(Contacts());
    }

    [Theory]
    [MemberData(nameof(WaysOutOfPlay))]
    public void OutAndBackBetweenTwoSteps_StillGivesAFreshEnterAndNoExit(string way)
    {
        Kit.Circle(scene, calls, "A", 0, 0, 0.5f);
        var b = Kit.Circle(scene, calls, "B", 0.5f, 0, 0.5f);
        scene.Step();
        calls.Clear();

        // No pass runs between the two calls, and the shape ends where it began. The contact must
        // still be dropped and begun again, so comparing only the states at two passes would not
        // be enough.
        SetInPlay(b, way, false);
        SetInPlay(b, way, true);
        scene.Step();

        Assert.Equal(new[] { "A.Enter:B", "B.Enter:A" }, Contacts().Order());
    }

    // Ways a shape overlapping A comes into play and goes out again.
    public static TheoryData<string> WaysInAndOut => new()
    {
        "collider enabled, then disabled",
        "parent shown, then hidden",
        "moved under a shown parent, then under a hidden one",
        "collider added, then object destroyed",
    };

    [Theory]
    [MemberData(nameof(WaysInAndOut))]
    public void AShapeComingIntoPlay_BeginsOnTheNextPass_AndGoingOutEndsSilently(string way)
    {
        Kit.Circle(scene, calls, "A", 0, 0, 0.5f);
        var shown = scene.Add(new GameObject("Shown"));
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        scene.Add(hidden);
        var b = Kit.Probed("B", calls);
        b.transform.localPosition = new Vector3(0.5f, 0, 0);
        // The collider ways start under the shown parent with the shape missing or disabled; the
        // other two start with a working shape under the hidden parent.
        bool byCollider = way.StartsWith("collider");
        var shape = way.StartsWith("collider added") ? null : b.gameObject.AddComponent<CircleCollider>();
        if (shape != null && byCollider) shape.enabled = false;
        b.transform.SetParent(byCollider ? shown.transform : hidden.transform, false);
        scene.Steps(2);
        Assert.Empty(Contacts());

        // The first four letters pick the way: coll, pare or move. The two collider ways share
        // theirs and are told apart by shape, which is null where the collider is added only now.
        switch (way[..4])
        {
            case "coll" when shape != null: shape.enabled = true; break;
            case "coll": b.gameObject.AddComponent<CircleCollider>(); break;
            case "pare": hidden.SetActive(true); break;
            default: b.transform.SetParent(shown.transform, false); break;
        }
        scene.Step();
        Assert.Equal(new[] { "A.Enter:B", "B.Enter:A" }, Contacts().Order());

        // Undoes the step above by the matching route. Each route ends the contact without an
        // exit, even the move to a hidden parent, which leaves B's local position as it was.
        switch (way[..4])
        {
            case "coll" when shape != null: shape.enabled = false; break;
            case "coll": scene.Destroy(b.gameObject); break;
            case "pare": hidden.SetActive(false); break;
            default: b.transform.SetParent(hidden.transform, false); break;
        }
        scene.Steps(2);
        Assert.Empty(Contacts());
    }

    [Fact]
    public void Destroying_AnOverlappingObject_GivesNoExit()
    {
        Kit.Circle(scene, calls, "A", 0, 0, 0.5f);
        var b = Kit.Circle(scene, calls, "B", 0.5f, 0, 0.5f);
        scene.Step();
        calls.Clear();

        scene.Destroy(b.gameObject);
        scene.Steps(2);

        Assert.Empty(Contacts());
    }

    [Fact]
    public void ABehaviourAddedDuringAContact_HearsItsEnd()
    {
        Kit.Circle(scene, calls, "A", 0, 0, 0.5f);
        var b = Kit.Circle(scene, calls, "B", 0.5f, 0, 0.5f);
        scene.Step();
        Assert.Equal(new[] { "A.Enter:B", "B.Enter:A" }, Contacts().Order());

        // B now carries two probes. The new one heard no enter, yet the exit goes to the
        // behaviours present when the contact ends, which gives B.Exit:A twice and A.Exit:B once.
        b.gameObject.AddComponent<Probe>().calls = calls;
        b.transform.localPosition = new Vector3(3, 0, 0);
        scene.Step();

        Assert.Equal(new[] { "A.Exit:B", "B.Exit:A", "B.Exit:A" }, Contacts().Order());
    }

    [Fact]
    public void LayerMatrix_SuppressesPairsOfLayersThatDoNotMeet()
    {
        scene.layers.SetMeet(8, 9, false);
        Kit.Circle(scene, calls, "A", 0, 0, 0.5f, layer: 8);
        Kit.Circle(scene, calls, "B", 0.2f, 0, 0.5f, layer: 9);
        Kit.Circle(scene, calls, "C", -0.2f, 0, 0.5f, layer: 8);
        scene.Step();

        Assert.Equal(new[] { "A.Enter:C", "C.Enter:A" }, Contacts().Order());
        Assert.True(scene.layers.Meet(9, 9));

        // The layers are named the other way round here, so the matrix must treat (9, 8) and (8,
        // 9) as one entry. A and C stay in contact and give no second enter.
        scene.layers.SetMeet(9, 8, true);
        scene.Step();
        Assert.Equal(new[] { "A.Enter:B", "B.Enter:A", "B.Enter:C", "C.Enter:B" }, Contacts().Order());
    }

    // Shots that do not meet each other only look for the others; once the matrix lets them
    // meet, they must find each other from the next pass on, and lose each other again.
    [Fact]
    public void ALayerThatComesToMeetItself_FindsItsOwnPairs()
    {
        const int Shots = 9;
        scene.layers.SetMeet(Shots, Shots, false);
        Kit.Circle(scene, calls, "S1", 0, 0, 0.5f, Shots);
        Kit.Circle(scene, calls, "S2", 0.5f, 0, 0.5f, Shots);
        Kit.Circle(scene, calls, "Foe", 5, 0, 0.5f);
        // A pass goes by the counts of the one before, so the shots seek from the second on.
        scene.Steps(2);
        Assert.Empty(Contacts());

        scene.layers.SetMeet(Shots, Shots, true);
        scene.Step();
        Assert.Equal(new[] { "S1.Enter:S2", "S2.Enter:S1" }, Contacts().Order());

        // Turning a meeting off ends a running contact with an exit on both sides, unlike taking a
        // shape out of play.
        scene.layers.SetMeet(Shots, Shots, false);
        scene.Step();
        Assert.Equal(new[] { "S1.Exit:S2", "S2.Exit:S1" }, Contacts().Order());
    }

    [Fact]
    public void GrowingRadius_EntersOnTheFrameTheShapesMeet()
    {
        Kit.Circle(scene, calls, "A", 0, 0, 0.5f);
        var wave = Kit.Circle(scene, calls, "W", 3, 0, 0.1f);
        var shape = wave.GetComponent<CircleCollider>()!;
        int? enteredAt = null;

        for (int f = 1; f <= 60 && enteredAt == null; f++)
        {
            // The shape grows while both objects rest, so a pass that looked only for moved
            // objects would miss the meeting.
            shape.radius = 0.1f * f;
            scene.Step();
            if (Contacts().Length > 0) enteredAt = f;
        }

        // 0.5 + 0.1 f reaches the distance 3 at f = 25.
        Assert.Equal(25, enteredAt);
        shape.radius = 1f;
        scene.Step();
        Assert.Equal(new[] { "A.Exit:W", "W.Exit:A" }, Contacts().Order());
    }

    /// <summary>
    /// Describes a shape for the theory tables. Rotation is in degrees; w and h are the full size
    /// of a box or capsule, but for a circle both hold the radius. ToString makes a failing case
    /// readable by its name.
    /// </summary>
    public sealed record Shape(string kind, float x, float y, float rotation, float w, float h)
    {
        public override string ToString() => $"{kind} {w}x{h} at ({x}, {y}) turned {rotation}";
    }

    /// <summary>
    /// These helpers take the measures first and the place after, the reverse of the record's own
    /// order.
    /// </summary>
    static Shape Circle(float r, float x, float y) => new("circle", x, y, 0, r, r);
    static Shape Box(float w, float h, float x, float y, float rotation = 0) => new("box", x, y, rotation, w, h);
    static Shape Capsule(float w, float h, float x, float y, float rotation = 0) => new("capsule", x, y, rotation, w, h);

    /// <summary>
    /// The distances sit close on either side of touching. Circles of radius 0.5 meet at 0.99, not
    /// 1.01. From a box corner at (0.5, 0.5), the centre (0.8, 0.8) is 0.42 away and (0.9, 0.9) is
    /// 0.57, against a radius of 0.5. A unit box turned 45 degrees reaches 0.707, so with 0.5 it
    /// meets its neighbour up to 1.207. A capsule 0.5 by 2 is a line from -0.75 to 0.75 with radius
    /// 0.25: a circle of 0.25 at (0.4, 1.2) is 0.60 from its end, beyond the joint reach of 0.5.
    /// </summary>
    public static TheoryData<Shape, Shape, bool> Pairs => new()
    {
        { Circle(0.5f, 0, 0), Circle(0.5f, 0.99f, 0), true },
        { Circle(0.5f, 0, 0), Circle(0.5f, 1.01f, 0), false },
        { Box(1, 1, 0, 0), Circle(0.5f, 0.99f, 0), true },
        { Box(1, 1, 0, 0), Circle(0.5f, 1.01f, 0), false },
        // Near a corner the bounds overlap but the shapes do not.
        { Box(1, 1, 0, 0), Circle(0.5f, 0.8f, 0.8f), true },
        { Box(1, 1, 0, 0), Circle(0.5f, 0.9f, 0.9f), false },
        // A long thin box turned 45 degrees: on its diagonal, and across from it.
        { Box(4, 0.5f, 0, 0, 45), Circle(0.3f, 1, 1), true },
        { Box(4, 0.5f, 0, 0, 45), Circle(0.3f, 1, -1), false },
        { Box(1, 1, 0, 0), Box(1, 1, 1.2f, 0, 45), true },
        { Box(1, 1, 0, 0), Box(1, 1, 1.25f, 0, 45), false },
        { Box(1, 1, 0, 0), Box(1, 1, 0.99f, 0.99f), true },
        // A capsule 0.5 wide and 2 long stands along its up axis.
        { Capsule(0.5f, 2, 0, 0), Circle(0.25f, 0.45f, 0.7f), true },
        { Capsule(0.5f, 2, 0, 0), Circle(0.25f, 0, 1.2f), true },
        { Capsule(0.5f, 2, 0, 0), Circle(0.25f, 0.4f, 1.2f), false },
        { Capsule(0.5f, 2, 0, 0), Circle(0.25f, 1.2f, 0), false },
        { Capsule(0.5f, 2, 0, 0, 90), Circle(0.25f, 1.2f, 0), true },
        { Box(1, 1, 0, 0), Capsule(0.5f, 2, 0.7f, 0), true },
        { Box(1, 1, 0, 0), Capsule(0.5f, 2, 0.8f, 0), false },
        { Box(1, 1, 0, 0, 45), Capsule(0.5f, 2, 0.9f, 0), true },
        { Box(1, 1, 0, 0, 45), Capsule(0.5f, 2, 1.0f, 0), false },
        // A long thin capsule whose ends are far from the box: through it, past its edge and
        // past its corner, just within and just out of reach (its radius is 0.1).
        { Box(1, 1, 0, 0), Capsule(0.2f, 4, 0, 0, 90), true },
        { Box(1, 1, 0, 0), Capsule(0.2f, 4, 0, 0.59f, 90), true },
        { Box(1, 1, 0, 0), Capsule(0.2f, 4, 0, 0.61f, 90), false },
        { Box(1, 1, 0, 0), Capsule(0.2f, 4, 0.5636f, 0.5636f, 45), true },
        { Box(1, 1, 0, 0), Capsule(0.2f, 4, 0.5778f, 0.5778f, 45), false },
        // The same past the edge of a box turned 30 degrees, the capsule turned with it.
        { Box(1, 1, 0, 0, 30), Capsule(0.2f, 4, -0.295f, 0.5110f, 120), true },
        { Box(1, 1, 0, 0, 30), Capsule(0.2f, 4, -0.305f, 0.5283f, 120), false },
        { Capsule(0.5f, 2, 0, 0), Capsule(0.5f, 2, 0, 0, 90), true },
        { Capsule(0.5f, 2, 0, 0), Capsule(0.5f, 2, 0.55f, 0), false },
        { Capsule(0.5f, 2, 0, 0, 45), Capsule(0.5f, 2, 1.2f, 0, -45), true },
        { Capsule(0.5f, 2, 0, 0, 45), Capsule(0.5f, 2, 1.8f, 0, -45), false },
    };

    /// <summary>
    /// Place and turn are set and the collider added before the object joins the scene, so the
    /// first pass sees the finished shape. The collider is returned for tests that change it later.
    /// </summary>
    static Collider Place(Scene scene, List<string> calls, string name, Shape s)
    {
        var p = Kit.Probed(name, calls);
        p.transform.localPosition = new Vector3(s.x, s.y, 0);
        p.transform.localRotation = s.rotation;
        Collider c = s.kind switch
        {
            "circle" => new CircleCollider { radius = s.w },
            "box" => new BoxCollider { size = new Vector2(s.w, s.h) },
            _ => new CapsuleCollider { size = new Vector2(s.w, s.h) },
        };
        p.gameObject.AddComponent(c);
        scene.Add(p.gameObject);
        return c;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Shapes_OverlapExactly(Shape a, Shape b, bool overlap)
    {
        Place(scene, calls, "A", a);
        Place(scene, calls, "B", b);
        scene.Step();

        Assert.Equal(overlap ? new[] { "A.Enter:B", "B.Enter:A" } : Array.Empty<string>(), Contacts().Order());
    }

    public static TheoryData<string, string> ChangesToAShape => new()
    {
        { "circle", "layer" }, { "box", "layer" }, { "capsule", "layer" },
        { "circle", "offset" }, { "capsule", "offset" },
        { "circle", "measures" }, { "box", "measures" }, { "capsule", "measures" },
    };

    /// <summary>
    /// The undone values are those the test starts with. T's near edge is at x = 0.5 - 0.3 = 0.2,
    /// and the small radius or half width is 0.1, so a shrunk shape falls short of it; an offset of
    /// 3 carries the shape past T's far edge at 0.8.
    /// </summary>
    static void Change(Collider c, string change, bool away)
    {
        switch (change, c)
        {
            case ("layer", _): c.gameObject.layer = away ? 8 : 0; break;
            case ("offset", _): c.offset = away ? new Vector2(3, 0) : Vector2.Zero; break;
            case (_, CircleCollider circle): circle.radius = away ? 0.1f : 0.5f; break;
            case (_, BoxCollider box): box.size = away ? new Vector2(0.2f) : Vector2.One; break;
            case (_, CapsuleCollider capsule): capsule.size = away ? new Vector2(0.2f, 2) : new Vector2(0.5f, 2); break;
        }
    }

    // The pass keeps each shape's layer and measures from its last change: every change, and
    // its undoing, must reach the next pass.
    [Theory]
    [MemberData(nameof(ChangesToAShape))]
    public void AShapeChangedBetweenPasses_MeetsByItsNewState(string kind, string change)
    {
        // Makes layer 8 a way out of the contact: S moved there no longer meets T on layer 0, and
        // since S stays in play, an exit is due.
        scene.layers.SetMeet(8, 0, false);
        var shape = Place(scene, calls, "S", kind switch
        {
            "circle" => Circle(0.5f, 0, 0),
            "box" => Box(1, 1, 0, 0),
            _ => Capsule(0.5f, 2, 0, 0),
        });
        Place(scene, calls, "T", Circle(0.3f, 0.5f, 0));
        scene.Step();
        Assert.Equal(new[] { "S.Enter:T", "T.Enter:S" }, Contacts().Order());

        Change(shape, change, away: true);
        scene.Step();
        Assert.Equal(new[] { "S.Exit:T", "T.Exit:S" }, Contacts().Order());
        scene.Step();
        Assert.Empty(Contacts());

        Change(shape, change, away: false);
        scene.Step();
        Assert.Equal(new[] { "S.Enter:T", "T.Enter:S" }, Contacts().Order());
    }

    // A round shape standing at (2, -1) on its object's point, scaled and turned, and a probe of
    // radius 0.1 at a distance from it that its measures just reach or just miss.
    public static TheoryData<string, float, float, float, float, float, float, float, bool> RoundShapesAtTheRoot => new()
    {
        { "circle", 0.5f, 0f, 2f, 0.5f, 30f, 1.05f, 0f, true },
        { "circle", 0.5f, 0f, 2f, 0.5f, 30f, 1.15f, 0f, false },
        { "circle", 0.5f, 0f, -3f, 1f, 0f, 0f, 1.55f, true },
        { "circle", 0.5f, 0f, -3f, 1f, 0f, 0f, 1.65f, false },
        // A capsule no longer than it is wide is a circle of half its width.
        { "capsule", 0.2f, 0.1f, 1f, 1f, 90f, 0.15f, 0f, true },
        { "capsule", 0.2f, 0.1f, 1f, 1f, 90f, 0.25f, 0f, false },
        // A longer one lies along its turned up axis: along x when turned a quarter.
        { "capsule", 0.2f, 2f, 1f, 1f, 90f, 1.05f, 0f, true },
        { "capsule", 0.2f, 2f, 1f, 1f, 90f, 0f, 0.25f, false },
        { "capsule", 0.2f, 2f, 1f, 0.5f, 0f, 0f, 0.55f, true },
        { "capsule", 0.2f, 2f, 1f, 0.5f, 0f, 0f, 0.65f, false },
        // A scale without end leaves the shape nowhere: it meets nothing, not everything.
        { "circle", 0.5f, 0f, float.PositiveInfinity, 1f, 0f, 0f, 0f, false },
        { "capsule", 0.2f, 2f, 1f, float.NegativeInfinity, 0f, 0f, 0f, false },
        { "circle", 0.5f, 0f, float.NaN, 1f, 0f, 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(RoundShapesAtTheRoot))]
    public void ARoundShapeAtTheRoot_MeetsByItsScaledAndTurnedMeasures(
        string kind, float width, float length, float scaleX, float scaleY, float turn, float dx, float dy, bool meets)
    {
        var shape = Kit.Probed("S", calls);
        shape.transform.localPosition = new Vector3(2, -1, 0);
        // The larger scale, taken without its sign, sets a circle's radius: 0.5 under (2, 0.5)
        // becomes 1, and with the probe's 0.1 it meets at 1.05 and not at 1.15. Under (-3, 1) it
        // becomes 1.5. A capsule's length follows the y scale: 2 under 0.5 is 1 long, so it
        // reaches 0.5 up and meets at 0.55.
        shape.transform.localScale = new Vector3(scaleX, scaleY, 1);
        shape.transform.localRotation = turn;
        if (kind == "circle") shape.gameObject.AddComponent<CircleCollider>().radius = width;
        else shape.gameObject.AddComponent<CapsuleCollider>().size = new Vector2(width, length);
        scene.Add(shape.gameObject);
        // The probe is placed from the shape's point, so dx and dy are the distances in the table.
        // For an endless or NaN scale they are 0: the probe stands right on the shape and still
        // must not meet it.
        Kit.Circle(scene, calls, "P", 2 + dx, -1 + dy, 0.1f);
        scene.Step();

        Assert.Equal(meets ? new[] { "P.Enter:S", "S.Enter:P" } : Array.Empty<string>(), Contacts().Order());
    }

    [Fact]
    public void ScaledAndParentedShapes_UseTheirWorldPlacement()
    {
        var parent = new GameObject("Parent");
        parent.transform.localPosition = new Vector3(5, 0, 0);
        parent.transform.localRotation = 90f;
        parent.transform.localScale = new Vector3(2, 2, 1);
        scene.Add(parent);
        var child = Kit.Probed("C", calls, parent: parent.transform);
        // The parent doubles (1, 0) to (2, 0), turns it to (0, 2) and adds (5, 0).
        child.transform.localPosition = new Vector3(1, 0, 0);
        child.gameObject.AddComponent<CircleCollider>().radius = 0.5f;
        // The child sits at (5, 2) with radius 1.
        Kit.Circle(scene, calls, "Near", 5, 3.05f, 0.1f);
        // Far stands where the child would be if only the parent's position counted, at (6, 0).
        // From the true place it is 2.24 away, more than 1 + 0.5.
        Kit.Circle(scene, calls, "Far", 6, 0, 0.5f);
        scene.Step();

        Assert.Equal(new[] { "C.Enter:Near", "Near.Enter:C" }, Contacts().Order());
    }

    public static TheoryData<string> WaysToMoveAShapeUnderAParent => new()
    {
        "move parent", "turn parent", "scale parent", "move child", "turn child", "offset", "size",
        "another parent", "parent under another",
    };

    // A shape under a parent that rests is placed once and kept; any change on the way up, or to
    // the shape itself, must still move it.
    [Theory]
    [MemberData(nameof(WaysToMoveAShapeUnderAParent))]
    public void ShapeUnderAParentAtRest_FollowsEveryChangeToItsPlacement(string change)
    {
        var parent = new GameObject("Parent");
        parent.transform.localPosition = new Vector3(5, 0, 0);
        scene.Add(parent);
        var other = new GameObject("Other");
        other.transform.localPosition = new Vector3(20, 0, 0);
        scene.Add(other);
        var child = Kit.Probed("C", calls, parent: parent.transform);
        child.transform.localPosition = new Vector3(1, 0, 0);
        var box = child.gameObject.AddComponent<BoxCollider>();
        // The box is thin, so turning the child shows: it then spans only x 5.9 to 6.1, short of
        // the circle's edge at 6.4.
        box.size = new Vector2(1, 0.2f);
        // The box spans x from 5.5 to 6.5; the circle from 6.4.
        Kit.Circle(scene, calls, "T", 6.7f, 0, 0.3f);
        scene.Step();
        Assert.Equal(new[] { "C.Enter:T", "T.Enter:C" }, Contacts().Order());
        scene.Steps(2);
        Assert.Empty(Contacts());

        // Each case takes the box clear of T. Scaling the parent by half puts it at 5.25 to 5.75,
        // turning the parent lifts it to y 0.5 to 1.5, and the other parent carries it to x = 21,
        // or to 26 when the whole parent moves under it.
        switch (change)
        {
            case "move parent": parent.transform.localPosition = new Vector3(10, 0, 0); break;
            case "turn parent": parent.transform.localRotation = 90f; break;
            case "scale parent": parent.transform.localScale = new Vector3(0.5f, 0.5f, 1); break;
            case "move child": child.transform.localPosition = new Vector3(3, 0, 0); break;
            case "turn child": child.transform.localRotation = 90f; break;
            case "offset": box.offset = new Vector2(2, 0); break;
            case "size": box.size = new Vector2(0.5f, 0.5f); break;
            case "another parent": child.transform.SetParent(other.transform, false); break;
            default: parent.transform.SetParent(other.transform, false); break;
        }
        scene.Step();
        Assert.Equal(new[] { "C.Exit:T", "T.Exit:C" }, Contacts().Order());
        scene.Steps(2);
        Assert.Empty(Contacts());
    }

    [Fact]
    public void Grid_ReportsEveryOverlapOnce_ForShapesAcrossManyCellsAndOutsideItsArea()
    {
        var rng = new System.Random(7);
        var circles = new List<(string name, Vector2 at, float r)>();
        for (int i = 0; i < 80; i++)
        {
            // Spread well past the grid's area, with some shapes several cells wide.
            var at = new Vector2((float)(rng.NextDouble() * 70 - 35), (float)(rng.NextDouble() * 70 - 35));
            // One circle in five has a radius of 2.5 to 4.5 and covers many cells; the others stay
            // between 0.2 and 1.
            float r = i % 5 == 0 ? 2.5f + (float)rng.NextDouble() * 2 : 0.2f + (float)rng.NextDouble() * 0.8f;
            circles.Add(($"c{i}", at, r));
        }
        // Far outside, all three fall in the same edge cell; only the first two touch.
        circles.Add(("far1", new Vector2(100, 100), 0.5f));
        // far2 is 0.67 from far1, inside the joint radius of 1; far3 is about 100 away from both.
        circles.Add(("far2", new Vector2(100.6f, 100.3f), 0.5f));
        circles.Add(("far3", new Vector2(200, 100), 0.5f));
        foreach (var c in circles) Kit.Circle(scene, calls, c.name, c.at.X, c.at.Y, c.r);
        var walls = new[]
        {
            (name: "wallX", at: new Vector2(0, 0.3f), half: new Vector2(30, 0.2f), rotation: 0f),
            (name: "wallD", at: new Vector2(2, -1), half: new Vector2(40, 0.2f), rotation: 30f),
        };
        foreach (var w in walls) AddBox(w.name, w.at, w.half * 2, w.rotation);

        scene.Step();

        // The two walls cross each other, which the loops below do not work out, so their pair is
        // put in by hand.
        var expected = new List<string> { "wallX.Enter:wallD", "wallD.Enter:wallX" };
        foreach (var a in circles)
        {
            foreach (var b in circles)
                if (a.name != b.name && Vector2.Distance(a.at, b.at) <= a.r + b.r) expected.Add($"{a.name}.Enter:{b.name}");
            foreach (var w in walls)
            {
                float rad = w.rotation * MathF.PI / 180f;
                var d = a.at - w.at;
                // Turns the offset back by the wall's angle, into a frame where the wall lies
                // straight.
                float lx = d.X * MathF.Cos(rad) + d.Y * MathF.Sin(rad), ly = -d.X * MathF.Sin(rad) + d.Y * MathF.Cos(rad);
                // How far the centre lies past the wall on each axis, 0 within it. The squares
                // added give the squared distance to the nearest point, which is held against the
                // squared radius: past wallX's end at (30.3, 0.3), dx is 0.3 and dy 0.1.
                float dx = MathF.Max(MathF.Abs(lx) - w.half.X, 0), dy = MathF.Max(MathF.Abs(ly) - w.half.Y, 0);
                if (dx * dx + dy * dy > a.r * a.r) continue;
                expected.Add($"{a.name}.Enter:{w.name}");
                expected.Add($"{w.name}.Enter:{a.name}");
            }
        }
        Assert.Contains("far1.Enter:far2", expected);
        Assert.True(expected.Count(e => e.StartsWith("wallX.")) >= 3, "the wall should cross some circles");
        // Sorted arrays are compared, not sets, so a pair found in several shared cells and
        // reported twice would fail.
        Assert.Equal(expected.Order().ToArray(), Contacts().Order().ToArray());
    }

    // Contacts begin and end in the order of their pair's first shared cell of the unit grid, row
    // by row from the bottom, then by the order the shapes came into the scene; that holds whether
    // the shot layer looks for the others (a crowded layer that does not meet itself) or not yet.
    [Fact]
    public void Contacts_BeginAndEndCellByCellRowByRow_ThenByShapes()
    {
        const int Shots = 9;
        scene.layers.SetMeet(Shots, Shots, false);
        // Cell (column, row) spans x from column - 16 and y from row - 16, one unit each way.
        var pairs = new[] { ("a", 7, 10, 0.2f), ("d", 3, 10, 0.6f), ("b", 3, 10, 0.2f), ("c", 20, 4, 0.2f) };
        var shots = new List<(Probe probe, Vector3 at)>();
        foreach (var (name, col, row, inCell) in pairs)
        {
            // A radius of 0.1 around 0.2 or 0.6 keeps both shapes of a pair inside one cell, so
            // the pair's first shared cell is the one named in the table.
            float x = col - 16 + inCell, y = row - 16 + inCell;
            Kit.Circle(scene, calls, name + "1", x, y, 0.1f);
            var shot = Kit.Circle(scene, calls, name + "2", x + 0.1f, y + 0.05f, 0.1f, Shots);
            shots.Add((shot, shot.transform.localPosition));
        }
        // c is lowest, in row 4. The others share row 10, where column 3 comes before 7; d and b
        // share a cell, and d was added first. Within a pair the shape added first reports first.
        string[] InOrder(string how) => new[] { "c", "d", "b", "a" }
            .SelectMany(p => new[] { $"{p}1.{how}:{p}2", $"{p}2.{how}:{p}1" }).ToArray();

        scene.Step();
        Assert.Equal(InOrder("Enter"), Contacts());
        for (int i = 0; i < shots.Count; i++) shots[i].probe.transform.localPosition = new Vector3(i * 2f, 12f, 0);
        scene.Step();
        Assert.Equal(InOrder("Exit"), Contacts());
        foreach (var (probe, at) in shots) probe.transform.localPosition = at;
        // By now earlier passes have counted the layers, so the shots can look for the others; the
        // order must match the first step's.
        scene.Step();
        Assert.Equal(InOrder("Enter"), Contacts());
    }

    // Crowded layers that meet neither themselves nor each other only look for the other shapes;
    // over frames of motion the contacts must still be exactly the pairs an every-pair test finds,
    // with shapes large and small, turned, and past the grid's edges.
    [Fact]
    public void SeekingLayers_KeepExactlyThePairsAnEveryPairTestFinds()
    {
        const int Foes = 0, Walls = 8, Shots = 9, Pickups = 11;
        scene.layers.SetMeet(Walls, Walls, false);
        scene.layers.SetMeet(Shots, Shots, false);
        // Starts at 1, so the pickups keep meeting layer 0, the foes, and nothing else, not even
        // each other.
        for (int l = 1; l < 32; l++) scene.layers.SetMeet(Pickups, l, false);
        var rng = new System.Random(11);
        var shapes = new List<(Collider c, Vector2 v)>();
        // Draws both coordinates between -span and span. Calls that use only X or Y still take two
        // numbers from rng, so adding or dropping a call changes the layout after it.
        Vector2 Anywhere(float span) => new((float)(rng.NextDouble() * 2 - 1) * span, (float)(rng.NextDouble() * 2 - 1) * span);
        for (int i = 0; i < 160; i++)
        {
            var kind = i % 3 == 0 ? Capsule(0.24f, 1.9f, 0, 0, rng.Next(360)) : Circle(0.12f, 0, 0);
            shapes.Add((Layered(Place(scene, calls, $"shot{i}", kind with { x = Anywhere(6).X, y = Anywhere(6).Y }), Shots), Anywhere(0.2f)));
        }
        for (int i = 0; i < 20; i++)
            shapes.Add((Layered(Place(scene, calls, $"pick{i}", Circle(0.2f, Anywhere(6).X, Anywhere(6).Y)), Pickups), Anywhere(0.05f)));
        for (int i = 0; i < 24; i++)
            shapes.Add((Layered(Place(scene, calls, $"wall{i}", Box(1.2f, 0.6f, Anywhere(7).X, Anywhere(7).Y, i * 15)), Walls), Vector2.Zero));
        for (int i = 0; i < 20; i++)
            shapes.Add((Layered(Place(scene, calls, $"foe{i}", Circle(0.35f, Anywhere(6).X, Anywhere(6).Y)), Foes), Anywhere(0.1f)));
        // One wide box, and shapes far outside the grid that only meet each other.
        shapes.Add((Layered(Place(scene, calls, "slab", Box(9f, 2.5f, 1, -2, 20)), Walls), new Vector2(0.02f, 0.03f)));
        shapes.Add((Layered(Place(scene, calls, "farShot", Circle(0.5f, 40, 40)), Shots), Vector2.Zero));
        // 0.63 apart with radii adding up to 1, so this pair touches from the first frame to the
        // last, as neither moves.
        shapes.Add((Layered(Place(scene, calls, "farFoe", Circle(0.5f, 40.6f, 40.2f)), Foes), Vector2.Zero));

        // Holds the contacts begun and not yet ended, as the reported calls tell it. An enter
        // already held or an exit without one fails at once.
        var live = new HashSet<string>();
        for (int frame = 0; frame < 40; frame++)
        {
            foreach (var (c, v) in shapes) c.transform.localPosition += new Vector3(v, 0);
            scene.Step();
            foreach (var call in Contacts())
            {
                if (call.Contains(".Enter:")) Assert.True(live.Add(call), $"{call} twice");
                else Assert.True(live.Remove(call.Replace(".Exit:", ".Enter:")), $"{call} without an enter");
            }
            var expected = new HashSet<string>();
            for (int i = 0; i < shapes.Count; i++)
                for (int j = 0; j < shapes.Count; j++)
                {
                    var (a, b) = (shapes[i].c, shapes[j].c);
                    if (i == j || !scene.layers.Meet(a.gameObject.layer, b.gameObject.layer)) continue;
                    // The shapes are read after the step, at the places the pass has just seen,
                    // and i and j run over both orders, so the set holds a line for each side.
                    WorldShape sa = default, sb = default;
                    a.ToWorld(ref sa);
                    b.ToWorld(ref sb);
                    bool bounds = !(sa.max.X < sb.min.X || sb.max.X < sa.min.X || sa.max.Y < sb.min.Y || sb.max.Y < sa.min.Y);
                    if (bounds && WorldShape.Overlap(sa, sb)) expected.Add($"{a.name}.Enter:{b.name}");
                }
            Assert.True(expected.SetEquals(live), $"frame {frame}: missing {string.Join(", ", expected.Except(live).Take(5))}; extra {string.Join(", ", live.Except(expected).Take(5))}");
        }
        Assert.Contains("farShot.Enter:farFoe", live);
        Assert.True(live.Count > 100, $"only {live.Count} contacts");
    }

    static Collider Layered(Collider c, int layer)
    {
        // Sets the layer after Place has put the object in the scene, but before the first step.
        c.gameObject.layer = layer;
        return c;
    }

    void AddBox(string name, Vector2 at, Vector2 size, float rotation)
    {
        var p = Kit.Probed(name, calls);
        p.transform.localPosition = new Vector3(at, 0);
        p.transform.localRotation = rotation;
        p.gameObject.AddComponent<BoxCollider>().size = size;
        scene.Add(p.gameObject);
    }
}
