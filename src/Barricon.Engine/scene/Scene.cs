using System.Numerics;
using System.Runtime.InteropServices;

namespace Barricon.Engine;

// The running world: every object added to it, its clocks, input, contacts, interface and the frame step.
public sealed class Scene
{
    readonly List<GameObject> objects = new();
    // Behaviours in the order they joined, kept only by the steps they have. Each step is kept as a
    // delegate made when it joins: calling it is direct, where an interface call at a place that
    // meets eighty classes is not (a full-load frame took 13% longer).
    readonly List<(Behaviour owner, Action step)> updaters = new();
    readonly List<(Behaviour owner, Action step)> lateUpdaters = new();
    readonly List<Drawable> drawables = new();
    readonly List<Behaviour> startQueue = new();
    readonly List<GameObject> destroyQueue = new();
    readonly List<Behaviour> scratch = new();
    readonly List<GameObject> changed = new();
    bool anyDestroyed;
    int leftPlay;
    [ThreadStatic] static Scene? current;

    public Scene(int seed = 0, IWallClock? wallClock = null)
    {
        clock = new GameClock();
        random = new RandomSource(seed);
        this.wallClock = wallClock ?? new SystemWallClock();
        timers = new TimerSystem(clock);
        routines = new RoutineSystem(clock);
        contacts = new ContactSystem(layers);
        current = this;
    }

    // The scene this thread made or stepped last. A game reads its class-wide state from there,
    // so scenes made or stepped on different threads keep apart.
    public static Scene? Current => current;

    // What the game keeps for this scene alone: its managers and their state.
    public object? Registry { get; set; }

    public GameClock clock { get; }
    public RandomSource random { get; }
    public IWallClock wallClock { get; set; }
    public InputState input { get; } = new();
    public Layers layers { get; } = new();
    public Camera? mainCamera { get; set; }
    // Every particle burst that plays from now on shows its colours at this share of their alpha
    // (1: as authored); a game lowers it for players who need softer bursts.
    public float burstBrightness { get; set; } = 1f;
    public UIRoot ui { get; } = new();
    internal TimerSystem timers { get; }
    internal RoutineSystem routines { get; }
    internal ContactSystem contacts { get; }

    public IReadOnlyList<Drawable> Drawables => drawables;
    public int ObjectCount => objects.Count;
    public GameObject GetObjectAt(int i) => objects[i];
    public int PendingTimedCalls => timers.Count;
    public int RunningRoutines => routines.Count;
    // Counts every object of the scene that went out of play (switched off itself or with a parent,
    // or destroyed): while it stays the same, whatever was seen in play still is.
    public int LeftPlay => leftPlay;

    // Adds an object tree built outside the scene, optionally under a parent already in it.
    public GameObject Add(GameObject root, Transform? parent = null)
    {
        if (root.scene != null) throw new InvalidOperationException($"{root.name} is already in a scene.");
        // With a parent, registration comes through GameObject.OnParentChanged, so RegisterTree is
        // called directly only for a root.
        if (parent != null) root.transform.SetParent(parent, false);
        else RegisterTree(root);
        return root;
    }

    public GameObject Instantiate(Prefab prefab, Vector3 position, float rotation, Transform? parent = null)
    {
        var go = prefab.Build();
        // Placed before it joins the scene, so its Awake and OnEnable already see where it is.
        go.transform.localPosition = parent == null ? position : parent.InverseTransformPoint(position);
        // Kept relative to the parent: a wanted rotation of 90 under a parent at 30 is stored as
        // 60.
        go.transform.localRotation = parent == null ? rotation : rotation - parent.rotation;
        if (parent != null) go.transform.SetParent(parent, false);
        else RegisterTree(go);
        return go;
    }

    // Destruction happens at the end of the frame, as the last step.
    public void Destroy(GameObject go)
    {
        // Repeated requests are ignored, so an object is queued once. Until the queue is processed
        // it stays in the scene and keeps running.
        if (go.destroyRequested || go.isDestroyed) return;
        go.destroyRequested = true;
        destroyQueue.Add(go);
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var go in objects)
        {
            if (go.isDestroyed || !go.activeInHierarchyCached) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        foreach (var go in CollectionsMarshal.AsSpan(objects))
            if (Tagged(go, tag)) results.Add(go);
    }

