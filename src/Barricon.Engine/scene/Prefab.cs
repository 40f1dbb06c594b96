namespace Barricon.Engine;

// A template: a recipe that builds a fresh object tree each time it is instantiated.
// Its Template instance (built once, never added to a scene) lets code read the settings
// of a template without making one, as the game reads a hero's name from its template.
public sealed class Prefab
{
    readonly Func<GameObject> build;
    GameObject? template;

    public Prefab(string name, Func<GameObject> build)
    {
        this.name = name;
        this.build = build;
    }

    public string name { get; }
    public GameObject Template => template ??= build();
    public T? Get<T>() where T : class => Template.GetComponent<T>();
    public GameObject Build() => build();
}
