/*
 * Gives each T its own cached instance: Instance returns it while its object is not destroyed,
 * otherwise searches the running scene, and otherwise creates an object named after T. Without a
 * usable cached instance or a running scene it throws InvalidOperationException.
 */
using Barricon.Engine;

namespace Barricon.Game;

// A component with one instance, found in the scene or made on first use.
public abstract class SingletonComponent<T> : Behaviour where T : Behaviour, new()
{
    static T? instance;

    public static T Instance
    {
        get
        {
            if (instance != null && !instance.gameObject.isDestroyed) return instance;
            var scene = GameContext.scene ?? throw new InvalidOperationException("No scene is running.");
            instance = scene.FindObjectOfType<T>();
            if (instance == null)
            {
                var go = new GameObject(typeof(T).Name);
                instance = go.AddComponent<T>();
                scene.Add(go);
            }
            return instance;
        }
    }

    internal static void ResetInstance() => instance = null;
}
