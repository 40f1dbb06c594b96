namespace Barricon.Engine;

// A node of the scene graph. It may exist outside a scene (a template); the scene
// runs its behaviours only once it has been added.
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transform = new Transform(this);
    }

    public string name { get; set; }
    public string tag { get; set; } = "Untagged";
    int layerValue;
    // The contact pass keeps the layers of its shapes and hears of a change.
    public int layer
    {
        get => layerValue;
        set
        {
            if (layerValue == value) return;
            layerValue = value;
            scene?.contacts.TouchAll(this);
        }
    }
    public Transform transform { get; }
    public Scene? scene { get; internal set; }
    public bool isDestroyed { get; internal set; }
    internal bool destroyRequested;
    /// <summary>
    /// Written by the Scene, true when this object and all its ancestors are active. It means
    /// nothing outside a scene, which is why activeInHierarchy walks the parents there instead.
    /// </summary>
    internal bool activeInHierarchyCached;
    // Its first RectTransform, which the interface walks look for on every node every frame.
    internal RectTransform? rect;

    public bool active => activeSelf;
    public bool activeInHierarchy => scene != null ? activeInHierarchyCached : ComputeActiveInHierarchy();
    public int componentCount => components.Count;
    public Component GetComponentAt(int i) => components[i];

    internal bool ComputeActiveInHierarchy()
    {
        for (var t = transform; t != null; t = t.parent)
            if (!t.gameObject.activeSelf) return false;
        return true;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public T AddComponent<T>(T c) where T : Component
    {
        c.Attach(this);
        components.Add(c);
        if (c is RectTransform r && rect == null)
        {
            rect = r;
            r.MarkLayoutDirty();
        }
        scene?.RegisterLateComponent(c);
        return c;
    }

    // Indexed rather than enumerated: these run many times a frame.
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    /// <summary>
    /// Appends without clearing the list, which GetComponentsInChildren relies on to gather a whole
    /// tree; a caller reusing a list must empty it first.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t) results.Add(t);
    }

    /// <summary>
    /// Searches depth first, this object before its children, and does not look at whether objects
    /// are active.
    /// </summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results) where T : class
    {
        GetComponents(results);
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.GetComponentsInChildren(results);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        // A hidden element was left out of the layouts meanwhile. Hits need nothing here: the
        // graphics and masks under it are enabled or disabled with it.
        if (value) rect?.MarkLayoutDirty();
        scene?.RefreshActive(this);
    }

    // Asked in every contact callback, and mostly of another tag, often of another length:
    // those answers come without the string compare's call.
    public bool CompareTag(string t)
    {
        var own = tag;
        if ((object)own == t) return true;
        if (own is null || t is null || own.Length != t.Length) return false;
        return string.Equals(own, t);
    }

    internal void OnParentChanged()
    {
        var parentScene = transform.parent?.gameObject.scene;
        if (scene == null && parentScene != null) parentScene.RegisterTree(this);
        else scene?.RefreshActive(this);
        if (rect == null) return;
        // Placed in a new parent, and stacked above or below other elements than before.
        rect.MarkLayoutDirty();
        scene?.ui.HitsChanged();
    }

    public override string ToString() => name;
}