    // The first of those, without walking on through the thousands of objects behind it.
    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in CollectionsMarshal.AsSpan(objects))
            if (Tagged(go, tag)) return go;
        return null;
    }

    static bool Tagged(GameObject go, string tag) =>
        !go.isDestroyed && !go.destroyRequested && go.activeInHierarchyCached && go.CompareTag(tag);

    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, int layerMask, out RaycastHit hit) =>
        contacts.Raycast(origin, direction, maxDistance, layerMask, out hit);

    // One frame at the fixed 60 Hz step.
    public void Step()
    {
        current = this;
        input.BeginFrame();
        clock.Advance();
        RunStarts();
        // During a step these lists only grow (removal waits for the end of the frame), so the
        // entries there at the start stay where they are; those that join later have not started.
        // Running (started, and between OnEnable and OnDisable) follows active-and-enabled through
        // every change, so that one flag is asked instead of the object's whole state.
        foreach (var (b, step) in CollectionsMarshal.AsSpan(updaters))
            if (b.running) step();
        timers.Process();
        routines.Process();
        contacts.Pass();
        foreach (var (b, step) in CollectionsMarshal.AsSpan(lateUpdaters))
            if (b.running) step();
        ProcessDestroyQueue();
    }

    void RunStarts()
    {
        // Starts may activate more objects; those start in this same pass.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            b.startQueued = false;
            if (b.started || !b.isActiveAndEnabled) continue;
            b.started = true;
            b.running = b.live;
            b.Start();
        }
        startQueue.Clear();
    }

    internal void RegisterTree(GameObject root)
    {
        // An Awake or OnEnable may add objects of its own (a pool filling up): their entries
        // go on top of this tree's and are gone again before this tree carries on.
        int from = scratch.Count;
        RegisterNode(root, scratch);
        int to = scratch.Count;
        // The cache is filled before any callback, since isActiveAndEnabled reads it. It starts
        // from the real parent chain, so a tree added under an inactive parent is inactive
        // throughout.
        SetActiveCache(root, root.ComputeActiveInHierarchy());
        // The whole tree is awake before the first OnEnable, so an OnEnable may use what another
        // object's Awake set up. Awake runs on inactive objects too.
        for (int i = from; i < to; i++) AwakeOnce(scratch[i]);
        for (int i = from; i < to; i++)
        {
            var b = scratch[i];
            if (b.isActiveAndEnabled) Enable(b);
        }
        scratch.RemoveRange(from, scratch.Count - from);
    }

    void RegisterNode(GameObject go, List<Behaviour> added)
    {
        go.scene = this;
        objects.Add(go);
        for (int i = 0; i < go.componentCount; i++) RegisterComponent(go.GetComponentAt(i), added);
        for (int i = 0; i < go.transform.childCount; i++) RegisterNode(go.transform.GetChild(i).gameObject, added);
    }

    void RegisterComponent(Component c, List<Behaviour>? added)
    {
        if (c is Collider col) contacts.Register(col);
        if (c is Drawable d) drawables.Add(d);
        if (c is Behaviour b)
        {
            if (b is IUpdate update) updaters.Add((b, update.Update));
            if (b is ILateUpdate lateUpdate) lateUpdaters.Add((b, lateUpdate.LateUpdate));
            added?.Add(b);
        }
    }

    /// <summary>
    /// For a component added to an object already in the scene: Awake, and OnEnable if active, run
    /// before AddComponent returns, while Start waits for RunStarts.
    /// </summary>
    internal void RegisterLateComponent(Component c)
    {
        RegisterComponent(c, null);
        if (c is Behaviour b)
        {
            AwakeOnce(b);
            if (b.isActiveAndEnabled) Enable(b);
        }
    }

    static void AwakeOnce(Behaviour b)
    {
        if (b.awoken) return;
        b.awoken = true;
        b.Awake();
    }

    // OnEnable comes after Awake, and each OnEnable is paired with one OnDisable.
    void Enable(Behaviour b)
    {
        if (!b.awoken || b.live) return;
        b.live = true;
        b.running = b.started;
        b.OnEnable();
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            startQueue.Add(b);
        }
    }

    static void Disable(Behaviour b)
    {
        if (!b.live) return;
        b.live = false;
        b.running = false;
        b.OnDisable();
    }

    /// <summary>
    /// Only writes the cache and records no changes, unlike MarkActive, because RegisterTree calls
    /// the callbacks itself.
    /// </summary>
    static void SetActiveCache(GameObject go, bool parentChainActive)
    {
        go.activeInHierarchyCached = parentChainActive;
        for (int i = 0; i < go.transform.childCount; i++)
        {
            var child = go.transform.GetChild(i).gameObject;
            SetActiveCache(child, parentChainActive && child.active);
        }
    }

    internal void RefreshActive(GameObject go)
    {
        if (go.scene != this) return;
        // The parent's cache already sums up its ancestors, so one look upwards is enough.
        bool parentActive = go.transform.parent == null || go.transform.parent.gameObject.activeInHierarchyCached;
        // The whole subtree takes its new state first, so every callback sees it settled.
        int from = changed.Count;
        MarkActive(go, parentActive && go.active);
        int to = changed.Count;
        for (int i = from; i < to; i++) ApplyActive(changed[i]);
        changed.RemoveRange(from, changed.Count - from);
    }

    void MarkActive(GameObject go, bool nowActive)
    {
        if (go.activeInHierarchyCached != nowActive)
        {
            go.activeInHierarchyCached = nowActive;
            if (!nowActive) leftPlay++;
            changed.Add(go);
        }
        foreach (var t in go.transform.Children)
        {
            var child = t.gameObject;
            MarkActive(child, nowActive && child.active);
        }
    }

    // Brings an object's shapes and behaviours in line with its state, which an earlier
    // callback of the same change may already have moved on.
    void ApplyActive(GameObject go)
    {
        // Read now rather than passed in. If an earlier callback switched this object off again,
        // the nested change has already disabled its behaviours, and the live check makes the
        // repeat harmless.
        bool nowActive = go.activeInHierarchyCached;
        for (int i = 0; i < go.componentCount; i++)
        {
            var c = go.GetComponentAt(i);
            // Contacts are dropped on activation as well as deactivation.
            if (c is Collider col) contacts.Drop(col);
            if (c is not Behaviour b || b.destroyed) continue;
            if (nowActive)
            {
                if (b.enabled) Enable(b);
            }
            else
            {
                // A parked object must never receive a stale call from its last life.
                timers.CancelAll(b);
                routines.StopAll(b);
                Disable(b);
            }
        }
    }

    /// <summary>
    /// Unlike deactivating the object, this leaves the behaviour's timers and routines untouched.
    /// While the object is inactive nothing happens here; ApplyActive reads the flag when it is
    /// activated.
    /// </summary>
    internal void OnEnabledChanged(Behaviour b)
    {
        if (!b.gameObject.activeInHierarchyCached || b.destroyed) return;
        if (b.enabled) Enable(b);
        else Disable(b);
    }

    void ProcessDestroyQueue()
    {
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var go = destroyQueue[i];
            if (go.isDestroyed) continue;
            go.transform.DetachFromParentSilently();
            DestroyTree(go);
            anyDestroyed = true;
        }
        destroyQueue.Clear();
        if (!anyDestroyed) return;
        anyDestroyed = false;
        objects.RemoveAll(static o => o.isDestroyed);
        updaters.RemoveAll(static u => u.owner.destroyed);
        lateUpdaters.RemoveAll(static u => u.owner.destroyed);
        drawables.RemoveAll(static d => d.destroyed);
        contacts.RemoveDestroyed();
    }

    void DestroyTree(GameObject go)
    {
        for (int i = 0; i < go.transform.childCount; i++) DestroyTree(go.transform.GetChild(i).gameObject);
        for (int i = 0; i < go.componentCount; i++)
        {
            var c = go.GetComponentAt(i);
            if (c is Collider col) contacts.Drop(col);
            if (c is not Behaviour b || b.destroyed) continue;
            timers.CancelAll(b);
            routines.StopAll(b);
            Disable(b);
            b.OnDestroy();
            b.destroyed = true;
        }
        if (go.activeInHierarchyCached) leftPlay++;
        go.activeInHierarchyCached = false;
        go.isDestroyed = true;
    }
}
