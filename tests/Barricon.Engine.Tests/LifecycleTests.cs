/*
 * Checks which lifecycle calls the engine makes, and in what order, as objects are added, switched
 * on and off, and destroyed. Kit's probes write "Name.Call" into one shared list; a test drives
 * the scene and compares the list with what it expects, so a missing, extra or reordered call
 * fails it. Take also empties the list, which limits each comparison to the calls since the last
 * one. Add, Instantiate and SetActive make their calls at once, while Start, the updates and the
 * end of a destroyed object wait for a Step.
 */
using System.Numerics;

namespace Barricon.Engine.Tests;

public class LifecycleTests
{
    readonly List<string> calls = new();
    readonly Scene scene = new();

    [Fact]
    public void NewTree_AwakesAll_ThenEnablesAll_ThenStartsOnNextStep()
    {
        var root = Kit.Probed("R", calls);
        // The child is attached before the root is added, so the one Add brings in both, and each
        // phase covers the whole tree, parent first, before the next begins.
        Kit.Probed("C", calls, parent: root.transform);

        scene.Add(root.gameObject);
        Assert.Equal(new[] { "R.Awake", "C.Awake", "R.OnEnable", "C.OnEnable" }, calls.Take());

        scene.Step();
        Assert.Equal(new[] { "R.Start", "C.Start", "R.Update", "C.Update", "R.LateUpdate", "C.LateUpdate" }, calls.Take());
        scene.Step();
        Assert.Equal(new[] { "R.Update", "C.Update", "R.LateUpdate", "C.LateUpdate" }, calls.Take());
    }

    [Fact]
    public void PooledObject_ReactivatedGetsOnEnableButNoSecondStart()
    {
        var prefab = new Prefab("Shot", () => Kit.Probed("S", calls).gameObject);

        var go = scene.Instantiate(prefab, new Vector3(1, 2, 0), 0f);
        Assert.Equal(new[] { "S.Awake", "S.OnEnable" }, calls.Take());
        scene.Step();
        Assert.Equal(new[] { "S.Start", "S.Update", "S.LateUpdate" }, calls.Take());

        go.SetActive(false);
        Assert.Equal(new[] { "S.OnDisable" }, calls.Take());
        scene.Steps(3);
        Assert.Empty(calls.Take());

        go.SetActive(true);
        Assert.Equal(new[] { "S.OnEnable" }, calls.Take());
        scene.Step();
        Assert.Equal(new[] { "S.Update", "S.LateUpdate" }, calls.Take());

        // Destruction waits for the end of the frame it was asked in.
        scene.Destroy(go);
        Assert.Empty(calls.Take());
        scene.Step();
        // The object is still updated in the frame it goes in, and it is disabled before it is
        // destroyed.
        Assert.Equal(new[] { "S.Update", "S.LateUpdate", "S.OnDisable", "S.OnDestroy" }, calls.Take());
        Assert.True(go.isDestroyed);
        Assert.Equal(0, scene.ObjectCount);
        scene.Step();
        Assert.Empty(calls.Take());
    }

    [Fact]
    public void InactiveTemplate_AwakesAtCreation_EnablesAndStartsOnlyOnceActivated()
    {
        // Probed switches the object off before it adds the probe, so creation gives Awake alone
        // and Start is held back until the first step after activation.
        var prefab = new Prefab("Hidden", () => Kit.Probed("H", calls, active: false).gameObject);

        var go = scene.Instantiate(prefab, Vector3.Zero, 0f);
        Assert.Equal(new[] { "H.Awake" }, calls.Take());
        scene.Steps(2);
        Assert.Empty(calls.Take());

        go.SetActive(true);
        Assert.Equal(new[] { "H.OnEnable" }, calls.Take());
        scene.Step();
        Assert.Equal(new[] { "H.Start", "H.Update", "H.LateUpdate" }, calls.Take());
    }

    /// <summary>
    /// Instantiate takes a world position and turn even under a parent. Read as local to this one,
    /// at (10, 0) and turned 90 degrees, (3, 4) would land at (6, 3). The hook reads the transform
    /// inside Awake because placing the object afterwards would still give the right final
    /// position.
    /// </summary>
    [Fact]
    public void Instantiate_UnderParent_PlacesObjectBeforeItsAwake()
    {
        var parent = new GameObject("Parent");
        parent.transform.localPosition = new Vector3(10, 0, 0);
        parent.transform.localRotation = 90f;
        scene.Add(parent);
        Vector3 seenInAwake = default;
        float rotationInAwake = 0f;
        var prefab = new Prefab("Child", () =>
        {
            var p = Kit.Probed("K", calls);
            p.onAwake = b => { seenInAwake = b.transform.position; rotationInAwake = b.transform.rotation; };
            return p.gameObject;
        });

        var go = scene.Instantiate(prefab, new Vector3(3, 4, 0), 30f, parent.transform);

        Assert.Equal(new Vector3(3, 4, 0), go.transform.position, new Vec3Close());
        Assert.Equal(new Vector3(3, 4, 0), seenInAwake, new Vec3Close());
        Assert.Equal(30f, rotationInAwake, 3);
        Assert.Same(parent.transform, go.transform.parent);
    }

