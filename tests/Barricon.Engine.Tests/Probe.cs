using System.Numerics;

namespace Barricon.Engine.Tests;

// Records every engine call it receives as "Name.Call" into a list shared by a test,
// and lets a test hook extra work into any step.
public sealed class Probe : Behaviour, IUpdate, ILateUpdate
{
    public List<string> calls = new();
    public Action<Probe>? onAwake, onEnable, onStart, onUpdate, onLateUpdate, onDisable;

    public void Record(string what) => calls.Add(name + "." + what);

    protected internal override void Awake() { Record("Awake"); onAwake?.Invoke(this); }
    protected internal override void OnEnable() { Record("OnEnable"); onEnable?.Invoke(this); }
    protected internal override void Start() { Record("Start"); onStart?.Invoke(this); }
    public void Update() { Record("Update"); onUpdate?.Invoke(this); }
    public void LateUpdate() { Record("LateUpdate"); onLateUpdate?.Invoke(this); }
    protected internal override void OnDisable() { Record("OnDisable"); onDisable?.Invoke(this); }
    protected internal override void OnDestroy() => Record("OnDestroy");
    protected internal override void OnTriggerEnter(Collider other) => Record("Enter:" + other.name);
    protected internal override void OnTriggerExit(Collider other) => Record("Exit:" + other.name);
}

public static class Kit
{
    // An object with a probe writing into calls; not yet in any scene.
    public static Probe Probed(string name, List<string> calls, bool active = true, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (!active) go.SetActive(false);
        if (parent != null) go.transform.SetParent(parent, false);
        var p = go.AddComponent<Probe>();
        p.calls = calls;
        return p;
    }

    public static Probe Circle(Scene scene, List<string> calls, string name, float x, float y, float radius, int layer = 0)
    {
        var p = Probed(name, calls);
        p.gameObject.layer = layer;
        p.transform.localPosition = new Vector3(x, y, 0);
        p.gameObject.AddComponent<CircleCollider>().radius = radius;
        scene.Add(p.gameObject);
        return p;
    }

    public static void Steps(this Scene scene, int frames)
    {
        for (int i = 0; i < frames; i++) scene.Step();
    }

    // The calls recorded since the last Take, so each step of a test reads only its own.
    public static string[] Take(this List<string> calls)
    {
        var copy = calls.ToArray();
        calls.Clear();
        return copy;
    }
}
