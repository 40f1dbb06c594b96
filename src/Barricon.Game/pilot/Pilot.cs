using System.Numerics;
using Barricon.Engine;

namespace Barricon.Game;

// The built-in player. It reads the field as a player sees it and answers only through the input a
// device would give (the steering axes), written at the end of each frame for the next one.
public sealed class Pilot : Behaviour
{
    public readonly PilotField field = new();
    public readonly PilotSteering steering = new();

    // What the pilot holds on the devices; a window's poll overwrites the input, so it is applied again after it.
    public Vector2 axes { get; private set; }

    public static Pilot Install(Scene scene)
    {
        var go = new GameObject("Pilot");
        var pilot = go.AddComponent<Pilot>();
        scene.Add(go);
        return pilot;
    }

    protected override void OnDisable()
    {
        axes = Vector2.Zero;
        Apply(Input);
    }

    protected override void LateUpdate() => Think();

    // One decision, after the frame has settled: read the field, choose the input, hold it.
    public void Think()
    {
        axes = Decide();
        Apply(Input);
    }

    Vector2 Decide()
    {
        var gm = GameManager.instance;
        var pools = ObjectPoolManager.instance;
        var hero = gm?.player;
        bool inPlay = GameManager.gameState is GameState.Playing or GameState.Traning;
        if (!inPlay || gm == null || pools == null || hero == null || hero.gameObject.isDestroyed || hero.isGroggyMode)
        {
            steering.goal.Forget();
            return Vector2.Zero;
        }
        field.Read(pools, hero, Time.time);
        return steering.Steer(field, Time.deltaTime);
    }

    public void Apply(InputState input)
    {
        input.nextHorizontal = axes.X;
        input.nextVertical = axes.Y;
    }
}
