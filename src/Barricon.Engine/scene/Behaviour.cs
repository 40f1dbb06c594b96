using System.Runtime.CompilerServices;

namespace Barricon.Engine;

// Base of every scripted component. The scene calls, in this order: Awake when the object
// is added, OnEnable on each activation, Start once before the first Update after the first
// activation, then each frame Update and LateUpdate of a behaviour that has them (IUpdate,
// ILateUpdate), OnDisable on deactivation, OnDestroy last.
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

    public GameClock Time => scene.clock;
    public RandomSource Random => scene.random;
    public InputState Input => scene.input;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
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
