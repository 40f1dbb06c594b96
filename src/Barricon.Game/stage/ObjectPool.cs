using System.Numerics;
using System.Runtime.InteropServices;
using Barricon.Engine;

namespace Barricon.Game;

// One pooled kind: grows lazily to its maximum, reuses the earliest inactive object.
public sealed class ObjectPool
{
    readonly List<GameObject> made = new();
    // The first inPlayBefore objects were in play when the scene's count of objects that left play was seenLeftPlay.
    Scene? seenIn;
    int seenLeftPlay, inPlayBefore;

    public ObjectPool(string kind, Prefab? template, int maxCount)
    {
        this.kind = kind;
        this.template = template;
        this.maxCount = maxCount;
    }

    public string kind { get; }
    public Prefab? template { get; set; }
    public int maxCount { get; set; }
    public int startCount { get; set; }
    public int Count => made.Count;
    public GameObject this[int i] => made[i];

    public GameObject? Take(Scene scene, Vector3 parkAt, bool isInstantiate)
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
            while (i < objects.Length && objects[i].activeInHierarchy) i++;
            seenIn = scene;
            seenLeftPlay = scene.LeftPlay;
            inPlayBefore = i;
            if (i < objects.Length)
            {
                var go = objects[i];
                go.transform.position = park;
                go.transform.rotation = rotation;
                return go;
            }
        }
        if (made.Count >= maxCount) return null;
        var fresh = scene.Instantiate(template, park, rotation);
        made.Add(fresh);
        return fresh;
    }

    public bool Owns(GameObject go) => made.Contains(go);

    public void ReturnAllActive(Vector3 parkAt)
    {
        foreach (var go in made)
            if (go.activeInHierarchy) ObjectPoolManager.Park(go, parkAt);
    }
}
