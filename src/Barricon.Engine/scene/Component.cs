using System.Runtime.CompilerServices;

namespace Barricon.Engine;

// Anything attached to a game object: behaviours, contact shapes, drawables.
public abstract class Component
{
    GameObject? owner;

    // The throws live in helpers of their own, so these read as plain fields where they are used.
    public GameObject gameObject => owner ?? NotAttached();
    public Transform transform => gameObject.transform;
    public string tag => gameObject.tag;
    public string name => gameObject.name;
    public Scene scene
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => gameObject.scene ?? NotInScene();
    }

    internal void Attach(GameObject go) => owner = go;
    internal bool attached => owner != null;

    [MethodImpl(MethodImplOptions.NoInlining)]
    static GameObject NotAttached() => throw new InvalidOperationException("Component is not attached.");

    [MethodImpl(MethodImplOptions.NoInlining)]
    static Scene NotInScene() => throw new InvalidOperationException("Object is not in a scene.");

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool CompareTag(string t) => gameObject.CompareTag(t);
}
