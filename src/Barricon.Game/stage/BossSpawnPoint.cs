/*
 * Registers its object in the scene registry at Start, so other code can read its X and Y without
 * the depth.
 */
using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// Where bosses enter the field.
public sealed class BossSpawnPoint : Behaviour
{
    /// <summary>
    /// Null until Start has run.
    /// </summary>
    public static BossSpawnPoint? instance { get => SceneRegistry.Current.bossSpawnPoint; set => SceneRegistry.Current.bossSpawnPoint = value; }

    protected override void Start() => instance = this;

    public Vector2 GetPosition()
    {
        var p = transform.position;
        return new Vector2(p.X, p.Y);
    }
}