    [Fact]
    public void ParentDeactivation_DisablesChildren_AndReactivationSkipsChildrenInactiveThemselves()
    {
        var root = Kit.Probed("R", calls);
        var a = Kit.Probed("A", calls, parent: root.transform);
        var b = Kit.Probed("B", calls, parent: root.transform);
        scene.Add(root.gameObject);
        scene.Step();
        calls.Clear();

        root.gameObject.SetActive(false);
        Assert.Equal(new[] { "R.OnDisable", "A.OnDisable", "B.OnDisable" }, calls.Take());
        Assert.False(a.gameObject.activeInHierarchy);
        Assert.True(a.gameObject.active);

        // B already had its OnDisable through the root, so this makes no call. It does clear B's
        // own flag, which keeps B out when the root comes back.
        b.gameObject.SetActive(false);
        Assert.Empty(calls.Take());
        scene.Step();
        Assert.Empty(calls.Take());

        root.gameObject.SetActive(true);
        Assert.Equal(new[] { "R.OnEnable", "A.OnEnable" }, calls.Take());
        Assert.False(b.gameObject.activeInHierarchy);
        scene.Step();
        Assert.Equal(new[] { "R.Update", "A.Update", "R.LateUpdate", "A.LateUpdate" }, calls.Take());
    }

    /// <summary>
    /// The subtree takes its new state before the first callback runs: the root's hook already
    /// reads the child's new state while the child's own callback is still to come.
    /// </summary>
    [Fact]
    public void ParentCallbacks_SeeChildrenAlreadyInTheirNewState()
    {
        var root = Kit.Probed("R", calls);
        var child = Kit.Probed("C", calls, parent: root.transform);
        root.onEnable = r => r.Record("child active " + child.gameObject.activeInHierarchy);
        root.onDisable = r => r.Record("child active " + child.gameObject.activeInHierarchy);
        scene.Add(root.gameObject);
        calls.Clear();

        root.gameObject.SetActive(false);
        root.gameObject.SetActive(true);

        Assert.Equal(new[]
        {
            "R.OnDisable", "R.child active False", "C.OnDisable",
            "R.OnEnable", "R.child active True", "C.OnEnable",
        }, calls.Take());
    }

    [Fact]
    public void DisablingBehaviour_StopsItsUpdates_AndEnablingResumesThem()
    {
        var p = Kit.Probed("P", calls);
        scene.Add(p.gameObject);
        scene.Step();
        calls.Clear();

        p.enabled = false;
        Assert.Equal(new[] { "P.OnDisable" }, calls.Take());
        scene.Step();
        Assert.Empty(calls.Take());
        p.enabled = true;
        Assert.Equal(new[] { "P.OnEnable" }, calls.Take());
        scene.Step();
        Assert.Equal(new[] { "P.Update", "P.LateUpdate" }, calls.Take());
    }

    /// <summary>
    /// Whether the behaviour is enabled counts before each call of a step, not just at its
    /// beginning: off in Start means no Update, off in Update means no LateUpdate. Off before the
    /// step withholds Start too, and off and on again leaves Start still due.
    /// </summary>
    [Theory]
    [InlineData("start", new[] { "P.Start", "P.OnDisable" })]
    [InlineData("update", new[] { "P.Start", "P.Update", "P.OnDisable" })]
    [InlineData("offAndOnBeforeStart", new[] { "P.Start", "P.Update", "P.LateUpdate" })]
    [InlineData("offBeforeStart", new string[0])]
    public void SwitchedOffAroundItsFirstStep_GetsOnlyTheStepsBeforeThat(string when, string[] firstStep)
    {
        var p = Kit.Probed("P", calls);
        if (when == "start") p.onStart = b => b.enabled = false;
        if (when == "update") p.onUpdate = b => b.enabled = false;
        scene.Add(p.gameObject);
        if (when.StartsWith("off")) p.enabled = false;
        if (when == "offAndOnBeforeStart") p.enabled = true;
        // Drops Awake, OnEnable and the calls from the switching above, so firstStep holds only
        // what the step makes.
        calls.Clear();

        scene.Step();
        Assert.Equal(firstStep, calls.Take());
        scene.Step();
        Assert.Equal(when == "offAndOnBeforeStart" ? new[] { "P.Update", "P.LateUpdate" } : new string[0], calls.Take());
    }

