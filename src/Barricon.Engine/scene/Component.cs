namespace Barricon.Engine;

// Anything attached to a game object: behaviours, contact shapes, drawables.
public abstract class Component
{
    GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached.");
    public Transform transform => gameObject.transform;
    public string tag => gameObject.tag;
    public string name => gameObject.name;
    public Scene scene => gameObject.scene ?? throw new InvalidOperationException("Object is not in a scene.");

    internal void Attach(GameObject go) => owner = go;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool CompareTag(string t) => gameObject.tag == t;
}
