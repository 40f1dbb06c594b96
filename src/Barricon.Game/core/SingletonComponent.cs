/*
 * Looks up the scene's one T in the registry's per-type table, then in the scene itself, and
 * creates it on a new GameObject only when both come up empty.
 */
using Barricon.Engine;

namespace Barricon.Game;

// A component with one instance, found in the scene or made on first use.
public abstract class SingletonComponent<T> : Behaviour where T : Behaviour, new()
{
    public static T Instance
    {
        get
        {
            var known = SceneRegistry.Current.singletons;
            // An entry whose object has been destroyed is passed over here and overwritten below.
            if (known.TryGetValue(typeof(T), out var found) && !found.gameObject.isDestroyed) return (T)found;
            var scene = GameContext.scene ?? throw new InvalidOperationException("No scene is running.");
            var instance = scene.FindObjectOfType<T>();
            if (instance == null)
            {
                var go = new GameObject(typeof(T).Name);
                instance = go.AddComponent<T>();
                scene.Add(go);
            }
            known[typeof(T)] = instance;
            return instance;
        }
    }
}