    /// <summary>
    /// Instantiate inside a callback runs the new object's Awake and OnEnable before it returns.
    /// The first item is therefore fully enabled between M.Awake and S.Awake, while M's own
    /// OnEnable still waits for S to awake. The second item comes from the sibling's OnEnable hook.
    /// </summary>
    [Fact]
    public void Awake_ThatBuildsItsPool_RunsTheWholeOrderForBoth()
    {
        var pool = new Prefab("Item", () => Kit.Probed("I", calls).gameObject);
        var manager = Kit.Probed("M", calls);
        manager.onAwake = m => m.scene.Instantiate(pool, Vector3.Zero, 0f);
        var sibling = Kit.Probed("S", calls, parent: manager.transform);
        sibling.onEnable = s => s.scene.Instantiate(pool, Vector3.Zero, 0f);

        scene.Add(manager.gameObject);

        Assert.Equal(new[]
        {
            "M.Awake", "I.Awake", "I.OnEnable", "S.Awake",
            "M.OnEnable", "S.OnEnable", "I.Awake", "I.OnEnable",
        }, calls.Take());
        Assert.Equal(4, scene.ObjectCount);
    }

    [Fact]
    public void Awake_ThatHidesAChild_GivesTheChildNoEnableOrDisable()
    {
        var root = Kit.Probed("R", calls);
        var child = Kit.Probed("C", calls, parent: root.transform);
        // The child still awakes after being hidden here, but it was never enabled, so no
        // OnDisable is due.
        root.onAwake = _ => child.gameObject.SetActive(false);

        scene.Add(root.gameObject);
        Assert.Equal(new[] { "R.Awake", "C.Awake", "R.OnEnable" }, calls.Take());

        child.gameObject.SetActive(true);
        Assert.Equal(new[] { "C.OnEnable" }, calls.Take());
    }

    [Fact]
    public void ObjectMadeDuringUpdate_StartsAndUpdatesFromTheNextStep()
    {
        var spawner = Kit.Probed("P", calls);
        spawner.onUpdate = p =>
        {
            // Frame 2 is the second step, so the object is made once. It awakes and is enabled on
            // the spot but gets no LateUpdate in that frame.
            if (p.Time.frameCount == 2) p.scene.Add(Kit.Probed("N", calls).gameObject);
        };
        scene.Add(spawner.gameObject);
        scene.Step();
        calls.Clear();

        scene.Step();
        Assert.Equal(new[] { "P.Update", "N.Awake", "N.OnEnable", "P.LateUpdate" }, calls.Take());
        scene.Step();
        // N.Start comes before even P.Update, as pending starts run ahead of the step's updates.
        Assert.Equal(new[] { "N.Start", "P.Update", "N.Update", "P.LateUpdate", "N.LateUpdate" }, calls.Take());
    }

    [Fact]
    public void Destroy_TakesChildrenToo_AndTheyStopAtTheEndOfThatFrame()
    {
        var root = Kit.Probed("R", calls);
        var child = Kit.Probed("C", calls, parent: root.transform);
        scene.Add(root.gameObject);
        scene.Step();
        calls.Clear();

        // The request is made while updates are running, and both objects still get their
        // LateUpdate. The teardown then finishes the child before the root, whereas
        // SetActive(false) calls the parent first.
        child.onUpdate = c => c.scene.Destroy(root.gameObject);
        scene.Step();

        Assert.Equal(new[]
        {
            "R.Update", "C.Update", "R.LateUpdate", "C.LateUpdate",
            "C.OnDisable", "C.OnDestroy", "R.OnDisable", "R.OnDestroy",
        }, calls.Take());
        Assert.True(child.gameObject.isDestroyed);
        Assert.Equal(0, scene.ObjectCount);
    }

    [Fact]
    public void LeftPlay_CountsEachObjectThatGoesOutOfPlay_ByItselfWithAParentOrDestroyed()
    {
        var root = Kit.Probed("R", calls);
        Kit.Probed("C", calls, parent: root.transform);
        var other = Kit.Probed("D", calls);
        scene.Add(root.gameObject);
        scene.Add(other.gameObject);
        int before = scene.LeftPlay;

        // R and C leaving give 2, coming back gives 0, D gives 1 and switching D off again gives
        // 0, so 3. Destroying the root counts R and C once more, but D is already out of play and
        // adds nothing, so 5.
        root.gameObject.SetActive(false);
        Assert.Equal(before + 2, scene.LeftPlay);
        root.gameObject.SetActive(true);
        other.gameObject.SetActive(false);
        other.gameObject.SetActive(false);
        Assert.Equal(before + 3, scene.LeftPlay);
        scene.Destroy(root.gameObject);
        scene.Destroy(other.gameObject);
        scene.Step();
        Assert.Equal(before + 5, scene.LeftPlay);
    }
}

/// <summary>
/// Lets xUnit accept placements that carry float rounding from turns: points less than 1e-4 apart
/// count as equal.
/// </summary>
sealed class Vec3Close : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
    /// <summary>
    /// Vectors that Equals accepts must share a hash, and a hash of their parts could differ, so it
    /// is constant.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
