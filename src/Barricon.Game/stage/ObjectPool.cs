using System.Numerics;
using System.Runtime.InteropServices;
using Barricon.Engine;

namespace Barricon.Game;

// What every pool has, whatever its kind: the manager returns them all in one pass.
public abstract class ObjectPool
{
    protected ObjectPool(string kind, int maxCount)
    {
        this.kind = kind;
        this.maxCount = maxCount;
    }

    public string kind { get; }
    public Prefab? template { get; set; }
    public int maxCount { get; set; }
    public int startCount { get; set; }
    public abstract int Count { get; }
    // How many of its objects are in play now.
    public abstract int InPlay { get; }

    public abstract GameObject ObjectAt(int i);

    public abstract void ReturnAllActive(Vector3 parkAt);

    public abstract void Renew(Scene scene, Vector3 parkAt);
}

// One pooled kind: grows lazily to its maximum, reuses the earliest inactive object, and hands
// out the kind's own component, found once when the object is made.
public sealed class ObjectPool<T> : ObjectPool where T : Component
{
    readonly List<T> made = new();
    // The first inPlayBefore objects were in play when the scene's count of objects that left play was seenLeftPlay.
    Scene? seenIn;
    int seenLeftPlay, inPlayBefore;

    public ObjectPool(string kind, int maxCount) : base(kind, maxCount) { }

    public override int Count => made.Count;
    public override int InPlay
    {
        get
        {
            int n = 0;
            foreach (var part in made)
                if (part.gameObject.activeInHierarchy) n++;
            return n;
        }
    }
    public T this[int i] => made[i];

    public T? Take(Scene scene, Vector3 parkAt, bool isInstantiate)
    {
        if (template == null) return null;
        float rotation = template.Template.transform.localRotation;
        var park = new Vector3(parkAt.X, parkAt.Y, 0f);
        if (!isInstantiate)
        {
            // A full field asks hundreds of times a frame, mostly of a pool with all in play:
            // the objects seen in play last time are passed over while none has left play since.
            var objects = CollectionsMarshal.AsSpan(made);
            int i = scene == seenIn && scene.LeftPlay == seenLeftPlay ? inPlayBefore : 0;
            while (i < objects.Length && objects[i].gameObject.activeInHierarchy) i++;
            seenIn = scene;
            seenLeftPlay = scene.LeftPlay;
            inPlayBefore = i;
            if (i < objects.Length)
            {
                var t = objects[i].transform;
                t.position = park;
                t.rotation = rotation;
                return objects[i];
            }
        }
        if (made.Count >= maxCount) return null;
        var fresh = scene.Instantiate(template, park, rotation);
        var part = fresh.GetComponent<T>() ?? throw new InvalidOperationException($"The {kind} template has no {typeof(T).Name}.");
        made.Add(part);
        return part;
    }

    public override GameObject ObjectAt(int i) => made[i].gameObject;

    // Every object made afresh and parked, in order: what a pooled object kept from earlier lives
    // (its start, its timers' phases) never reaches a recorded run.
    public override void Renew(Scene scene, Vector3 parkAt)
    {
        foreach (var part in made) scene.Destroy(part.gameObject);
        made.Clear();
        seenIn = null;
        if (template == null) return;
        while (made.Count < maxCount) ObjectPoolManager.Park(Take(scene, parkAt, true)!.gameObject, parkAt);
    }

    public override void ReturnAllActive(Vector3 parkAt)
    {
        foreach (var part in made)
            if (part.gameObject.activeInHierarchy) ObjectPoolManager.Park(part.gameObject, parkAt);
    }
}
