using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Barricon.Engine;

// Base of every scripted component. The scene calls, in this order: Awake when the object
// is added, OnEnable on each activation, Start once before the first Update after the first
// activation, then Update and LateUpdate each frame, OnDisable on deactivation, OnDestroy last.
public abstract class Behaviour : Component
{
    bool enabledSelf = true;
    internal bool awoken, started, destroyed, startQueued;
    // Between its OnEnable and its OnDisable: active and enabled, once every callback of a change
    // has run.
    internal bool live;
    // Live and started, kept as one flag: the one thing the frame's update loops ask.
    internal bool running;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            gameObject.scene?.OnEnabledChanged(this);
        }
    }

    // Asked many times a frame (hit tests, draw lists).
    public bool isActiveAndEnabled
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => enabledSelf && !destroyed && gameObject.scene != null && gameObject.activeInHierarchyCached;
    }

    // Which of Update and LateUpdate a class writes for itself: the frame calls only those,
    // not the empty ones of every picture and shape holder.
    static readonly ConcurrentDictionary<Type, (bool update, bool lateUpdate)> steps = new();

    internal (bool update, bool lateUpdate) Steps => steps.GetOrAdd(GetType(), static t => (Writes(t, nameof(Update)), Writes(t, nameof(LateUpdate))));

    // An override is a virtual method that reuses its base's slot; a class that only hides or
    // adds methods of that name leaves the base's empty step in place.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The game's own assemblies are kept whole in the native build.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The game's own assemblies are kept whole in the native build.")]
    static bool Writes(Type type, string step)
    {
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(step, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                Type.EmptyTypes);
            if (m != null && m.IsVirtual && (m.Attributes & MethodAttributes.NewSlot) == 0) return true;
        }
        return false;
    }

    public GameClock Time => scene.clock;
    public RandomSource Random => scene.random;
    public InputState Input => scene.input;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    // Timed calls in game time: a pause holds them, CancelInvoke drops them all at once.
    public void Invoke(Action call, float delay) => scene.timers.Add(this, call, delay, 0f);
    public void InvokeRepeating(Action call, float delay, float repeatRate) =>
        scene.timers.Add(this, call, delay, repeatRate <= 0f ? GameClock.FixedStep : repeatRate);
    public void CancelInvoke() => gameObject.scene?.timers.CancelAll(this);
    public void CancelInvoke(Action call) => gameObject.scene?.timers.Cancel(this, call);
    public bool IsInvoking() => gameObject.scene != null && scene.timers.HasAny(this);
    public bool IsInvoking(Action call) => gameObject.scene != null && scene.timers.Has(this, call);

    // Waiting routines: iterators that yield null (next frame), a WaitForSeconds (game time),
    // a WaitForSecondsRealtime (real time) or another routine to wait for.
    public Routine StartCoroutine(IEnumerator<object?> routine) => scene.routines.Start(this, routine);
    public void StopCoroutine(Routine? routine) { if (routine != null) scene.routines.Stop(routine); }
    public void StopAllCoroutines() => gameObject.scene?.routines.StopAll(this);
}
